/*
 * Supplies the motions of four skills that raise no events. The two factories on IHandler build
 * either a handler that drives a body or a stub that needs none, and both handlers read the same
 * MOTIONS table.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The healer's motions, which time nothing: her skills play their clips to the end and then take effect.</summary>
public static class Ch002Motion
{
    /// <summary>
    /// Empty because a silent motion has no event to name; the type only tells this slot from the
    /// other three.
    /// </summary>
    public enum Skill0;

    public enum Skill1;

    public enum Skill2;

    public enum Skill3;

    private static readonly SkillMotions<Skill0, Skill1, Skill2, Skill3> MOTIONS =
        new(SkillMotion<Skill0>.Silent, SkillMotion<Skill1>.Silent, SkillMotion<Skill2>.Silent, SkillMotion<Skill3>.Silent);

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        /// <summary>
        /// The clock is not passed on, since the handler works from the body alone.
        /// </summary>
        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);
    }

    public sealed class Handler(ICombatUnitBody body) : SkillMotionHandler<Skill0, Skill1, Skill2, Skill3>(body, MOTIONS), IHandler;

    public sealed class StubHandler() : SkillMotionStub<Skill0, Skill1, Skill2, Skill3>(MOTIONS), IHandler;
}
