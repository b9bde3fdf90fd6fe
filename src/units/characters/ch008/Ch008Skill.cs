namespace Tavren.Characters;

/// <summary>The guardian's skills, each of which acts when its animation has ended.</summary>
public abstract class Ch008Skill : UnitSkill;
