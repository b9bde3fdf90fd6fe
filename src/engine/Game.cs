using R3;
using Tavren.Assets;

namespace Tavren.Engine;

/// <summary>The running engine: one host, one frame loop and the systems that live as long as it does. There is one at a time.</summary>
public sealed class Game : IDisposable
{
    private static Game? current;

    private readonly List<Action>[] phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly List<(int Order, Action<Gpu> Draw)> drawPasses = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly Stack<IDisposable> owned = [];
    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    public Game(IHost host, AssetStore assets)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("A game is already running.");
        }

        current = this;
        Host = host;
        Assets = assets;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        ObservableSystem.DefaultTimeProvider = Clocks.Scaled;
        ObservableSystem.DefaultFrameProvider = Clocks.Frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Failure);

        Every(FramePhase.Input, Service<InputState>().Poll);
        Every(FramePhase.Starts, Components.RunStarts);
        Every(FramePhase.Updates, Components.RunUpdates);
        Every(FramePhase.Routines, Service<RoutineRunner>().Resume);
        Every(FramePhase.Timers, Clocks.RunDue);
        Every(FramePhase.Timers, Scenes.RunRequests);
        Every(FramePhase.Timers, MainThread.RunPosted);
        Every(FramePhase.Tweens, Service<TweenRunner>().Advance);
        Every(FramePhase.Animators, Service<AnimatorRunner>().Advance);
        Every(FramePhase.LateStarts, Components.RunStarts);
        Every(FramePhase.LateUpdates, Components.RunLateUpdates);
        Every(FramePhase.Destruction, Scenes.DestroyDoomed);
    }

    public static Game Current => current ?? throw new InvalidOperationException("No game is running.");

    public IHost Host { get; }

    public AssetStore Assets { get; }

    public Catalogue Catalogue { get; } = new();

    /// <summary>Whether debug controls show: in tests and in scenes opened by the developers' tool.</summary>
    public bool IsDevelopmentRun { get; init; }

    /// <summary>Frames a second, or null for as many as the machine draws.</summary>
    public int? FrameRateLimit { get; set; } = 60;

    public bool IsQuitting { get; private set; }

    internal MainThread MainThread { get; } = new();

    internal Clocks Clocks { get; } = new();

    internal ComponentRunner Components { get; } = new();

    internal SceneSet Scenes { get; } = new();

    /// <summary>The game's one instance of a system, made on first use and disposed with the game.</summary>
    public T Service<T>()
        where T : class, new()
    {
        if (!services.TryGetValue(typeof(T), out var service))
        {
            services[typeof(T)] = service = new T();
            if (service is IDisposable disposable)
            {
                Own(disposable);
            }
        }

        return (T)service;
    }

    /// <summary>Disposes something when the game ends, after its scenes and before its host.</summary>
    public T Own<T>(T disposable)
        where T : IDisposable
    {
        owned.Push(disposable);
        return disposable;
    }

    /// <summary>Runs a system in one phase of every frame, after those added before it.</summary>
    public void Every(FramePhase phase, Action system) => phases[(int)phase].Add(system);

    /// <summary>Adds to what a drawn frame does; a lower order draws first.</summary>
    public void AddDrawPass(int order, Action<Gpu> draw) =>
        drawPasses.Insert(drawPasses.FindLastIndex(pass => pass.Order <= order) + 1, (order, draw));

    public void Quit() => IsQuitting = true;

    /// <summary>Runs one frame. Only a drawn frame touches the GPU.</summary>
    public void RunFrame(double realSeconds, bool draw)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Clocks.Advance(realSeconds);
        for (var phase = FramePhase.Input; phase <= FramePhase.Layout; phase++)
        {
            Run(phase);
        }

        if (draw)
        {
            Draw();
        }

        Run(FramePhase.Destruction);
    }

    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        try
        {
            Scenes.DestroyAll();
            while (owned.TryPop(out var disposable))
            {
                disposable.Dispose();
            }
        }
        finally
        {
            current = null;
            SynchronizationContext.SetSynchronizationContext(outerContext);
            Host.Dispose();
        }
    }

    private void Run(FramePhase phase)
    {
        // By index, since a system may add another.
        var systems = phases[(int)phase];
        for (var index = 0; index < systems.Count; index++)
        {
            Log.Guard(systems[index]);
        }
    }

    private void Draw()
    {
        var gpu = Host.Gpu;
        gpu.DrawInto(null);
        gpu.Clear(Color.Black);
        for (var index = 0; index < drawPasses.Count; index++)
        {
            // A pass may add an earlier one, and must not then run twice.
            var pass = drawPasses[index];
            Log.Guard(pass.Draw, gpu);
            index = drawPasses.IndexOf(pass, index);
        }
    }
}
