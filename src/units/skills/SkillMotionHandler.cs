/*
 * Turns a skill's clip into a stream of that skill's own events. The four public methods pair a
 * motion with the animator state that plays it, and all go through the private Play, which maps
 * what the state reports by the motion's ToEvent.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>Plays a family's four skill motions on a body, as their description has them.</summary>
public abstract class SkillMotionHandler<T0, T1, T2, T3>(ICombatUnitBody body, SkillMotions<T0, T1, T2, T3> motions)
    : CharacterMotionHandler(body)
{
    public Observable<T0> PlaySkill0() => Play(motions.Skill0, animator => animator.PlaySkill0AsObservable());

    public Observable<T1> PlaySkill1() => Play(motions.Skill1, animator => animator.PlaySkill1AsObservable());

    public Observable<T2> PlaySkill2() => Play(motions.Skill2, animator => animator.PlaySkill2AsObservable());

    public Observable<T3> PlaySkill3() => Play(motions.Skill3, animator => animator.PlaySkill3AsObservable());

    private Observable<T> Play<T>(SkillMotion<T> motion, Func<BattleAnimator, Observable<BattleAnimator.PlayState>> state)
    {
        var played = this.Play(state, motion.ToEvent);
        // A motion without a cue is returned as mapped, with nothing wrapped around it.
        return motion.Cue is { } cue ? Cued(cue, played) : played;
    }
}
