/*
 * On each hit reported to OnHit, gives the unit that was hit a burn built from the ability's
 * settings.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Sets burning whom the wearer hits.</summary>
public sealed class EqIgniteTouch : EqUniqueAbility
{
    public required IgniteSettings IgniteSettings { get; init; }

    public override object[] Parameters(int assigned) => [];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqIgniteTouch>(target, equipment, ability), IOnHitEffectEnchant
    {
        /// <summary>
        /// Here Target is the wearer, passed as the second argument, while context.Target is the
        /// unit hit; swapping them would burn the wearer.
        /// </summary>
        public void OnHit(AttackContext context, DamageResult damageResult) =>
            Give(new IgniteEnchant(context.Target, Target, AbilitySource.IgniteSettings));
    }
}
