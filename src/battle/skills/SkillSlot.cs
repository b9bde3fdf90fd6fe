namespace Tavren.Battles;

/// <summary>The place of a skill in a character's set.</summary>
public enum SkillSlot
{
    DefaultAttack,
    Slot0,
    Slot1,
    Slot2,
    Slot3,
}

/// <summary>Marks the default attack.</summary>
public interface IDefaultAttackSkill : ISkill;

/// <summary>Marks the signature skill, which rank A unlocks.</summary>
public interface ISkillSlot0 : ISkill;

/// <summary>Marks the skill that a character starts with.</summary>
public interface ISkillSlot1 : ISkill;

/// <summary>Marks the skill that rank C unlocks.</summary>
public interface ISkillSlot2 : ISkill;

/// <summary>Marks the skill that rank B unlocks.</summary>
public interface ISkillSlot3 : ISkill;
