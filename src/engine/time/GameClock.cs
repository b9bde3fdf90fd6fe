namespace Tavren.Engine;

/// <summary>A clock that only frames advance. Its timers fire on the main thread, earliest first, at most once a frame each.</summary>
public sealed class GameClock : TimeProvider
{
    private readonly List<ClockTimer> timers = [];
    private long ticks;
    private long round;

    internal GameClock()
    {
    }

    /// <summary>Seconds since the game began.</summary>
    public double Seconds => (double)ticks / TimeSpan.TicksPerSecond;

    /// <summary>The length of this frame on this clock, in seconds.</summary>
    public float Delta { get; private set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    /// <summary>The calendar time is the host's, whatever the time scale.</summary>
    public override DateTimeOffset GetUtcNow() => Game.Current.Host.Calendar.GetUtcNow();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ClockTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    internal void Advance(double seconds)
    {
        Delta = (float)seconds;
        ticks += (long)double.Round(seconds * TimeSpan.TicksPerSecond);
    }

    internal void RunDue()
    {
        round++;
        while (NextDue() is { } timer)
        {
            Log.Guard(static due => due.Fire(), timer);
        }
    }

    private ClockTimer? NextDue()
    {
        ClockTimer? earliest = null;
        foreach (var timer in timers)
        {
            // A timer set by another's callback waits for the next frame, so that a chain of them cannot hold this one for ever.
            if (timer.Due <= ticks && timer.SetInRound < round && (earliest is null || timer.Due < earliest.Due))
            {
                earliest = timer;
            }
        }

        return earliest;
    }

    private sealed class ClockTimer(GameClock clock, TimerCallback callback, object? state) : ITimer
    {
        private TimeSpan period;
        private bool isDisposed;

        public long Due { get; private set; }

        public long SetInRound { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            this.period = period;
            clock.timers.Remove(this);
            if (!isDisposed && dueTime != Timeout.InfiniteTimeSpan)
            {
                (Due, SetInRound) = (clock.ticks + dueTime.Ticks, clock.round);
                clock.timers.Add(this);
            }

            return !isDisposed;
        }

        public void Fire()
        {
            if (period > TimeSpan.Zero)
            {
                (Due, SetInRound) = (long.Max(Due + period.Ticks, clock.ticks), clock.round);
            }
            else
            {
                clock.timers.Remove(this);
            }

            callback(state);
        }

        public void Dispose()
        {
            isDisposed = true;
            clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
