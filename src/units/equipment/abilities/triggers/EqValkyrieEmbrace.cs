/*
 * Builds a shield state once, in the enchant's constructor, and passes later damage on to it. A
 * change of maximum health after that does not resize the shield.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Gives the wearer one shield for the battle, sized by its maximum health when it is put on.</summary>
public sealed class EqValkyrieEmbrace : EqUniqueAbility
{
    public float BaseShieldHPRate { get; init; }

    public float ShieldHPRatePerAssign { get; init; }

    public float ShieldHPRate(int assigned) => BaseShieldHPRate + ShieldHPRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [ShieldHPRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    public sealed class Enchant : TypedEquipmentEnchant<EqValkyrieEmbrace>, IDamageShieldEnchant
    {
        private readonly DamageShieldState state;

        /// <summary>
        /// An ordinary constructor, because Of needs this, which a field initializer cannot use.
        /// The base constructor has run by then, so AbilitySource and Assigned can be read. A rate
        /// of 0.25 on 800 health makes 200.
        /// </summary>
        public Enchant(CombatUnit target, Equipment equipment, EqAbility ability) : base(target, equipment, ability) =>
            state = DamageShieldState.Of(this, (AbilitySource.ShieldHPRate(Assigned) * target.MaxHealth).ToInt());

        public int HitPoint => state.HitPoint;

        public int TakeDamage(int damage, IDamageSource source) => state.TakeDamage(damage);
    }
}
