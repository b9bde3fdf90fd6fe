/*
 * Presents one skill's animation as a stream of Impact values, on which the skill strikes. The
 * handler with a body takes the value from an event of the clip, and the stub supplies it at once.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The motion of the fire caster's signature skill.</summary>
public static class Ch004Motion
{
    public enum Skill0
    {
        Impact,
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
            this.Play(animator => animator.PlaySkill0AsObservable(), Only("Ch004_Skill0_Impact", Skill0.Impact));
    }

    public sealed class StubHandler : IHandler
    {
        /// <summary>
        /// Emits one Impact and completes. An empty stream would end the motion without a strike,
        /// because the skill strikes only when a value arrives.
        /// </summary>
        public Observable<Skill0> PlaySkill0() => Observable.Return(Skill0.Impact);
    }
}
