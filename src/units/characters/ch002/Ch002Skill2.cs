/*
 * Offers the shield to each targetable friend who does not already hold this skill's Enchant. When
 * the action is played, the shield's strength and the attack bonus are both worked out from the
 * healer's level and ability power. They go into a single enchant that is shield and bonus at
 * once, so neither can outlast the other.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Gives a friend a shield, and a stronger attack for as long as the shield holds.</summary>
public sealed class Ch002Skill2 : Ch002Skill, ISkillSlot2
{
    public int ShieldHPBase { get; init; }

    public int ShieldHPBasePerLevel { get; init; }

    public float ShieldHPMARate { get; init; }

    public int PaBuffBase { get; init; }

    public int PaBuffBasePerLevel { get; init; }

    public float PaBuffMARate { get; init; }

    /// <summary>
    /// Serves both the rating and the shield that is bestowed, so a change here moves the two
    /// together.
    /// </summary>
    public int ShieldHP(CombatUnit active) =>
        DamageFormula.Amount(ShieldHPBase, ShieldHPBasePerLevel, ShieldHPMARate, active.Level, active.AbilityPower);

    public int PABuffAmount(CombatUnit active) =>
        DamageFormula.Amount(PaBuffBase, PaBuffBasePerLevel, PaBuffMARate, active.Level, active.AbilityPower);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        FriendsWithout<Enchant>(unit).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch002Skill2 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch002Skill2>(active, skill, target), IProtectAction, IRescueAction
    {
        public override TurnActionEfficacy Efficacy() =>
            Rated(Target, rating => rating.ShieldBy(Skill.ShieldHP(Active)).BuffBy(BuffPower.Weak));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            await Animate(facilitator, animator => animator.PlaySkill1());
            // The enchant receives plain numbers, not the skill or the healer. What the healer
            // gains or loses afterwards does not reach a shield already given.
            this.Bestow(new Enchant(Target, Skill.ShieldHP(Active), Skill.PABuffAmount(Active)));
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, int hitPoint, int additionalPA)
        : SkillShield(target, hitPoint), IAttackDamageEnchant, IBuffEnchant
    {
        /// <summary>
        /// Constant for as long as the enchant lasts: a shield that is nearly broken gives the same
        /// bonus as a fresh one.
        /// </summary>
        public int AdditionalAttackDamage() => additionalPA;
    }
}
