namespace Tavren.Battles;

/// <summary>
/// The engine's log for a panel to show. Any thread may write to the log, but only the frame loop may touch a panel, so a line written
/// elsewhere is posted to the frame loop and arrives in a later frame.
/// </summary>
public static class MainThreadLog
{
    /// <summary>To be called on the main thread, whose lines come at once.</summary>
    public static Observable<EngineLog> Received()
    {
        var (mainContext, mainThread) = (SynchronizationContext.Current, SystemEnvironment.CurrentManagedThreadId);
        return Observable.Create<EngineLog>(observer => EngineLog.ReceivedAsObservable().Subscribe(log =>
        {
            if (mainContext is null || SystemEnvironment.CurrentManagedThreadId == mainThread)
            {
                observer.OnNext(log);
            }
            else
            {
                mainContext.Post(_ => observer.OnNext(log), null);
            }
        }));
    }
}
