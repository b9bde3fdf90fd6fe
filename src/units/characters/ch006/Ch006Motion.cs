using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The swordsman's motions; only her step through the mist reports moments, timed by the clock with no clip.</summary>
public static class Ch006Motion
{
    private const float TICKS_PER_SECOND = 60;

    public enum Skill0;

    public enum Skill1;

    /// <summary>Each value is also the tick at which it is reported.</summary>
    public enum Skill2
    {
        Begin = 0,
        Move1 = 5,
        Approaching = 30,
        Move2 = 35,
        Approached = 40,
        Leaving = 65,
        Move3 = 67,
        Leaved = 70,
        End = 75,
    }

    public enum Skill3;

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body, clock);
    }

    public sealed class Handler(ICombatUnitBody body, IBattleClock clock) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() => this.Play(animator => animator.PlaySkill0AsObservable(), Nothing<Skill0>);

        public Observable<Skill1> PlaySkill1() => this.Play(animator => animator.PlaySkill1AsObservable(), Nothing<Skill1>);

        // One after another, and each measured from the start: a long frame neither reorders them nor delays the rest.
        public Observable<Skill2> PlaySkill2() => Observable.Defer(() =>
        {
            var start = clock.Now;
            return Observable.Concat(EnumHelper.GetValues<Skill2>().Select(moment => Observable.FromAsync(_ => Reach(moment, start))));
        });

        /// <summary>The gale times nothing, so this plays the draw's state; the skill shows the gale's clip as a plain animation.</summary>
        public Observable<Skill3> PlaySkill3() => this.Play(animator => animator.PlaySkill1AsObservable(), Nothing<Skill3>);

        private async ValueTask<Skill2> Reach(Skill2 moment, float start)
        {
            if (start + (int)moment / TICKS_PER_SECOND - clock.Now is > 0 and var remaining)
            {
                await clock.Delay(remaining);
            }

            return moment;
        }
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => MotionEvents.All<Skill0>();

        public Observable<Skill1> PlaySkill1() => MotionEvents.All<Skill1>();

        public Observable<Skill2> PlaySkill2() => MotionEvents.All<Skill2>();

        public Observable<Skill3> PlaySkill3() => MotionEvents.All<Skill3>();
    }
}
