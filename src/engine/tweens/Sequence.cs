namespace Tavren.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. An empty one completes in the next tween phase.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> parts = [];
    private double lastStart;
    private double duration;

    internal Sequence(EngineObject? target)
        : base(target)
    {
    }

    /// <summary>With no target of its own, it goes when all that it moves has gone.</summary>
    internal override bool HasLostTarget =>
        base.HasLostTarget
        || (Target is null
            && parts.Exists(static part => part.Tween.HasLostTarget)
            && parts.TrueForAll(static part => part.Tween.HasLostTarget || part.Tween is Sequence { parts: [] }));

    private protected override double LapDuration => duration;

    /// <summary>Runs a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = duration, tween);

    /// <summary>Runs a tween alongside the last step appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(double atSeconds, Tween tween)
    {
        if (tween.Laps == Forever)
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.IsInSequence = true;
        parts.Insert(parts.FindLastIndex(part => part.Start + part.Tween.Delay <= atSeconds + tween.Delay) + 1, (atSeconds, tween));
        duration = double.Max(duration, atSeconds + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        (lastStart, duration) = (duration, duration + seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Sequence().OnComplete(callback));

    private protected override void BeginLap() => parts.ForEach(static part => part.Tween.Rewind());

    private protected override void Show(double lapTime)
    {
        for (var index = 0; index < parts.Count && IsActive; index++)
        {
            // Compared as the sum that made the duration, so that rounding cannot leave a part just short of its end.
            var (start, tween) = parts[index];
            tween.Seek(lapTime >= start + tween.TotalDuration ? tween.TotalDuration : lapTime - start);
        }
    }
}
