using R3;
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>The steps of a play that only some kinds of skill can take. Each target gets a skill effect of its own.</summary>
public static class SkillSteps
{
    public static void Strike<TSkill>(this ISkillAction<TSkill> action, CombatUnit target)
        where TSkill : ISimpleAttackSkill => target.Affect(action.CreateSkillEffect().AddAttack(action.AttackingTo(target)));

    public static void Strike<TSkill>(this ISkillAction<TSkill> action, IEnumerable<CombatUnit> targets)
        where TSkill : ISimpleAttackSkill
    {
        foreach (var target in targets)
        {
            action.Strike(target);
        }
    }

    /// <summary>For a later hit of a flurry, which spares a target that has already fallen.</summary>
    public static void StrikeIfAlive<TSkill>(this ISkillAction<TSkill> action, CombatUnit target)
        where TSkill : ISimpleAttackSkill
    {
        if (target.IsAlive)
        {
            action.Strike(target);
        }
    }

    /// <summary>Applies an enchantment to the unit that it was made for.</summary>
    public static void Bestow<TSkill, TEnchant>(this ISkillAction<TSkill> action, TEnchant enchant)
        where TSkill : ISkill
        where TEnchant : IEnchant => enchant.Target.Affect(action.CreateSkillEffect().AddEnchant(enchant));

    /// <summary>Rates one strike of the skill on a unit.</summary>
    public static TargetEfficacy.Builder Blow<TSkill>(this ISkillAction<TSkill> action, CombatUnit target)
        where TSkill : ISimpleAttackSkill => action.Blow(target, action.AttackingTo(target).Power);

    public static TargetEfficacy.Builder Blow(this ITurnAction action, CombatUnit target, AttackPower power) =>
        TargetEfficacy.On(target).DamageBy(power, action.Active.Level).LethalityBy(power);

    public static Task PlayCutIn<TSkill>(this ISkillAction<TSkill> action, IBattleFacilitator facilitator)
        where TSkill : ICutInSkill =>
        facilitator.Play(context => context.CutInPlayer.Play(action.Skill.CutIn, inversion: action.Active.TeamId.IsRight()));

    /// <summary>Handles each event of a motion until it ends; a motion that reports none fails, since its hits would be lost.</summary>
    public static Task OnEach<TEvent>(this Observable<TEvent> motion, Action<TEvent> handle) =>
        motion.Do(onNext: handle, onErrorResume: null).LastAsync();

    /// <summary>
    /// Handles each event of a motion until it ends, for a play that itself checks what its events did. An event that the play cannot
    /// handle fails it, and no later event is handled.
    /// </summary>
    public static Task OnEachOrNone<TEvent>(this Observable<TEvent> motion, Action<TEvent> handle)
    {
        var hasFailed = false;
        return motion.Do(onNext: HandleUnlessFailed, onErrorResume: null).LastOrDefaultAsync();

        // A motion goes on reporting after a failure, which has already failed the task.
        void HandleUnlessFailed(TEvent each)
        {
            if (!hasFailed)
            {
                hasFailed = true;
                handle(each);
                hasFailed = false;
            }
        }
    }

    /// <summary>Echoes each clip event of that name with its number added, from 1, so that effects can wait for single hits.</summary>
    public static void NumberHits(this ITurnActionDirectionContext context, string hitEvent)
    {
        var hits = 0;
        context.Events
            .Where(each => each.AnimationEventName == hitEvent)
            .Subscribe(_ => context.ActiveBody().OnTurnActionEvent(TurnAction.Animation($"{hitEvent}{++hits}")))
            .AddTo(context.DisposeBag);
    }
}
