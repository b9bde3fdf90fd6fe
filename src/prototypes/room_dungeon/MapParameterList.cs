namespace Tavren.Dungeons;

/// <summary>A set of room dungeon floors.</summary>
public sealed record MapParameterList(IReadOnlyList<MapParameter> Parameters);
