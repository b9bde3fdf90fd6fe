namespace Tavren.Battles;

/// <summary>An effect caused by a unit's skill.</summary>
public interface ISkillEffect : ICombatUnitEffect
{
    CombatUnit Owner { get; }

    ISkill Skill { get; }
}

/// <summary>An effect of a known skill, with a known kind of result.</summary>
public interface ISkillEffect<out TSkill, out TResult> : ISkillEffect, ICombatUnitEffect<TResult>
    where TSkill : ISkill
    where TResult : ICombatUnitAffected
{
    new TSkill Skill { get; }
}

/// <summary>Everything that one use of a skill does to one unit.</summary>
public sealed class SkillEffect<TSkill>(TSkill skill, CombatUnit owner) : CompositeEffect, ISkillEffect<TSkill, CompositeEffect.Result>
    where TSkill : ISkill
{
    public TSkill Skill => skill;

    public CombatUnit Owner => owner;

    ISkill ISkillEffect.Skill => skill;
}

/// <summary>Starts a skill's bundle.</summary>
public static class SkillEffect
{
    public static SkillEffect<TSkill> Create<TSkill>(TSkill skill, CombatUnit owner)
        where TSkill : ISkill => new(skill, owner);
}
