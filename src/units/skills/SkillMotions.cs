namespace Tavren.Characters;

/// <summary>A family's four skill motions, described once for the shown battle and the unseen one alike.</summary>
public sealed record SkillMotions<T0, T1, T2, T3>(SkillMotion<T0> Skill0, SkillMotion<T1> Skill1, SkillMotion<T2> Skill2, SkillMotion<T3> Skill3);
