namespace Tavren.Enemies;

/// <summary>Switches an enemy's default attack, or all of its other skills, off.</summary>
public sealed record EnemyDataOverride(bool DefaultAttackEnabled = false, bool SkillEnabled = false);
