namespace Tavren.Characters;

/// <summary>A unit's leanings when it scores its actions; a tenth of each weight is added to the term that it names.</summary>
public sealed record Personality(
    float WtCost = 0, float SpCost = 0, float Damage = 0, float Heal = 0, float Shield = 0, float Buff = 0, float Debuff = 0)
{
    public static Personality Flat() => new();
}
