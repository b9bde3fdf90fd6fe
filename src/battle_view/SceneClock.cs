namespace Tavren.Battles;

/// <summary>Scaled time, whose waits end with their owner.</summary>
public sealed class SceneClock(EngineObject owner) : IBattleClock
{
    public float Now => (float)Time.Scaled.Seconds;

    public Task Delay(float seconds) => Wait.Seconds(seconds, owner.DestroyToken);
}
