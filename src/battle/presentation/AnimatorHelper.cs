using R3;
using static Tavren.Battles.BattleAnimator;

namespace Tavren.Battles;

/// <summary>Picks one moment out of an animation's play states.</summary>
public static class AnimatorHelper
{
    public static Observable<Unit> Playing(this Observable<PlayState> states) =>
        states.Where(state => state == PlayState.Playing).AsUnitObservable();

    public static Observable<Unit> Finished(this Observable<PlayState> states) =>
        states.Where(state => state == PlayState.Finished).AsUnitObservable();
}
