/*
 * Turns each skill's motion into a stream that a turn action awaits: items are moments to act on,
 * and completion is the motion's end. Handler plays the body's animator and picks out the markers
 * that matter, while StubHandler answers at once without a body. Both have to report the same
 * hits, or the sweep would deal different damage with and without animation.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The counter fighter's motions; only her sweep reports a hit.</summary>
public static class Ch001Motion
{
    public enum Skill0;

    public enum Skill1
    {
        Hit,
    }

    public enum Skill2;

    public enum Skill3;

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);
    }

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() => this.Play(animator => animator.PlaySkill0AsObservable(), Nothing<Skill0>);

        /// <summary>
        /// Only the marker of this name becomes a hit.
        /// </summary>
        public Observable<Skill1> PlaySkill1() =>
            this.Play(animator => animator.PlaySkill1AsObservable(), Only("Ch001_Skill1_Hit", Skill1.Hit));

        public Observable<Skill2> PlaySkill2() => this.Play(animator => animator.PlaySkill2AsObservable(), Nothing<Skill2>);

        public Observable<Skill3> PlaySkill3() => this.Play(animator => animator.PlaySkill3AsObservable(), Nothing<Skill3>);
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => Observable.Empty<Skill0>();

        /// <summary>
        /// One hit and then completion, so the sweep still strikes once; an empty stream would deal
        /// no damage.
        /// </summary>
        public Observable<Skill1> PlaySkill1() => Observable.Return(Skill1.Hit);

        public Observable<Skill2> PlaySkill2() => Observable.Empty<Skill2>();

        public Observable<Skill3> PlaySkill3() => Observable.Empty<Skill3>();
    }
}
