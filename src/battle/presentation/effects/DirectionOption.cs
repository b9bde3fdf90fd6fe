namespace Tavren.Characters.VisualEffects;

/// <summary>Options that a skill passes down to its effects.</summary>
public sealed record DirectionOption(int MaxProjectileCount = 0);
