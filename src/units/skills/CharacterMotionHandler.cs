using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The base of the motion handlers that play a body's clips.</summary>
public abstract class CharacterMotionHandler(ICombatUnitBody body)
{
    protected BattleAnimator BattleAnimator => body.BattleAnimator;

    protected static Func<string, Maybe<TEvent>> Only<TEvent>(string eventName, TEvent motionEvent) =>
        name => name == eventName ? Maybe.Just(motionEvent) : default;

    /// <summary>Plays a state that has no events to report.</summary>
    protected Observable<TEvent> Play<TEvent>(Observable<BattleAnimator.PlayState> states) => Play<TEvent>(states, _ => default);

    /// <summary>Plays a state, starts the body's effects of the cue, and reports the clip events that fall while the state plays.</summary>
    protected Observable<TEvent> Play<TEvent>(
        Observable<BattleAnimator.PlayState> states, Func<string, Maybe<TEvent>> toEvent, string? cue = null) =>
        Observable.Defer(() =>
        {
            if (cue is not null)
            {
                body.PlayEffect(cue);
            }

            var shared = states.Share();
            return BattleAnimator.AnimationEventsObservable()
                .SkipUntil(shared.Playing())
                .TakeUntil(shared.Finished())
                .Select(toEvent)
                .Unwrap();
        });
}
