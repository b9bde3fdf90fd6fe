using Tavren.Battles;

namespace Tavren.Masters;

/// <summary>A skill that has a name and a text, and cannot be cast.</summary>
public sealed class SkillMaster : Skill;
