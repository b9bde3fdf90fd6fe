using Tavren.Characters;

namespace Tavren.Battles.Units.Alpha;

/// <summary>The combo striker's skills, each of which hits one foe in its range at every hit of its motion.</summary>
public abstract class AlphaSkill : UnitSkill, ISimpleAttackSkill
{
    public Range Range { get; init; } = Range.Melee;

    public float AdRate { get; init; }

    public abstract AttackPower BaseAttackPower(CombatUnit active);

    public virtual void Append(AttackContext attacking)
    {
        attacking.SkillMelee();
        attacking.OnHitEffect();
    }
}

/// <summary>Many hits, each of the unit's attack plus a share of it; the share is negative for hits lighter than an attack.</summary>
public abstract class AlphaFlurry : AlphaSkill
{
    /// <summary>The hits that scoring expects; the motion decides how many there are.</summary>
    public int Times { get; init; }

    public override AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.PhysicalOnly(active.AttackDamage + (AdRate * active.AttackDamage).ToInt());
}

/// <summary>One heavy hit.</summary>
public abstract class AlphaStrike : AlphaSkill
{
    public int PaDamage { get; init; }

    public int PaDamagePerLevel { get; init; }

    public override AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.PhysicalOnly(DamageFormula.Amount(PaDamage, PaDamagePerLevel, AdRate, active.Level, active.AttackDamage));
}
