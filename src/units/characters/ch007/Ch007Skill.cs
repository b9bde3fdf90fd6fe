/*
 * Gives the hexer's skills a common formula for magic attack power, a common marking of the blow
 * as a ranged spell, and a common action for a hex on a single foe. A skill inherits or replaces
 * the power, extends Append with its own hex, and hands HexAction the animation to play. HexAction
 * then rates the cast for the AI and carries it out.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>The hexer's skills, all of them magic from afar.</summary>
public abstract class Ch007Skill : UnitSkill, ISimpleAttackSkill
{
    public int MagicDamage { get; init; }

    public int MagicDamagePerLevel { get; init; }

    public float MaRate { get; init; }

    public virtual AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.MagicOnly(DamageFormula.Amount(MagicDamage, MagicDamagePerLevel, MaRate, active.Level, active.AbilityPower));

    public virtual void Append(AttackContext attacking)
    {
        attacking.SkillRanged();
        attacking.SpellEffect();
    }

    /// <summary>A hex on one foe.</summary>
    public abstract class HexAction<TSelf, TSkill>(CombatUnit active, TSkill skill, CombatUnit target, Func<BattleAnimator, Task> animation)
        : SingleTargetAction<TSelf, TSkill>(active, skill, target), IAggroAction, IDebuffAction
        where TSelf : HexAction<TSelf, TSkill>
        where TSkill : Ch007Skill
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target).DebuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            Pay();
            await Animate(facilitator, animation);
            // The blow lands only once the animation has been awaited, and before the caster goes
            // back to her place.
            this.Strike(Target);
            await approached.Leave();
            Wait();
        }
    }
}
