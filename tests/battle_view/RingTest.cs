namespace Tavren.Battles.Tests;

/// <summary>A test whose battles are shown in a ring of its own, which goes with the test.</summary>
public abstract class RingTest(bool isDevelopmentRun = true) : IDisposable
{
    private protected readonly Ring ring = new(isDevelopmentRun);

    protected HeadlessGame Game => ring.Game;

    public void Dispose() => ring.Dispose();
}
