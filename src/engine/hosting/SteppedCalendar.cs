namespace Tavren.Engine;

/// <summary>A date and time that moves only when it is set, in a fixed time zone.</summary>
public sealed class SteppedCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 4, 15, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Now;

    public override long GetTimestamp() => Now.UtcTicks;
}
