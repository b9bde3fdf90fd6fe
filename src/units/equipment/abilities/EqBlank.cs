using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>The losing ticket of the ability lottery.</summary>
public sealed class EqBlank : EqAbilitySource
{
    public override IEnchant? CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) => null;
}
