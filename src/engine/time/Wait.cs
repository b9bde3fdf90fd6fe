using R3;

namespace Tavren.Engine;

/// <summary>Tasks that the frame loop completes. Deactivation does not stop them; a token, such as an object's, does.</summary>
public static class Wait
{
    public static Task Seconds(double seconds, CancellationToken cancellation = default) => On(Time.Scaled, seconds, cancellation);

    public static Task RealSeconds(double seconds, CancellationToken cancellation = default) => On(Time.Real, seconds, cancellation);

    public static Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static Task Frames(int count, CancellationToken cancellation = default)
    {
        var last = Time.FrameCount + count;
        return Until(() => Time.FrameCount >= last, cancellation);
    }

    /// <summary>Completes at once if the condition holds, and otherwise asks again every frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        !cancellation.IsCancellationRequested && condition()
            ? Task.CompletedTask
            : First(Observable.EveryUpdate().Where(_ => condition()), cancellation);

    /// <summary>Lets a task run on unawaited. Its failure is logged.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static failed => Log.Failure(failed.Exception!.InnerException!),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            InlineScheduler.Instance);

    private static Task On(GameClock clock, double seconds, CancellationToken cancellation) =>
        First(Observable.Timer(TimeSpan.FromSeconds(double.Max(seconds, 1e-6)), clock), cancellation);

    private static Task First(Observable<Unit> signals, CancellationToken cancellation) => signals.FirstAsync(cancellation);

    /// <summary>Runs a continuation where its task ended, so that a failure is in the log before the frame is over.</summary>
    private sealed class InlineScheduler : TaskScheduler
    {
        public static InlineScheduler Instance { get; } = new();

        protected override IEnumerable<Task> GetScheduledTasks() => [];

        protected override void QueueTask(Task task) => TryExecuteTask(task);

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => TryExecuteTask(task);
    }
}
