/*
 * Turns a spell's authored numbers into a magic-only attack that grows with the attacker's level
 * and ability power, and marks the attack as ranged.
 */
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Enemies;

/// <summary>An enemy's magic attack.</summary>
public abstract class EnemySpell : UnitSkill, ISimpleAttackSkill
{
    public int MaDamage { get; init; }

    public int MaDamagePerLevel { get; init; }

    public float MaRate { get; init; }

    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.MagicOnly(DamageFormula.Amount(MaDamage, MaDamagePerLevel, MaRate, active.Level, active.AbilityPower));

    public void Append(AttackContext attacking) => attacking.SkillRanged();
}
