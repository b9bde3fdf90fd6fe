namespace Tavren.Battles;

/// <summary>The camera's focus on a unit, which lasts until it is disposed; after that it does nothing.</summary>
public sealed class FocusContext(Action unfocus, Action suspend, Action resume) : IDisposable
{
    private (Action Unfocus, Action Suspend, Action Resume)? camera = (unfocus, suspend, resume);

    public void Suspend() => camera?.Suspend();

    public void Resume() => camera?.Resume();

    public void Dispose()
    {
        camera?.Unfocus();
        camera = null;
    }
}
