/*
 * Each hit gives the unit that was hit a wound that lasts for the configured turns; the assigned
 * count has no part in it.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Leaves grievous wounds on whom the wearer hits.</summary>
public sealed class EqMurderousBlade : EqUniqueAbility
{
    public int Turns { get; init; }

    public override object[] Parameters(int assigned) => [Turns];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqMurderousBlade>(target, equipment, ability), IOnHitEffectEnchant
    {
        /// <summary>
        /// The wound goes on context.Target, the unit hit; Target alone would be the wearer.
        /// </summary>
        public void OnHit(AttackContext context, DamageResult damageResult) =>
            Give(new GrievousWoundsEnchant(context.Target, AbilitySource.Turns));
    }
}
