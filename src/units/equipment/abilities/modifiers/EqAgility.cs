/*
 * Computes the agility as a base plus a step per draw. The battle enchant asks its source for that
 * sum whenever it is read, so the description and the battle share one formula.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Raises agility by a fixed amount.</summary>
public sealed class EqAgility : EqUniqueAbility
{
    public int Agi { get; init; }

    public int PerAssign { get; init; }

    /// <summary>
    /// With Agi 5 and PerAssign 2, three draws give 5 + 2 * 3 = 11.
    /// </summary>
    public int AdditionalAgi(int assigned) => Agi + PerAssign * assigned;

    public override object[] Parameters(int assigned) => [AdditionalAgi(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqAgility>(target, equipment, ability), IAgilityEnchant
    {
        public int AdditionalAgility() => AbilitySource.AdditionalAgi(Assigned);
    }
}
