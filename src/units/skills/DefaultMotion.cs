/*
 * Supplies the hit events that time the default attack, either from the body's clip or from a
 * stub. DefaultAttack.Action strikes once per event, so the number of events decides the number of
 * strikes.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The motion of every unit's default attack.</summary>
public static class DefaultMotion
{
    public enum DefaultAttack
    {
        Hit,
    }

    public interface IHandler : ICharacterMotionHandler<IHandler>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);

        Observable<DefaultAttack> PlayAttack();
    }

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        /// <summary>
        /// Clip events with other names are dropped; each Attack_Hit becomes one Hit.
        /// </summary>
        public Observable<DefaultAttack> PlayAttack() =>
            Cued("battle_attack", this.Play(animator => animator.PlayAttackAsObservable(), Only("Attack_Hit", DefaultAttack.Hit)));
    }

    public sealed class StubHandler : IHandler
    {
        /// <summary>
        /// One Hit at once, then the end, so an action still strikes once without an animator.
        /// </summary>
        public Observable<DefaultAttack> PlayAttack() => Observable.Return(DefaultAttack.Hit);
    }
}
