namespace Tavren.Characters;

/// <summary>How a melee default attack closes in.</summary>
public sealed record MeleeAttackSettings(float DistanceToTarget = 1.5f);
