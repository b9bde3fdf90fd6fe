namespace Tavren.Engine;

/// <summary>Work done off the main thread. A headless game waits for it before each frame, so that tests do not race with it.</summary>
public sealed class Background
{
    private readonly List<Task> running = [];

    internal bool HasWork => running.Count > 0;

    /// <summary>
    /// The task completes on the main thread, in the timer phase of a later frame: never the frame it began in, however soon the work
    /// is done, so that what follows it does not depend on the pace of another thread.
    /// </summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        var game = Game.Current;
        var begun = Time.FrameCount;
        var done = new TaskCompletionSource<T>();
        var running = game.Service<Background>().running;
        running.RemoveAll(task => task.IsCompleted);
        running.Add(Task.Run(work).ContinueWith(
            finished =>
            {
                // A frame's timer phase runs only what was posted before it began, so a callback posted again waits for the next.
                void Complete(object? _)
                {
                    if (Time.FrameCount > begun)
                    {
                        done.SetFromTask(finished);
                    }
                    else
                    {
                        game.MainThread.Post(Complete, null);
                    }
                }

                game.MainThread.Post(Complete, null);
            },
            TaskScheduler.Default));
        return done.Task;
    }

    internal void Finish()
    {
        running.ForEach(static task => task.Wait());
        running.Clear();
    }
}
