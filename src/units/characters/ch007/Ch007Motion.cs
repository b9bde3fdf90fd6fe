using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The motion in which the hexer delivers her present.</summary>
public static class Ch007Motion
{
    public const float SKILL3_APPROACHING_DURATION = 0.6f;
    public const float SKILL3_LEAVING_DURATION = 17 / 30f;

    public enum Skill3
    {
        Approaching,
        Arrived,
        Leaving,
        Backed,
    }

    public interface IHandler : ICharacterMotionHandler<IHandler>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);

        Observable<Skill3> PlaySkill3();
    }

    public static Maybe<Skill3> ToSkill3(string eventName) => MotionEvents.Parse<Skill3>("Ch007_Skill3_", eventName);

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill3> PlaySkill3() => Play(BattleAnimator.PlaySkill3AsObservable(), ToSkill3);
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill3> PlaySkill3() => MotionEvents.All<Skill3>();
    }
}
