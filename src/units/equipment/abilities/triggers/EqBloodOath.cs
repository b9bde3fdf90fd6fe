/*
 * Splits attacks on a chosen ally between that ally and the wearer. On entering the battlefield,
 * the wearer's enchant gives a contract to the ally. The contract then shrinks each attack that
 * reaches the ally and passes the remainder to the wearer, at a rate read from the wearer's
 * enchant.
 */
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>Binds one random ally, a share of every attack on whom the wearer takes for as long as it stands.</summary>
public sealed class EqBloodOath : EqUniqueAbility
{
    public float BaseTakeOverRate { get; init; }

    public float TakeOverRatePerAssign { get; init; }

    public float TakeOverRate(int assigned) => BaseTakeOverRate + TakeOverRatePerAssign * assigned;

    public override object[] Parameters(int assigned) => [TakeOverRate(assigned)];

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        new Enchant(target, equipment, ability);

    protected override bool IsTunedSoundly(int assigned) => IsShare(TakeOverRate(assigned));

    public sealed class Enchant(CombatUnit target, Equipment equipment, EqAbility ability)
        : TypedEquipmentEnchant<EqBloodOath>(target, equipment, ability), IEnterTheBattlefieldEnchant
    {
        public float TakeOverRate => AbilitySource.TakeOverRate(Assigned);

        public IDisposable OnEnterTheBattlefield()
        {
            // The wearer is left out, since it cannot take over its own damage. When no other unit
            // of the team is alive, no contract is given.
            if (Target.Team.Units().Alive().Where(unit => unit != Target).Random(Target.Field.RNG) is { } ally)
            {
                Give(new ContractEnchant(ally, this));
            }

            return DisposeScope.DoNothing();
        }
    }

    /// <summary>The ally's side of the oath.</summary>
    public sealed class ContractEnchant(CombatUnit target, Enchant contractor) : Battles.Enchant(target), IEffectTransformEnchant
    {
        public Enchant Contractor => contractor;

        /// <summary>
        /// With a rate of 0.25 the ally keeps 0.75 of the attack. Other effects, and attacks after
        /// the wearer has fallen, give an empty result.
        /// </summary>
        public Maybe<ICombatUnitEffect> Transform(ICombatUnitEffect effect) => contractor.Target.IsAlive && effect is AttackEffect attack
            ? Maybe.Just<ICombatUnitEffect>(attack.Share(1 - contractor.TakeOverRate))
            : default;

        public void OnTransformed(ICombatUnitEffect origin, ICombatUnitEffect transformed)
        {
            // The wearer's part comes from the origin, so that both parts add up to the whole; a
            // quarter of the already reduced attack would be too little.
            var attack = origin as AttackEffect ?? throw new InvalidOperationException("Only an attack can be taken over.");
            contractor.Target.Affect(attack.Share(contractor.TakeOverRate));
        }
    }
}
