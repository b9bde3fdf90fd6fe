/*
 * Lets code that waits on animations run straight through when nothing is drawn: the play methods
 * share one sequence that has no delays, and waiting for idle is already complete.
 */
using R3;

namespace Tavren.Battles;

/// <summary>An animator whose every animation is over as soon as it starts.</summary>
public sealed class DoNothingBattleAnimator : BattleAnimator
{
    /// <summary>
    /// Subscribing emits each PlayState value in turn and then completes, so a caller that waits
    /// for a certain state still sees it. Sharing is possible because every subscription runs
    /// through the values afresh.
    /// </summary>
    private static readonly Observable<PlayState> AtOnce = Enum.GetValues<PlayState>().ToObservable();

    public override Observable<PlayState> PlayAttackAsObservable() => AtOnce;

    public override Observable<PlayState> PlaySkill0AsObservable() => AtOnce;

    public override Observable<PlayState> PlaySkill1AsObservable() => AtOnce;

    public override Observable<PlayState> PlaySkill2AsObservable() => AtOnce;

    public override Observable<PlayState> PlaySkill3AsObservable() => AtOnce;

    public override Observable<PlayState> PlayDamageTakenAsObservable() => AtOnce;

    public override Observable<PlayState> KnockoutAsObservable() => AtOnce;

    public override Observable<PlayState> StandUpAsObservable() => AtOnce;

    public override Observable<PlayState> ForwardAsObservable() => AtOnce;

    public override Observable<PlayState> BackAsObservable() => AtOnce;

    public override Task WaitIdle() => Task.CompletedTask;

    /// <summary>
    /// Completes without a value, so subscribers see no state change.
    /// </summary>
    public override Observable<StateChange> OnStateChangeAsObservable() => Observable.Empty<StateChange>();
}
