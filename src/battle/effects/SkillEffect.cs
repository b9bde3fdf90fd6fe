namespace Tavren.Battles;

/// <summary>An effect caused by a unit's skill.</summary>
public interface ISkillEffect : ICombatUnitEffect
{
    CombatUnit Owner { get; }

    ISkill Skill { get; }
}

/// <summary>Everything that one use of a skill does to one unit.</summary>
public sealed class SkillEffect<TSkill>(TSkill skill, CombatUnit owner) : CompositeEffect, ISkillEffect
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
