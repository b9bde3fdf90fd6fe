/*
 * OnHit gives the unit that was hit a VenomEnchant, which then damages it at each upkeep. The rate
 * and the turns are settled at the hit, while the damage is worked out anew each turn from the
 * poisoned unit's maximum health. The wearer travels along as enchanter, so that the damage is
 * dealt in its name.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Poisons whom the wearer hits.</summary>
public sealed class EqVenom : EqUniqueAbility
{
    public float BaseDamageRate { get; init; }

    public float DamageRatePerAssign { get; init; }

    public int Turns { get; init; }

    public float DamageRate(int assigned) => BaseDamageRate + DamageRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [DamageRate(assigned), Turns];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqVenom>(target, equipment, ability), IOnHitEffectEnchant
    {
        /// <summary>
        /// Target changes its meaning between the two classes: here it is the wearer, in
        /// VenomEnchant the unit poisoned.
        /// </summary>
        public void OnHit(AttackContext context, DamageResult damageResult) =>
            Give(new VenomEnchant(context.Target, AbilitySource.Turns, AbilitySource.DamageRate(Assigned), Target));
    }

    /// <summary>Takes a share of the maximum health each turn. A second poison lengthens the first, whose rate stays.</summary>
    public sealed class VenomEnchant(CombatUnit target, int turns, float damageRate, CombatUnit enchanter)
        : ExpirationByActiveTurnEnchant<VenomEnchant>(target, turns), IIconizableEnchant, IMessageConvertibleEnchant
    {
        public float DamageRate => damageRate;

        public CombatUnit Enchanter => enchanter;

        public EnchantIconType IconType => EnchantIconType.Poison;

        public IEnumerable<PopUpText.Message> ToMessage() => [PopUpText.Message.Normal("毒")];

        protected override void OnUpkeep(int turns)
        {
            // A rate of 0.125 on 400 maximum health gives 50, whatever health is left.
            var power = AttackPower.TrueOnly((damageRate * Target.MaxHealth).ToInt());
            Target.Affect(new AttackEffect(AttackContext.OverTime(enchanter, Target, power)));
        }
    }
}
