namespace Tavren.Battles;

/// <summary>A line of the engine's log with the time at which it came, for the battle's debug panel.</summary>
public sealed record EngineLog(string Condition, string StackTrace, LogLevel LogKind)
{
    public DateTimeOffset Timestamp { get; } = Game.Current.Host.Calendar.GetLocalNow();

    public static Observable<EngineLog> ReceivedAsObservable() =>
        Observable.FromEvent<LogEntry>(handler => Log.Written += handler, handler => Log.Written -= handler)
            .Select(entry => new EngineLog(entry.Message, entry.Exception?.StackTrace ?? "", entry.Level));
}
