using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The combo striker's motions, which hit six times, twice, once and once.</summary>
public static class Ch003Motion
{
    public const string SKILL0_HIT_EVENT = "Alpha_Skill0_Hit";
    public const string SKILL1_HIT_EVENT = "Alpha_Skill1_Hit";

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
        Hit,
    }

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);
    }

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() =>
            this.Play(animator => animator.PlaySkill0AsObservable(), Only(SKILL0_HIT_EVENT, Skill0.Hit));

        public Observable<Skill1> PlaySkill1() =>
            Cued("battle_skill01", this.Play(animator => animator.PlaySkill1AsObservable(), Only(SKILL1_HIT_EVENT, Skill1.Hit)));

        public Observable<Skill2> PlaySkill2() =>
            Cued("battle_skill02", this.Play(animator => animator.PlaySkill2AsObservable(), Only("Alpha_Skill2_Hit", Skill2.Hit)));

        public Observable<Skill3> PlaySkill3() =>
            Cued("battle_skill03", this.Play(animator => animator.PlaySkill3AsObservable(), Only("Alpha_Skill3_Hit", Skill3.Hit)));
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => Observable.Repeat(Skill0.Hit, 6);

        public Observable<Skill1> PlaySkill1() => Observable.Repeat(Skill1.Hit, 2);

        public Observable<Skill2> PlaySkill2() => Observable.Return(Skill2.Hit);

        public Observable<Skill3> PlaySkill3() => Observable.Return(Skill3.Hit);
    }
}
