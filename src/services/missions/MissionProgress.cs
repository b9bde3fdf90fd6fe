namespace Tavren.Missions;

/// <summary>A mission's count against its target.</summary>
public readonly record struct MissionProgress(int Max, int Value)
{
    public bool IsAchieved => Value >= Max;

    /// <summary>Stops at the target; null once that has been reached.</summary>
    public MissionProgress? Increment(int value = 1) => IsAchieved ? null : this with { Value = int.Min(Value + value, Max) };

    public override string ToString() => $"({Max}, {Value})";
}
