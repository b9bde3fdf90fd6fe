/*
 * Turns the events of one turn action into effects. Direction is the way in: it first arms the
 * targets' colliders if the list asks for collisions, then subscribes to the action's events.
 * OnEvent plays the definitions whose timing fits an event, and WatchHits those timed to a hit;
 * both end in Play, which hands them to the active body's effect director. Subscriptions and
 * collider resets go into the context's dispose bag and end with it.
 */
using Tavren.Battles;
using static Tavren.Characters.VisualEffects.BattleVFX;

namespace Tavren.Characters.VisualEffects;

/// <summary>Plays an effect list on the events of one action, and on the hits that its targets take.</summary>
public sealed class CommonVFXDirector(ITurnActionDirectionContext context, ParentFinder parentFinder, BattleVFX vfx)
{
    /// <summary>
    /// Call it once for an action, since a second call would subscribe again and play the effects
    /// twice.
    /// </summary>
    public void Direction()
    {
        if (vfx.CollisionMode != Collision.None)
        {
            foreach (var target in parentFinder.Targets())
            {
                WatchHits(target);
            }
        }

        context.Events.Subscribe(OnEvent).AddTo(context.DisposeBag);
    }

    /// <summary>
    /// The first arm that fits wins, so an event that starts the action counts as Started even if
    /// it carries a step too. Animator changes count only for states from Attack to Skill3.
    /// </summary>
    private static TimingEvent? TimingOf(TurnAction.Event actionEvent) => actionEvent switch
    {
        { IsStared: true } => TimingEvent.Started,
        { IsEnding: true } => TimingEvent.Ending,
        { StepKind: TurnAction.StepEvent.Approaching } => TimingEvent.Approaching,
        { StepKind: TurnAction.StepEvent.Approached } => TimingEvent.Approached,
        { StepKind: TurnAction.StepEvent.Leaving } => TimingEvent.Leaving,
        { StepKind: TurnAction.StepEvent.Leaved } => TimingEvent.Leaved,
        { AnimatorStateChange: { State: >= BattleAnimator.State.Attack and <= BattleAnimator.State.Skill3 } change } =>
            change.IsEnter ? TimingEvent.AnimeEnter : TimingEvent.AnimeExit,
        { AnimationEventName: not null } => TimingEvent.AnimeEvent,
        _ => null,
    };

    /// <summary>The seconds into a clip at which a definition's timing falls.</summary>
    private static IEnumerable<float> MomentsIn(AnimationClip? clip, VFXDef definition) => definition.TimingEvent switch
    {
        TimingEvent.AnimeExit => [clip?.Duration ?? 0],
        TimingEvent.AnimeEvent => clip?.Events.Where(each => each.Name == definition.EventArg).Select(each => each.Time) ?? [],
        _ => [],
    };

    private void OnEvent(TurnAction.Event actionEvent)
    {
        var timing = TimingOf(actionEvent);
        foreach (var definition in vfx.VfxDefs.Where(each => each.Active))
        {
            // An effect with a lead has to begin before its moment, when no event has come yet, so
            // it is scheduled as the clip is entered. Only AnimeExit and AnimeEvent have moments
            // to count back from.
            if (definition.Lead > 0 && timing == TimingEvent.AnimeEnter)
            {
                foreach (var moment in MomentsIn(parentFinder.Active.BattleAnimator.Clip, definition))
                {
                    // The computed delay replaces the definition's own. A moment at 0.8 s with a
                    // lead of 0.3 starts after 0.5 s; one at 0.2 s would give -0.1, so it starts
                    // at once.
                    Play(definition with { Delay = float.Max(moment - definition.Lead, 0) });
                }
            }
            else if (definition.Lead <= 0 && definition.TimingEvent == timing
                && (!actionEvent.IsAnimation(out var animation) || animation.Name == definition.EventArg))
            {
                Play(definition);
            }
        }
    }

    /// <summary>A body's collider is on from now until the first hit has passed, or the action has ended.</summary>
    private void WatchHits(CombatUnitBody target)
    {
        if (target.Object.Get<Collider>() is not { } collider)
        {
            return;
        }

        var isTrigger = vfx.CollisionMode == Collision.Trigger;
        var (enter, exit) = isTrigger
            ? (TimingEvent.TriggerEnter, TimingEvent.TriggerExit)
            : (TimingEvent.CollisionEnter, TimingEvent.CollisionExit);
        (collider.Enabled, collider.IsTrigger) = (true, isTrigger);
        context.DisposeBag.Add(DisposeScope.Begin(() => collider.Enabled = false));

        // Neighbouring targets may touch each other, which is no hit.
        collider.Overlaps.Where(overlap => overlap.Other.Object.Get<CombatUnitBody>() is null)
            .Subscribe(overlap => DirectionOnTrigger(overlap.IsEntering ? enter : exit, isLast: !overlap.IsEntering))
            .AddTo(context.DisposeBag);
        // A particle hit plays the CollisionEnter definitions in trigger mode too, and turns the
        // collider off at once, as no exit follows it.
        collider.ParticleHits.Subscribe(_ => DirectionOnTrigger(TimingEvent.CollisionEnter, isLast: true)).AddTo(context.DisposeBag);

        void DirectionOnTrigger(TimingEvent timing, bool isLast)
        {
            foreach (var definition in vfx.Timed(timing))
            {
                // A hit shows on the body that was struck, so the definition's Parent is passed
                // over and only its bone is used.
                Play(definition, [ParentFinder.FindParent(target, definition.ParentBone)]);
            }

            // Only ever turns the collider off: an entering overlap leaves it as it is and cannot
            // revive one that an earlier hit has ended.
            collider.Enabled &= !isLast;
        }
    }

    private void Play(VFXDef definition) => Play(definition, parentFinder.FindParents(definition.Parent, definition.ParentBone));

    private void Play(VFXDef definition, IEnumerable<Transform> parents)
    {
        // Projectiles aim at the chest of each target. The list is made once, so that all parents
        // share it; other definitions pass null.
        var targets = definition.ProjectileTarget == ProjectileTarget.Target
            ? parentFinder.Targets().Select(body => ParentFinder.FindParent(body, ParentBone.Chest)).ToList()
            : null;
        foreach (var parent in parents)
        {
            // The active body's director starts the effect even where the parent belongs to a
            // target; without a director nothing is shown.
            parentFinder.Active.VEDirector?.Start(definition, parent, targets);
        }
    }
}
