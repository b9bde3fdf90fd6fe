namespace Tavren.UI;

/// <summary>Places things by where a figure faces.</summary>
public static class TransformHelper
{
    /// <summary>A point some way along x; a mirrored object faces the other way.</summary>
    public static Vector3 InFrontOf(this Transform transform, float distance) =>
        transform.Position + Vector3.UnitX * distance * transform.LocalScale.X;
}
