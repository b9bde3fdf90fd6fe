namespace Tavren.Services;

/// <summary>The time of day, and the passing of game time.</summary>
public interface IClock
{
    /// <summary>In the device's time zone. It may be read from any thread.</summary>
    DateTimeOffset Now { get; }

    /// <summary>Waits in game time, which follows the time scale.</summary>
    Task Delay(TimeSpan time);
}
