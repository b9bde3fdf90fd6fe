namespace Tavren.Math;

/// <summary>A vertex at an exact point of the plane, whose edges cost their length.</summary>
public readonly record struct Vector2Node(Vec2 Value) : IGraphVertex<Vector2Node>
{
    public float Weight(Vector2Node other) => Vec2.Distance(Value, other.Value);

    public override string ToString() => Value.ToString();
}
