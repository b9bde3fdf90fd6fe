/*
 * Maps the clip events of four skills to typed moments. MOTIONS holds one entry per skill, and
 * both Handler and StubHandler are built on that same table, so a change to an entry reaches
 * animated and stubbed play alike.
 */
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

    /// <summary>
    /// The first three skills each tie a single event name to their Hit, while the fourth has
    /// several moments and so supplies a parser and a source of all its values.
    /// </summary>
    private static readonly SkillMotions<Skill0, Skill1, Skill2, Skill3> MOTIONS = new(
        SkillMotion<Skill0>.Hits("Alpha_Skill0_Hit", Skill0.Hit),
        SkillMotion<Skill1>.Hits("Alpha_Skill1_Hit", Skill1.Hit),
        SkillMotion<Skill2>.Hits("Alpha_Skill2_Hit", Skill2.Hit),
        new(ToSkill3, MotionEvents.All<Skill3>));

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        /// <summary>
        /// The clock is not passed on, because these moments come from clip events.
        /// </summary>
        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);
    }

    /// <summary>
    /// The member's name follows the prefix, so Ch007_Skill3_Arrived gives Arrived; renaming a
    /// member means renaming the clip's event.
    /// </summary>
    public static Maybe<Skill3> ToSkill3(string eventName) => MotionEvents.Parse<Skill3>("Ch007_Skill3_", eventName);

    public sealed class Handler(ICombatUnitBody body) : SkillMotionHandler<Skill0, Skill1, Skill2, Skill3>(body, MOTIONS), IHandler;

    public sealed class StubHandler() : SkillMotionStub<Skill0, Skill1, Skill2, Skill3>(MOTIONS), IHandler;
}
