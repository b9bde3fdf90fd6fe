using R3;
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Enemies;

/// <summary>Names the clip event at which an enemy's strike lands.</summary>
public interface IEnemyMotion
{
    static abstract string HitEvent { get; }
}

/// <summary>The motion of an enemy's strike: its first skill state, with one hit.</summary>
public static class EnemyMotion<TMotion>
    where TMotion : IEnemyMotion
{
    public enum Skill0
    {
        Hit,
    }

    public interface IHandler : ICharacterMotionHandler<IHandler>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);

        Observable<Skill0> PlaySkill0();
    }

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() =>
            this.Play(animator => animator.PlaySkill0AsObservable(), Only(TMotion.HitEvent, Skill0.Hit));
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => Observable.Return(Skill0.Hit);
    }
}

/// <summary>The motion of <see cref="Enemy01Skill1"/>.</summary>
public sealed class Enemy001Motion : IEnemyMotion
{
    public static string HitEvent => "Enemy001_Skill0_Hit";
}

/// <summary>The motion of <see cref="Enemy007Skill0"/>.</summary>
public sealed class Enemy007Motion : IEnemyMotion
{
    public static string HitEvent => "Enemy007_Skill0_Hit";
}

/// <summary>The motion of <see cref="Enemy009Skill0"/>.</summary>
public sealed class Enemy009Motion : IEnemyMotion
{
    public static string HitEvent => "Enemy009_Skill0_Hit";
}

/// <summary>The motion of <see cref="Enemy09Skill1"/>.</summary>
public sealed class Enemy010Motion : IEnemyMotion
{
    public static string HitEvent => "Enemy010_Skill0_Hit";
}
