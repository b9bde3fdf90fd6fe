namespace Tavren.Battles;

/// <summary>The camera's focus on a unit, which lasts until it is disposed.</summary>
public sealed class FocusContext(Action unfocus, Action suspend, Action resume) : IDisposable
{
    private readonly DisposeScope scope = new(unfocus);

    public void Suspend() => suspend();

    public void Resume() => resume();

    public void Dispose() => scope.Dispose();
}
