using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The kicker's skills.</summary>
public abstract class Ch005Skill : UnitSkill;

/// <summary>One of her three kicks.</summary>
public abstract class Ch005Kick : Ch005Skill
{
    public int PaDamage { get; init; }

    public int PaDamagePerLevel { get; init; }

    public float PaRate { get; init; }

    protected AttackPower KickPower(CombatUnit active) =>
        AttackPower.PhysicalOnly(DamageFormula.Amount(PaDamage, PaDamagePerLevel, PaRate, active.Level, active.AttackDamage));
}

/// <summary>A kick of fixed power that carries on-hit effects.</summary>
public abstract class Ch005SimpleKick : Ch005Kick, ISimpleAttackSkill
{
    public AttackPower BaseAttackPower(CombatUnit active) => KickPower(active);

    public void Append(AttackContext attacking)
    {
        attacking.SkillMelee();
        attacking.OnHitEffect();
    }
}
