namespace Tavren.Battles;

/// <summary>Content that stands for a unit source.</summary>
public abstract class CombatUnitConvertible
{
    public virtual string Label { get; init; } = "";

    /// <summary>A new source at each call.</summary>
    public abstract ICombatUnitConvertible GetConvertible();
}
