namespace Tavren.Battles.Proto;

/// <summary>Turns things round to face the other side.</summary>
public static class TransformHelper
{
    /// <summary>Mirrors an object across its own x: Red's bodies are Blue's in a mirror.</summary>
    public static void Mirror(this Transform transform) => transform.LocalScale = transform.LocalScale with { X = -transform.LocalScale.X };
}
