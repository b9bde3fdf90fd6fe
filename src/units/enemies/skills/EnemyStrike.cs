/*
 * Turns a skill's authored numbers into a physical-only attack that grows with the attacker's
 * level and attack damage.
 */
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Enemies;

/// <summary>An enemy's physical attack on one foe.</summary>
public abstract class EnemyStrike : UnitSkill, ISimpleAttackSkill
{
    public int PaDamage { get; init; }

    public int PaDamagePerLevel { get; init; }

    public float PaRate { get; init; }

    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.PhysicalOnly(DamageFormula.Amount(PaDamage, PaDamagePerLevel, PaRate, active.Level, active.AttackDamage));

    /// <summary>
    /// Left to each skill, because strikes can be melee or ranged.
    /// </summary>
    public abstract void Append(AttackContext attacking);
}
