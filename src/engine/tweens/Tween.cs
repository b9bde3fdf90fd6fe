using System.Runtime.CompilerServices;

namespace Tavren.Engine;

/// <summary>
/// A change over time. It starts by itself in the next tween phase, runs on scaled time whether or not its target is active,
/// and is killed when that target is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private TaskCompletionSource? finished;
    private double elapsed;
    private long lap = -1;
    private bool wasKilled;

    private protected Tween(EngineObject? target)
    {
        Target = target;
        Game.Current.Service<TweenRunner>().Add(this);
    }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal EngineObject? Target { get; set; }

    internal float Delay { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal int Laps { get; set; } = 1;

    internal bool Alternates { get; set; }

    internal bool UsesRealTime { get; set; }

    internal bool IsInSequence { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    /// <summary>With its delay and all its laps.</summary>
    internal double TotalDuration => Delay + (Laps == Forever ? double.PositiveInfinity : LapDuration * Laps);

    internal virtual bool HasLostTarget => Target is { IsDestroyed: true };

    private protected abstract double LapDuration { get; }

    public static Tween To(EngineObject? target, Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(target, get, set, _ => end, float.Lerp, seconds);

    public static Tween To(EngineObject? target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(target, get, set, _ => end, Vector2.Lerp, seconds);

    public static Tween To(EngineObject? target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(target, get, set, _ => end, Vector3.Lerp, seconds);

    public static Tween To(EngineObject? target, Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        new ValueTween<Quaternion>(target, get, set, _ => end, Quaternion.Slerp, seconds);

    public static Tween To(EngineObject? target, Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(target, get, set, _ => end, Color.Lerp, seconds);

    /// <summary>Changes a value by an amount, from wherever it is when the tween begins.</summary>
    public static Tween By(EngineObject? target, Func<float> get, Action<float> set, float amount, float seconds) =>
        new ValueTween<float>(target, get, set, start => start + amount, float.Lerp, seconds);

    /// <summary>Reports eased progress from 0 to 1.</summary>
    public static Tween Progress(EngineObject? target, Action<float> report, float seconds) => To(target, () => 0f, report, 1, seconds);

    public static Sequence Sequence(EngineObject? target = null) => new(target);

    /// <summary>Kills every tween of a target. A transform's tweens have its object as their target.</summary>
    public static void KillAll(EngineObject target) => Game.Current.Service<TweenRunner>().KillAll(target);

    /// <summary>Ends it where it is, and cancels its task.</summary>
    public void Kill()
    {
        if (IsActive)
        {
            (IsActive, wasKilled) = (false, true);
            Log.Guard(Killed);
            finished?.TrySetCanceled();
        }
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (Laps != Forever)
        {
            Seek(TotalDuration);
        }
    }

    /// <summary>Completes with the tween and is cancelled when it is killed; the token kills it.</summary>
    public Task ToTask(CancellationToken cancellation = default)
    {
        if (!IsActive)
        {
            return wasKilled ? Task.FromCanceled(new CancellationToken(canceled: true)) : Task.CompletedTask;
        }

        finished ??= new TaskCompletionSource();
        var registration = cancellation.Register(Kill);
        Completed += registration.Dispose;
        Killed += registration.Dispose;
        return finished.Task;
    }

    public TaskAwaiter GetAwaiter() => ToTask().GetAwaiter();

    internal void Advance() => Seek(elapsed += UsesRealTime ? Time.Real.Delta : Time.Delta);

    /// <summary>Moves forward to a time since the tween was started.</summary>
    internal void Seek(double time)
    {
        if (HasLostTarget)
        {
            Kill();
        }

        if (!IsActive || time < Delay)
        {
            return;
        }

        var isOver = time >= TotalDuration;
        var lapNow = isOver ? Laps - 1 : LapDuration > 0 ? (long)((time - Delay) / LapDuration) : 0;
        while (IsActive && lap < lapNow)
        {
            if (lap >= 0)
            {
                ShowLap(LapDuration);
            }

            lap++;
            BeginLap();
        }

        if (IsActive)
        {
            ShowLap(isOver ? LapDuration : time - Delay - lap * LapDuration);
        }

        if (IsActive && isOver)
        {
            IsActive = false;
            Log.Guard(Completed);
            finished?.TrySetResult();
        }
    }

    /// <summary>Makes a completed part of a looping sequence ready to run again.</summary>
    internal void Rewind() => (IsActive, lap) = (!wasKilled, -1);

    private protected abstract void BeginLap();

    private protected abstract void Show(double lapTime);

    private void ShowLap(double lapTime) => Show(Alternates && lap % 2 == 1 ? LapDuration - lapTime : lapTime);
}
