/*
 * Computes each stat from its base value and its growth per level, all through StatsValue, so a
 * change to the formula reaches every stat.
 */
namespace Tavren.Battles;

/// <summary>A definition's stats at a level. Agility does not grow.</summary>
public static class CombatUnitDefineHelper
{
    /// <summary>
    /// Level 1 gives the bare base value. The growth is multiplied out before it becomes an
    /// integer, so fractions add up over levels: base 100 with 2.5 per level is 110 at level 5.
    /// </summary>
    public static int StatsValue(int baseValue, float perLevel, int level) => baseValue + ((level - 1) * perLevel).ToInt();

    public static int HitPoint(ICombatUnitDefine define, int level) => StatsValue(define.HitPoint, define.HitPointPerLevel, level);

    public static int SkillPoint(ICombatUnitDefine define, int level) => StatsValue(define.SkillPoint, define.SkillPointPerLevel, level);

    public static int PhysicalAttack(ICombatUnitDefine define, int level) =>
        StatsValue(define.PhysicalAttack, define.PhysicalAttackPerLevel, level);

    public static int PhysicalDefense(ICombatUnitDefine define, int level) =>
        StatsValue(define.PhysicalDefense, define.PhysicalDefensePerLevel, level);

    public static int MagicalAttack(ICombatUnitDefine define, int level) =>
        StatsValue(define.MagicalAttack, define.MagicalAttackPerLevel, level);

    public static int MagicalDefence(ICombatUnitDefine define, int level) =>
        StatsValue(define.MagicalDefence, define.MagicalDefencePerLevel, level);
}
