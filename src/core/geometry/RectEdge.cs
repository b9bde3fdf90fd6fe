namespace Tavren.Math;

/// <summary>One side of a rectangle.</summary>
public readonly record struct RectEdge(Line Line, NESW Side);
