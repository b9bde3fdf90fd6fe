namespace Tavren.Battles;

/// <summary>Does anything to a unit, in its place within a bundle.</summary>
public sealed class GeneralEffect(Action<CombatUnit> predicate) : CombatUnitEffect<CombatUnitEffect.Result<GeneralEffect>>
{
    public Action<CombatUnit> Predicate => predicate;

    public override CombatUnitEffect.Result<GeneralEffect> AffectTo(CombatUnit unit)
    {
        predicate(unit);
        return new(this);
    }
}
