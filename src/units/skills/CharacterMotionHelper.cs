using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>What a motion plays on: the animator whose states it plays, and where its cues start.</summary>
public interface ICharacterMotionHandlable
{
    BattleAnimator BattleAnimator { get; }

    /// <summary>The body, which hands a cue to its effects; one that has none shows nothing.</summary>
    ICombatUnitBody EffectDirector { get; }
}

/// <summary>How a motion reports its clip's events.</summary>
public static class CharacterMotionHelper
{
    /// <summary>
    /// Plays the state when subscribed, and reports the clip events that fall while it plays, mapped to the motion's own; events
    /// of the clip before, those after it, and names that map to nothing are dropped. It ends when the state has finished.
    /// </summary>
    public static Observable<T> Play<T>(
        this ICharacterMotionHandlable handler,
        Func<BattleAnimator, Observable<BattleAnimator.PlayState>> expr,
        Func<string, Maybe<T>> toEvent) =>
        Observable.Defer(() =>
        {
            var animator = handler.BattleAnimator;
            var states = expr(animator).Share();
            return animator.AnimationEventsObservable()
                .SkipUntil(states.Playing())
                .TakeUntil(states.Finished())
                .Select(toEvent)
                .Unwrap();
        });
}
