using R3;

namespace Tavren.Dungeons;

/// <summary>A relic that a view shows, or none.</summary>
public sealed class RelicReactiveProperty(Relic? initial = null) : ReactiveProperty<Relic?>(initial);
