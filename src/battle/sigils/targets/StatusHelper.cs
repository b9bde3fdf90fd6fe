/*
 * Turns the settings of a target rule into numbers. GetParameter or a damage total gives the
 * value, ToSign the factor for it, and the highest product marks the preferred unit.
 */
using Tavren.Battles;

namespace Tavren.Sigils.Target;

/// <summary>Which end of a scale is preferred.</summary>
public enum ExtremumType
{
    /// <summary>
    /// The zero value, so a Damage rule that sets no Extremum prefers the highest.
    /// </summary>
    Maximum,
    Minimum,
}

/// <summary>A stat that a sigil can compare.</summary>
public enum StatusType
{
    PhysicalAttack,
    PhysicalDefense,
    MagicalAttack,
    MagicalDefense,
    HitPoint,
    SkillPoint,
    Agility,
    MaxHitPoint,
    MaxSkillPoint,
}

/// <summary>Reads the values that target rules compare.</summary>
public static class StatusHelper
{
    /// <summary>
    /// Negation lets one descending sort serve both ends: under Minimum, values 30 and 80 become
    /// -30 and -80, so 30 comes first.
    /// </summary>
    public static int ToSign(this ExtremumType extremumType) => extremumType switch
    {
        ExtremumType.Maximum => 1,
        ExtremumType.Minimum => -1,
        _ => throw new ArgumentException("Unexpected ExtremumType value.", nameof(extremumType)),
    };

    /// <summary>
    /// HitPoint and SkillPoint read the current amounts, MaxHitPoint and MaxSkillPoint the full
    /// ones.
    /// </summary>
    public static int GetParameter(this CombatUnit unit, StatusType statusType) => statusType switch
    {
        StatusType.PhysicalAttack => unit.AttackDamage,
        StatusType.PhysicalDefense => unit.Armor,
        StatusType.MagicalAttack => unit.AbilityPower,
        StatusType.MagicalDefense => unit.MagicResistance,
        StatusType.HitPoint => unit.Health,
        StatusType.SkillPoint => unit.Mana,
        StatusType.Agility => unit.Agility,
        StatusType.MaxHitPoint => unit.MaxHealth,
        StatusType.MaxSkillPoint => unit.MaxMana,
        _ => throw new ArgumentException($"Unexpected value. ({statusType})", nameof(statusType)),
    };
}
