/*
 * Sorts actions by the interfaces they implement and derives from them what the battle needs:
 * their targets, log and display names, skill effect, attack and turn cost. The attack helpers
 * build on each other, with Attacking naming the action's own target and handing over to
 * AttackingTo.
 */
namespace Tavren.Battles;

/// <summary>What all actions of a kind do alike.</summary>
public static class TurnActionHelper
{
    public static bool IsDefaultAttack(this ITurnAction action) => action is IDefaultAttackAction;

    public static bool IsWait(this ITurnAction action) => action is IWaitAction;

    public static bool IsStun(this ITurnAction action) => action is IStunAction;

    public static bool IsDown(this ITurnAction action) => action is IDownAction;

    /// <summary>
    /// Both the action and its skill must match, so an action without a skill gives false, as does
    /// null.
    /// </summary>
    public static bool HasCutInAction(this ITurnAction action) => action is ISkillAction { Skill: ICutInSkill };

    /// <summary>
    /// The single-target case is tested first, so an action that implements both interfaces yields
    /// only its one Target.
    /// </summary>
    public static IEnumerable<CombatUnit> AllTargets(this ITargetAction action) => action switch
    {
        ISingleTargetAction single => [single.Target],
        IMultiTargetAction multi => multi.Targets,
        _ => throw new InvalidOperationException($"{action.GetType().Name} has neither one target nor several."),
    };

    public static SkillEffect<TSkill> CreateSkillEffect<TSkill>(this ISkillAction<TSkill> action)
        where TSkill : ISkill => SkillEffect.Create(action.Skill, action.Active);

    /// <summary>
    /// Power and target are set before the skill's Append runs, so that it can read or change them.
    /// The unit's Empower comes last and sees the finished description; callers must use the
    /// context it returns.
    /// </summary>
    public static AttackContext AttackingTo<TSkill>(this ISkillAction<TSkill> action, CombatUnit target)
        where TSkill : ISimpleAttackSkill
    {
        var (skill, active) = (action.Skill, action.Active);
        var context = new AttackContext();
        context.PowerIs(skill.BaseAttackPower(active));
        context.To(target);
        skill.Append(context);
        return active.Empower(context);
    }

    public static AttackContext Attacking<TAction>(this TAction action)
        where TAction : ISkillAction<ISimpleAttackSkill>, ISingleTargetAction => action.AttackingTo(action.Target);

    /// <summary>
    /// The skill first prices itself for this unit, then the unit adjusts that price. The skill
    /// context lets cost enchantments tell it from a default attack.
    /// </summary>
    public static int WTCost<TSkill>(this ISkillAction<TSkill> action)
        where TSkill : IActiveSkill => action.Active.TurnCost(action.Skill.WTCost(action.Active), TurnActionContext.Skill());

    /// <summary>The action's line in the battle log.</summary>
    public static string Localized(this ITurnAction action, string activeName) => action switch
    {
        IWaitAction => $"{activeName}は待機",
        IStunAction => $"{activeName}は動けない",
        IDownAction => $"{activeName}は戦闘不能",
        ISkillAction used => $"{activeName}は{used.Skill.SkillName}を使った",
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    /// <summary>The name shown while the action plays.</summary>
    public static string Localized(this ITurnAction action) => action switch
    {
        WaitAction => "待機",
        ISkillAction used => used.Skill.SkillName,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };
}
