using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters.VisualEffects;

namespace Tavren.Characters;

/// <summary>One use of a skill. Each play puts these steps, and <see cref="SkillSteps"/>, in its own order.</summary>
public abstract class SkillAction<TSelf, TSkill>(CombatUnit active, TSkill skill) : ActiveSkillAction<TSelf, TSkill>(active, skill)
    where TSelf : SkillAction<TSelf, TSkill>
    where TSkill : UnitSkill
{
    protected void Pay() => Active.PaySPCost(Skill.SPCost(Active));

    protected void Wait() => Active.Wait(TurnCost);

    /// <summary>Plays one of the body's animations to its end, when the battle is shown.</summary>
    protected Task Animate(IBattleFacilitator facilitator, Func<BattleAnimator, Task> animation) =>
        facilitator.PlayUnit(Active, body => animation(body.BattleAnimator));

    protected TurnActionEfficacy Rated(TargetEfficacy target) => TurnActionEfficacy.Single(Active, TurnCost, Skill.SPCost(Active), target);

    protected TurnActionEfficacy Rated(IEnumerable<TargetEfficacy> targets) =>
        TurnActionEfficacy.Multi(Active, TurnCost, Skill.SPCost(Active), targets);

    /// <summary>Rates what the skill does to one unit; the rating starts with that unit as its target.</summary>
    protected TurnActionEfficacy Rated(CombatUnit target, Func<TargetEfficacy.Builder, TargetEfficacy.Builder> rating) =>
        TurnActionEfficacy.Single(Active, TurnCost, Skill.SPCost(Active), AimedAt(target, rating));

    /// <summary>Rates each unit in turn by the same rating.</summary>
    protected TurnActionEfficacy Rated(IEnumerable<CombatUnit> targets, Func<TargetEfficacy.Builder, TargetEfficacy.Builder> rating) =>
        TurnActionEfficacy.Multi(Active, TurnCost, Skill.SPCost(Active), targets.Select(target => AimedAt(target, rating)));

    /// <summary>The clip event whose hits are echoed with their number, whether or not the skill has effects to time by them.</summary>
    protected virtual string? NumberedHitEvent => null;

    // The effects listen before the numbering, so that each sees a hit before its numbered echo.
    protected sealed override void Direction(DirectionContext context)
    {
        if (Skill.Vfx is { } key)
        {
            Direction(context, context.VFX.Load(key));
        }

        if (NumberedHitEvent is { } hitEvent)
        {
            context.NumberHits(hitEvent);
        }
    }

    protected virtual void Direction(DirectionContext context, BattleVFX vfx) => context.VFX.Direct(context, vfx);

    private static Func<TargetEfficacy.Builder, TargetEfficacy.Builder> AimedAt(
        CombatUnit target, Func<TargetEfficacy.Builder, TargetEfficacy.Builder> rating) => builder => rating(builder.TargetIs(target));
}

/// <summary>A skill used on one unit.</summary>
public abstract class SingleTargetAction<TSelf, TSkill>(CombatUnit active, TSkill skill, CombatUnit target)
    : SkillAction<TSelf, TSkill>(active, skill), ISingleTargetAction
    where TSelf : SingleTargetAction<TSelf, TSkill>
    where TSkill : UnitSkill
{
    public CombatUnit Target => target;
}

/// <summary>A skill used on a group, which is read afresh each time it is needed.</summary>
public abstract class MultiTargetAction<TSelf, TSkill>(CombatUnit active, TSkill skill, IEnumerable<CombatUnit> targets)
    : SkillAction<TSelf, TSkill>(active, skill), IMultiTargetAction
    where TSelf : MultiTargetAction<TSelf, TSkill>
    where TSkill : UnitSkill
{
    public IEnumerable<CombatUnit> Targets => targets;
}
