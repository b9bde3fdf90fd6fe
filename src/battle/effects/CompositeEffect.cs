namespace Tavren.Battles;

/// <summary>A bundle of effects. A unit's enchantments are asked about the whole first, then about each member.</summary>
public class CompositeEffect : CombatUnitEffect<CompositeEffect.Result>
{
    private ICombatUnitEffect[] effects = [];

    public IReadOnlyList<ICombatUnitEffect> Effects => effects;

    public void Add(ICombatUnitEffect effect) => effects = [.. effects, effect];

    public override Result AffectTo(CombatUnit unit) => new(this, Array.ConvertAll(effects, unit.Affect));

    public sealed class Result(CompositeEffect affector, IReadOnlyList<ICombatUnitAffected> results)
        : CombatUnitAffected<CompositeEffect>(affector)
    {
        public IReadOnlyList<ICombatUnitAffected> Results => results;
    }
}
