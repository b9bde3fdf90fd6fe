/*
 * Holds fixed values that replace a character's computed stats and its rank-based skill unlocking.
 * Each stat passes through one filter when it is set, so a reader sees either null or a number
 * from 0 up. The skill switches count only while IsSkillOverride is true.
 */
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>Pins the stats and skills of a preset character; a missing or negative stat is left to the master.</summary>
public sealed record CharacterDataOverride
{
    public int? HitPoint { get; init => field = Parameter(value); }

    public int? SkillPoint { get; init => field = Parameter(value); }

    public int? PhysicalAttackPower { get; init => field = Parameter(value); }

    public int? PhysicalDefensePower { get; init => field = Parameter(value); }

    public int? MagicAttackPower { get; init => field = Parameter(value); }

    public int? MagicDefensePower { get; init => field = Parameter(value); }

    public int? Agility { get; init => field = Parameter(value); }

    /// <summary>Whether the five switches decide, in place of the rank.</summary>
    public bool IsSkillOverride { get; init; }

    public bool DefaultAttackEnabled { get; init; }

    public bool Skill0Enabled { get; init; }

    public bool Skill1Enabled { get; init; }

    public bool Skill2Enabled { get; init; }

    public bool Skill3Enabled { get; init; }

    /// <summary>
    /// Null means no say, so the caller must decide by other means. With the override on, a slot
    /// outside the five, or none at all, throws rather than counting as disabled.
    /// </summary>
    public bool? IsSkillEnabled(ISkill skill) => !IsSkillOverride ? null : skill.Slot() switch
    {
        SkillSlot.DefaultAttack => DefaultAttackEnabled,
        SkillSlot.Slot0 => Skill0Enabled,
        SkillSlot.Slot1 => Skill1Enabled,
        SkillSlot.Slot2 => Skill2Enabled,
        SkillSlot.Slot3 => Skill3Enabled,
        var slot => throw new ArgumentException($"Unexpected skill slot type. ({slot})", nameof(skill)),
    };

    /// <summary>
    /// Zero is kept as a real value: 0 stays 0, while -1 becomes null. A null input fails the
    /// comparison and stays null.
    /// </summary>
    private static int? Parameter(int? value) => value >= 0 ? value : null;
}
