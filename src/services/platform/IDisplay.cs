using R3;

namespace Tavren.Services;

/// <summary>How the engine draws, and which scenes it shows.</summary>
public interface IDisplay
{
    /// <summary>Each scene that has loaded, with the name of its load mode.</summary>
    Observable<(string Name, string Mode)> SceneLoaded { get; }

    void SetFrameRate(FrameRate frameRate);

    void SetQualityLevel(GameController.QualityLevel level);

    /// <summary>Activates or deactivates the scene object of that name, if there is one.</summary>
    void SetActive(string objectName, bool active);
}
