namespace Tavren.Engine;

/// <summary>Work done off the main thread. A headless game waits for it before each frame, so that tests do not race with it.</summary>
public sealed class Background
{
    private readonly List<Task> running = [];

    internal bool HasWork => running.Count > 0;

    /// <summary>The task completes on the main thread, in the timer phase of a later frame.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var game = Game.Current;
        var done = new TaskCompletionSource<T>();
        var running = game.Service<Background>().running;
        running.RemoveAll(task => task.IsCompleted);
        running.Add(Task.Run(work).ContinueWith(
            finished => game.MainThread.Post(_ => done.SetFromTask(finished), null), TaskScheduler.Default));
        return done.Task;
    }

    internal void Finish()
    {
        running.ForEach(static task => task.Wait());
        running.Clear();
    }
}
