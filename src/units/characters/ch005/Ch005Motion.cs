using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The kicker's flying kick and her chain of three; each clip reports all of its events, in order.</summary>
public static class Ch005Motion
{
    private const int EVENTS_PER_STRIKE = 4;

    public enum Skill0
    {
        Jump,
        Aerial,
        Kick,
        Hit,
        Finish,
    }

    public enum Skill1
    {
        Attack1,
        Hitting1,
        Hit1,
        Move1,
        Attack2,
        Hitting2,
        Hit2,
        Move2,
        Attack3,
        Hitting3,
        Hit3,
        Move3,
    }

    public interface IHandler : ICharacterMotionHandler<IHandler>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);

        Observable<Skill0> PlaySkill0();

        Observable<Skill1> PlaySkill1();
    }

    public static Maybe<Skill0> ToSkill0(string eventName) => MotionEvents.Parse<Skill0>("Ch005_Skill0_", eventName);

    public static Maybe<Skill1> ToSkill1(string eventName) => MotionEvents.Parse<Skill1>("Ch005_Skill1_", eventName);

    public static bool IsAttack(this Skill1 moment) => moment is Skill1.Attack1 or Skill1.Attack2 or Skill1.Attack3;

    public static bool IsHit(this Skill1 moment) => moment is Skill1.Hit1 or Skill1.Hit2 or Skill1.Hit3;

    /// <summary>The strike that an event of its attack, hitting or hit belongs to; a move lies between two strikes.</summary>
    public static int? ToStrikeIndex(this Skill1 skill1) => skill1 switch
    {
        > Skill1.Move3 => throw new ArgumentOutOfRangeException(nameof(skill1)),
        Skill1.Move1 or Skill1.Move2 or Skill1.Move3 => null,
        _ => (int)skill1 / EVENTS_PER_STRIKE,
    };

    /// <summary>The index of the strike that is about to land.</summary>
    public static int? Hitting(this Skill1 moment) =>
        moment is Skill1.Hitting1 or Skill1.Hitting2 or Skill1.Hitting3 ? moment.ToStrikeIndex() : null;

    /// <summary>The index of the strike that she is moving on from.</summary>
    public static int? Move(this Skill1 moment) =>
        moment is Skill1.Move1 or Skill1.Move2 or Skill1.Move3 ? (int)moment / EVENTS_PER_STRIKE : null;

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() => this.Play(animator => animator.PlaySkill0AsObservable(), ToSkill0);

        public Observable<Skill1> PlaySkill1() => this.Play(animator => animator.PlaySkill1AsObservable(), ToSkill1);
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => MotionEvents.All<Skill0>();

        public Observable<Skill1> PlaySkill1() => MotionEvents.All<Skill1>();
    }
}
