using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Tavren.Assets;

namespace Tavren.Engine;

/// <summary>
/// A game that tests and tools step by hand. Anything logged as an error fails the step, unless it was expected.
/// Make it, use it and dispose it within one synchronous method: it makes that thread the main thread.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> errors = [];
    private readonly Dictionary<string, bool> expectedErrors = [];
    private readonly DirectoryInfo? temporaryFolder;

    /// <param name="dataFolder">An existing folder, to start again on the same files; by default a temporary one.</param>
    /// <param name="assets">By default the game's own content.</param>
    public HeadlessGame(string? dataFolder = null, AssetStore? assets = null, bool isDevelopmentRun = true)
    {
        temporaryFolder = dataFolder is null ? Directory.CreateTempSubdirectory("tavren") : null;
        Host = new HeadlessHost(dataFolder ?? temporaryFolder!.FullName);
        Game = new Game(Host, assets ?? AssetStore.Shipped) { IsDevelopmentRun = isDevelopmentRun };
        Log.Written += Collect;
    }

    public Game Game { get; }

    public HeadlessHost Host { get; }

    /// <summary>The real length of each frame that is stepped.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <summary>Whether every frame is drawn, and not only those that are captured.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Lets errors that contain a text pass. At least one must have been logged by the time the game is disposed.</summary>
    public void ExpectError(string text) => expectedErrors.TryAdd(text, false);

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame(FrameSeconds, DrawsEveryFrame);
        }
    }

    /// <summary>Steps through some seconds of real time.</summary>
    public void StepSeconds(double seconds) => Step((int)double.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Steps until a condition holds, and fails if it does not within the limit of real seconds.</summary>
    public void StepUntil(
        Func<bool> condition,
        double limitSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var stepped = 0.0; !condition(); stepped += FrameSeconds)
        {
            if (stepped > limitSeconds)
            {
                throw new TimeoutException($"Still waiting after {limitSeconds} s for {description}");
            }

            Step();
        }
    }

    /// <summary>Steps until a task is over, and throws what it threw.</summary>
    public void Finish(Task task, double limitSeconds = 30)
    {
        StepUntil(() => task.IsCompleted, limitSeconds, "a task");
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task, double limitSeconds = 30)
    {
        Finish((Task)task, limitSeconds);
        return task.Result;
    }

    /// <summary>Loads a scene alone, and runs the frame in which it starts.</summary>
    public Scene Open(string sceneName) => Finish(Scenes.Load(sceneName));

    /// <summary>Draws a frame in which no time passes. A second one follows if the first began background work, and so on.</summary>
    public Picture Capture()
    {
        do
        {
            RunFrame(0, draw: true);
        }
        while (Game.Service<Background>().HasWork);

        return Host.Gpu.Read(null);
    }

    public void Dispose()
    {
        try
        {
            Game.Service<Background>().Finish();
            Game.Dispose();
        }
        finally
        {
            Log.Written -= Collect;
            temporaryFolder?.Delete(recursive: true);
        }

        ThrowUnexpectedErrors();
        if (expectedErrors.FirstOrDefault(expected => !expected.Value).Key is { } missing)
        {
            throw new InvalidOperationException($"The expected error \"{missing}\" was never logged.");
        }
    }

    private void RunFrame(double seconds, bool draw)
    {
        Game.Service<Background>().Finish();
        Host.Calendar.Now += TimeSpan.FromSeconds(seconds);
        Game.RunFrame(seconds, draw);
        ThrowUnexpectedErrors();
    }

    private void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            errors.Enqueue(entry);
        }
    }

    private void ThrowUnexpectedErrors()
    {
        while (errors.TryDequeue(out var error))
        {
            var expected = expectedErrors.Keys.FirstOrDefault(error.Message.Contains)
                ?? throw new InvalidOperationException($"An error was logged: {error.Message}", error.Exception);
            expectedErrors[expected] = true;
        }
    }
}
