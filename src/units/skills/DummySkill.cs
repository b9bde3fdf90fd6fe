using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>A skill that fills a place in a list and never offers an action.</summary>
public sealed class DummySkill : Skill;
