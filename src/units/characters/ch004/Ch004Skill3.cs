/*
 * Offers a shield to each targetable friend, with no check here for one already held. The action
 * works out the shield's hit points and bestows Enchant together with a function that builds an
 * ignite. Each time the shield takes damage from a unit, it calls that function and sets the unit
 * burning before the damage is handled as usual.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Gives a friend a shield that sets fire to whoever strikes it.</summary>
public sealed class Ch004Skill3 : Ch004Skill, ISkillSlot3
{
    public int ShieldHitPoint { get; init; }

    public int ShieldHitPointPerLevel { get; init; }

    /// <summary>
    /// Used for the rating and for the shield itself, so the two agree while the caster's stats
    /// stay the same.
    /// </summary>
    public int ShieldHP(CombatUnit active) =>
        DamageFormula.Amount(ShieldHitPoint, ShieldHitPointPerLevel, ApRate, active.Level, active.AbilityPower);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleFriendTargetingSkill(unit).Select(target => new Action(unit, this, target));

    public sealed class Action(CombatUnit active, Ch004Skill3 skill, CombatUnit target)
        : SingleTargetAction<Action, Ch004Skill3>(active, skill, target), IProtectAction, IRescueAction
    {
        public override TurnActionEfficacy Efficacy() =>
            Rated(Target, rating => rating.ShieldBy(Skill.ShieldHP(Active)).BuffBy(BuffPower.Weak));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            await Animate(facilitator, animator => animator.PlaySkill3());
            // The lambda captures the caster and the ignite settings, so the shield has to supply
            // only the striker. The burn is tied to the caster, not to the friend who wears the
            // shield.
            this.Bestow(new Enchant(Target, Skill.ShieldHP(Active), striker => new IgniteEnchant(striker, Active, Skill.IgniteSettings)));
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, int hitPoint, Func<CombatUnit, IgniteEnchant> igniter) : SkillShield(target, hitPoint)
    {
        public override int TakeDamage(int damage, IDamageSource source)
        {
            // Damage from a source that is not a unit sets nobody alight and goes straight to the
            // base.
            if (source is CombatUnit striker)
            {
                // Does not depend on the amount or on what is left of the shield, so the hit that
                // breaks it still burns the striker.
                striker.Affect(new EnchantEffect<IgniteEnchant>(igniter(striker)));
            }

            return base.TakeDamage(damage, source);
        }
    }
}
