using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>A joint of a figure at rest. A figure that names a bone of its base changes only the fields it writes.</summary>
public sealed record BoneDefinition
{
    public string? Parent { get; init; }

    /// <summary>Where the joint is, in the figure's space.</summary>
    public Vector3? At { get; init; }

    /// <summary>Also makes the bone's <c>L_</c> twin.</summary>
    public bool Mirror { get; init; }

    public Vector3? Scale { get; init; }

    /// <summary>The name of its scene object, where that differs from the name that parts and motions use.</summary>
    public string? Called { get; init; }

    /// <summary>Makes it a switchable part, shown at first or not.</summary>
    public bool? Switch { get; init; }

    /// <summary>From 0 to 1, how loosely it trails behind its parent.</summary>
    public float? Lag { get; init; }

    /// <summary>The far end of a lagging bone, in the figure's space.</summary>
    public Vector3? Tip { get; init; }

    public AssetPlace Place { get; init; }

    internal BoneDefinition Over(BoneDefinition? inherited) => inherited is null ? this : this with
    {
        Parent = Parent ?? inherited.Parent,
        At = At ?? inherited.At,
        Scale = Scale ?? inherited.Scale,
        Called = Called ?? inherited.Called,
        Switch = Switch ?? inherited.Switch,
        Lag = Lag ?? inherited.Lag,
        Tip = Tip ?? inherited.Tip,
    };
}
