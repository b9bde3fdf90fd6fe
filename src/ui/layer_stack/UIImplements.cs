using System.Collections;

namespace Lumo;

/// <summary>What the game supplies to the stack. The stack does without any that is missing.</summary>
public sealed record UIImplements(ITemplateLoader? templateLoader, ISounder? sounder, IFadeCreator? fadeCreator);

/// <summary>Finds the templates that screens name.</summary>
public interface ITemplateLoader
{
    /// <summary>A routine that leaves the template in the receiver, or nothing if it failed.</summary>
    IEnumerator Load(string path, TemplateReceiver receiver);

    void Release(string path, Template? template);
}

/// <summary>Plays the sounds of clicks, and the music of the front screen.</summary>
public interface ISounder
{
    void PlayDefaultClickSE();

    void PlayClickSE(string name);

    void PlayBGM(string name);

    void StopBGM();
}

/// <summary>Makes the screen that covers a change of screens.</summary>
public interface IFadeCreator
{
    UIFade Create();
}

/// <summary>Where a loader leaves its template.</summary>
public sealed class TemplateReceiver
{
    public Template? template { get; set; }
}
