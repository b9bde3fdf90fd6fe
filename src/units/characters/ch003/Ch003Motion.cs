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

    public interface IHandler : ICharacterMotionHandler<IHandler>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);

        Observable<Skill0> PlaySkill0();

        Observable<Skill1> PlaySkill1();

        Observable<Skill2> PlaySkill2();

        Observable<Skill3> PlaySkill3();
    }

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() => Play(BattleAnimator.PlaySkill0AsObservable(), Only(SKILL0_HIT_EVENT, Skill0.Hit));

        public Observable<Skill1> PlaySkill1() =>
            Play(BattleAnimator.PlaySkill1AsObservable(), Only(SKILL1_HIT_EVENT, Skill1.Hit), "battle_skill01");

        public Observable<Skill2> PlaySkill2() =>
            Play(BattleAnimator.PlaySkill2AsObservable(), Only("Alpha_Skill2_Hit", Skill2.Hit), "battle_skill02");

        public Observable<Skill3> PlaySkill3() =>
            Play(BattleAnimator.PlaySkill3AsObservable(), Only("Alpha_Skill3_Hit", Skill3.Hit), "battle_skill03");
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => Observable.Repeat(Skill0.Hit, 6);

        public Observable<Skill1> PlaySkill1() => Observable.Repeat(Skill1.Hit, 2);

        public Observable<Skill2> PlaySkill2() => Observable.Return(Skill2.Hit);

        public Observable<Skill3> PlaySkill3() => Observable.Return(Skill3.Hit);
    }
}
