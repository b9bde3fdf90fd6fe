using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The base of the motion handlers that play a body's clips.</summary>
public abstract class CharacterMotionHandler(ICombatUnitBody body) : ICharacterMotionHandlable
{
    public BattleAnimator BattleAnimator => body.BattleAnimator;

    public ICombatUnitBody EffectDirector => body;

    protected static Func<string, Maybe<TEvent>> Only<TEvent>(string eventName, TEvent motionEvent) =>
        name => name == eventName ? Maybe.Just(motionEvent) : default;

    /// <summary>The mapping of a state that has no events to report.</summary>
    protected static Maybe<TEvent> Nothing<TEvent>(string eventName) => default;

    /// <summary>Starts the body's effects of the cue as the motion is subscribed, before its state plays.</summary>
    protected Observable<TEvent> Cued<TEvent>(string cue, Observable<TEvent> motion) => Observable.Defer(() =>
    {
        EffectDirector.PlayEffect(cue);
        return motion;
    });
}
