namespace Tavren.Engine;

/// <summary>How progress is spread over time. An "in" curve starts slowly; an "out" curve ends slowly.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the first value until the very end.</summary>
    Step,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

/// <summary>The curves of <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Every curve gives exactly 0 at 0 and 1 at 1.</summary>
    public static float Apply(this Ease ease, float t) => t switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => ease switch
        {
            Ease.Linear => t,
            Ease.Step => 0,
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InExpo => float.Exp2(10 * (t - 1)),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutSine => Reversed(Ease.InSine, t),
            Ease.OutQuad => Reversed(Ease.InQuad, t),
            Ease.OutCubic => Reversed(Ease.InCubic, t),
            Ease.OutExpo => Reversed(Ease.InExpo, t),
            Ease.OutBack => Reversed(Ease.InBack, t),
            Ease.InOutSine => BothWays(Ease.InSine, t),
            Ease.InOutQuad => BothWays(Ease.InQuad, t),
            Ease.InOutCubic => BothWays(Ease.InCubic, t),
            Ease.OutElastic => 1 - float.Exp2(-10 * t) * float.CosPi(t / 0.15f),
            Ease.OutBounce => 1 - float.Abs(float.CosPi(3.5f * t * t)) * (1 - t) * (1 - t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease)),
        },
    };

    private static float Reversed(Ease inward, float t) => 1 - inward.Apply(1 - t);

    private static float BothWays(Ease inward, float t) => t < 0.5f ? inward.Apply(2 * t) / 2 : (1 + Reversed(inward, 2 * t - 1)) / 2;
}
