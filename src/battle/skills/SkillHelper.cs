/*
 * Finds a skill's slot from the marker interface that it implements, and from that slot the lowest
 * rank that opens it.
 */
namespace Tavren.Battles;

/// <summary>Which slot a skill fills, and from which rank.</summary>
public static class SkillHelper
{
    public static bool IsDefaultAttack(this ISkill skill) => skill is IDefaultAttackSkill;

    /// <summary>
    /// The first matching marker wins; a skill without one gives null.
    /// </summary>
    public static SkillSlot? Slot(this ISkill skill) => skill switch
    {
        IDefaultAttackSkill => SkillSlot.DefaultAttack,
        ISkillSlot0 => SkillSlot.Slot0,
        ISkillSlot1 => SkillSlot.Slot1,
        ISkillSlot2 => SkillSlot.Slot2,
        ISkillSlot3 => SkillSlot.Slot3,
        _ => null,
    };

    /// <summary>
    /// Relies on CharacterRank ascending from D to S. The default attack, slot 1 and skills without
    /// a slot are open at every rank.
    /// </summary>
    public static bool IsUnlocked(this ISkill skill, CharacterRank rank) => skill.Slot() switch
    {
        SkillSlot.Slot0 => rank >= CharacterRank.A,
        SkillSlot.Slot2 => rank >= CharacterRank.C,
        SkillSlot.Slot3 => rank >= CharacterRank.B,
        _ => true,
    };
}
