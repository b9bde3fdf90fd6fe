using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The hexer's motions: each of her spells reports one hit, and the delivery of her present its four moments.</summary>
public static class Ch007Motion
{
    public const float Skill3ApproachingDuration = 0.6f;
    public const float Skill3LeavingDuration = 17 / 30f;

    public enum Skill0
    {
        Hit,
    }

    public enum Skill1
    {
        Hit,
    }

    public enum Skill2
    {
        Hit,
    }

    public enum Skill3
    {
        Approaching,
        Arrived,
        Leaving,
        Backed,
    }

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);
    }

    public static Maybe<Skill3> ToSkill3(string eventName) => MotionEvents.Parse<Skill3>("Ch007_Skill3_", eventName);

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() =>
            this.Play(animator => animator.PlaySkill0AsObservable(), Only("Alpha_Skill0_Hit", Skill0.Hit));

        public Observable<Skill1> PlaySkill1() =>
            this.Play(animator => animator.PlaySkill1AsObservable(), Only("Alpha_Skill1_Hit", Skill1.Hit));

        public Observable<Skill2> PlaySkill2() =>
            this.Play(animator => animator.PlaySkill2AsObservable(), Only("Alpha_Skill2_Hit", Skill2.Hit));

        public Observable<Skill3> PlaySkill3() => this.Play(animator => animator.PlaySkill3AsObservable(), ToSkill3);
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => Observable.Return(Skill0.Hit);

        public Observable<Skill1> PlaySkill1() => Observable.Return(Skill1.Hit);

        public Observable<Skill2> PlaySkill2() => Observable.Return(Skill2.Hit);

        public Observable<Skill3> PlaySkill3() => MotionEvents.All<Skill3>();
    }
}
