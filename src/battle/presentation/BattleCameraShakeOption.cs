namespace Tavren.Battles;

/// <summary>How far a shake moves the camera.</summary>
public enum BattleCameraShakeStrength
{
    Weak,
    Medium,
    Strong,
}

/// <summary>How often a shake turns about.</summary>
public enum BattleCameraShakeVibrato
{
    Min,
    Few,
    Medium,
    Many,
}

/// <summary>A shake in the tween's own terms: seconds, world units and jolts a second.</summary>
public sealed record TweenShakeOption(float Duration, int Strength, int Vibrato);

/// <summary>A shake of the camera, in a few named steps.</summary>
public sealed record BattleCameraShakeOption(
    float Duration = 0.25f,
    BattleCameraShakeStrength Strength = BattleCameraShakeStrength.Medium,
    BattleCameraShakeVibrato Vibrato = BattleCameraShakeVibrato.Medium)
{
    public static BattleCameraShakeOption Default() => new();

    public static BattleCameraShakeOption Tiny() => new(0.1f, BattleCameraShakeStrength.Weak, BattleCameraShakeVibrato.Few);

    public static BattleCameraShakeOption Slowly(float duration) =>
        new(duration, BattleCameraShakeStrength.Weak, BattleCameraShakeVibrato.Min);

    public static int ToStrength(BattleCameraShakeStrength strength) =>
        Enum.IsDefined(strength) ? (int)strength + 1 : throw new ArgumentException(nameof(strength));

    public static int ToVibrato(BattleCameraShakeVibrato vibrato) => vibrato switch
    {
        BattleCameraShakeVibrato.Min => 1,
        BattleCameraShakeVibrato.Few => 3,
        BattleCameraShakeVibrato.Medium => 5,
        BattleCameraShakeVibrato.Many => 10,
        _ => throw new ArgumentException(nameof(vibrato)),
    };

    public TweenShakeOption ToTweenShakeOption() => new(Duration, ToStrength(Strength), ToVibrato(Vibrato));
}
