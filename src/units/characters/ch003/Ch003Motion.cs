/*
 * Turns the animation events of four attack clips into streams of Hit values, on which the skills'
 * actions strike. The MOTIONS table pairs each event name with its value and, where stated, a
 * number of hits. Both the body-driven handler and the stub are built from that table, so a change
 * to it reaches both.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The combo striker's motions, which hit six times, twice, once and once.</summary>
public static class Ch003Motion
{
    /// <summary>
    /// Also returned by the skill's action as its NumberedHitEvent, so the name is kept in one
    /// place for the table and the action.
    /// </summary>
    public const string SKILL0_HIT_EVENT = "Alpha_Skill0_Hit";
    public const string SKILL1_HIT_EVENT = "Alpha_Skill1_Hit";

    /// <summary>
    /// All the hits share one value, so a subscriber cannot tell from it which hit of the combo has
    /// come.
    /// </summary>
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

    /// <summary>
    /// The two entries without a times argument rely on its default.
    /// </summary>
    private static readonly SkillMotions<Skill0, Skill1, Skill2, Skill3> MOTIONS = new(
        SkillMotion<Skill0>.Hits(SKILL0_HIT_EVENT, Skill0.Hit, times: 6),
        SkillMotion<Skill1>.Hits(SKILL1_HIT_EVENT, Skill1.Hit, times: 2, cue: "battle_skill01"),
        SkillMotion<Skill2>.Hits("Alpha_Skill2_Hit", Skill2.Hit, cue: "battle_skill02"),
        SkillMotion<Skill3>.Hits("Alpha_Skill3_Hit", Skill3.Hit, cue: "battle_skill03"));

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);
    }

    public sealed class Handler(ICombatUnitBody body) : SkillMotionHandler<Skill0, Skill1, Skill2, Skill3>(body, MOTIONS), IHandler;

    public sealed class StubHandler() : SkillMotionStub<Skill0, Skill1, Skill2, Skill3>(MOTIONS), IHandler;
}
