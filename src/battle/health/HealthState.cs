namespace Tavren.Battles;

/// <summary>The health that a unit carries from one battle to the next: full, hurt or knocked out.</summary>
public readonly record struct HealthState
{
    public static readonly HealthState Full = new() { IsFull = true };

    /// <summary>The unit has not fought yet, whatever its maximum.</summary>
    public bool IsFull { get; private init; }

    public bool IsLethal { get; private init; }

    public int? Current { get; private init; }

    public int? Max { get; private init; }

    public bool IsHurt => Current is not null;

    public static HealthState Hurt(int max, int current) => new() { Max = max, Current = current.Clamp(0, max) };

    public static HealthState Lethal(int max) => new() { IsLethal = true, Max = max };
}
