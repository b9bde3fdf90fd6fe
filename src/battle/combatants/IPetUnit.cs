namespace Tavren.Battles;

/// <summary>A summoned unit. It takes turns like any other, but does not keep its side from defeat.</summary>
public interface IPetUnit
{
    CombatUnit Owner { get; }
}
