namespace Tavren.Battles;

/// <summary>Heals a unit by an amount that the healer's amplifiers raise when it lands.</summary>
public sealed class HealEffect(CombatUnit healer, int healingAmount) : CombatUnitEffect<HealEffect.Result>
{
    public CombatUnit Healer => healer;

    public int HealingAmount => healingAmount;

    public override Result AffectTo(CombatUnit unit) => new(this, unit.TakeHeal(healer.HealAmount(healingAmount)));

    public sealed class Result(HealEffect affector, int healed) : CombatUnitAffected<HealEffect>(affector)
    {
        public int Healed => healed;
    }
}
