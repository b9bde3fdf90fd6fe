namespace Tavren.Characters;

/// <summary>The swordsman's skills: two cuts, a ward and a wind.</summary>
public abstract class Ch006Skill : UnitSkill;
