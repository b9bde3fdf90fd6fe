/*
 * Offers a bash on each target within melee reach, with a physical power that grows with level and
 * attack damage. Append marks the blow as a melee skill with on-hit effects and adds the stun to
 * it. Play runs up to the chosen foe, strikes once the animation has ended, and goes back.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>A bash that stuns the foe it hits.</summary>
public sealed class Ch008Skill3 : Ch008Skill, ISkillSlot3, ISimpleAttackSkill
{
    public int PaDamage { get; init; }

    public int PaDamagePerLevel { get; init; }

    public float PaRate { get; init; }

    public int StunTurns { get; init; }

    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.PhysicalOnly(DamageFormula.Amount(PaDamage, PaDamagePerLevel, PaRate, active.Level, active.AttackDamage));

    public void Append(AttackContext attacking)
    {
        attacking.SkillMelee();
        attacking.OnHitEffect();
        // Added as an on-hit enchant, unlike the hexer's, which hang on the spell effect. The
        // lambda takes the target from the context when it is run.
        attacking.AddOnHitEnchanting(() => new Enchant(attacking.Target, this));
    }

    public override IEnumerable<string> Problems() => Governing(StunTurns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Melee).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch008Skill3 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch008Skill3>(active, skill, target), IDebuffAction, IAggroAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target).DebuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            // Goes up to the target itself, where the guardian's other skills use ApproachWhole.
            var approached = await facilitator.ApproachTarget(Active, Target);
            await Animate(facilitator, animator => animator.PlaySkill3());
            this.Strike(Target);
            Wait();
            await approached.Leave();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch008Skill3 skill)
        : SkillEnchant<Enchant>(target, skill.StunTurns, EnchantIconType.Stun), IStunEnchant;
}
