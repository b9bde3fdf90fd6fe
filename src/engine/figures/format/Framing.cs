using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>How a figure is posed and framed for one kind of portrait. A figure changes only the fields it writes.</summary>
public sealed record Framing
{
    /// <summary>The picture's proportions, and its size in canvas units.</summary>
    public Vector2? Size { get; init; }

    /// <summary>The bone that the picture follows. Without one the whole figure is fitted in.</summary>
    public string? Bone { get; init; }

    /// <summary>The picture's centre, measured from the bone as the camera sees it.</summary>
    public Vector2? Offset { get; init; }

    /// <summary>How many metres the picture shows from top to bottom.</summary>
    public float? Height { get; init; }

    /// <summary>The camera's pitch, the figure's turn towards the picture's right, and the picture's roll.</summary>
    public Vector3? Turn { get; init; }

    public string? Pose { get; init; }
    public Eyes? Eyes { get; init; }
    public Mouth? Mouth { get; init; }
    public AssetPlace Place { get; init; }

    internal Framing Over(Framing inherited) => this with
    {
        Size = Size ?? inherited.Size,
        Bone = Bone ?? inherited.Bone,
        Offset = Offset ?? inherited.Offset,
        Height = Height ?? inherited.Height,
        Turn = Turn ?? inherited.Turn,
        Pose = Pose ?? inherited.Pose,
        Eyes = Eyes ?? inherited.Eyes,
        Mouth = Mouth ?? inherited.Mouth,
    };
}
