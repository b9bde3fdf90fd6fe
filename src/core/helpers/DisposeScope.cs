namespace Tavren;

/// <summary>Runs an action once, when a state that holds for the length of a block ends.</summary>
public sealed class DisposeScope(Action dispose) : IDisposable
{
    private readonly Action dispose = dispose ?? throw new ArgumentNullException(nameof(dispose));
    private bool wasDisposed;

    public static IDisposable Begin(Action dispose) => new DisposeScope(dispose);

    public static IDisposable DoNothing() => new DisposeScope(static () => { });

    public void Dispose()
    {
        if (wasDisposed)
        {
            return;
        }

        // An action that fails leaves the scope open, so that it can be tried again.
        dispose();
        wasDisposed = true;
    }
}
