using R3;

namespace Tavren.Battles;

/// <summary>A tier that badge and name-plate widgets follow.</summary>
public sealed class ArenaRankTierReactiveProperty(ArenaRankTier initial = ArenaRankTier.Bronze4) : ReactiveProperty<ArenaRankTier>(initial);
