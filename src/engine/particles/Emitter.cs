using Tavren.Assets;

namespace Tavren.Engine;

/// <summary>Where in its area an emitter puts a particle.</summary>
public enum EmitterShape
{
    Ball,
    Box,

    /// <summary>The surface of the ball.</summary>
    Shell,

    /// <summary>The rim of a level circle; a burst is spaced evenly round it.</summary>
    Ring,
}

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>To the camera, its top leading the way it flies.</summary>
    Velocity,

    /// <summary>Standing on its bottom edge, turned to the camera about the vertical.</summary>
    Upright,

    /// <summary>Flat in the emitter's x-z plane.</summary>
    Ground,

    /// <summary>In the emitter's x-y plane, so that it turns and mirrors with its object.</summary>
    Fixed,
}

/// <summary>One stream of like particles. Lengths are the object's own units, times are seconds, angles are degrees.</summary>
public sealed record Emitter : ISelfChecking
{
    [AssetKey(AssetKinds.Sprite)]
    public required string Sprite { get; init; }

    /// <summary>From 0 to 1, how much it adds light in place of covering. Pure light cannot be seen against a bright stage.</summary>
    public float Glow { get; init; } = 0.5f;

    public ParticleFacing Facing { get; init; }

    public float Delay { get; init; }

    /// <summary>How many appear at once, after the delay.</summary>
    public int Burst { get; init; }

    /// <summary>How many appear each second after that.</summary>
    public float Rate { get; init; }

    /// <summary>How long the rate lasts; without it, until the effect is stopped.</summary>
    public float? Duration { get; init; }

    /// <summary>Whether an endless stream begins as if it had long been running.</summary>
    public bool Prewarm { get; init; }

    public Vector3 At { get; init; }

    public Vector3 Turn { get; init; }

    public float Scale { get; init; } = 1;

    public EmitterShape Shape { get; init; }

    /// <summary>The shape's reach along each axis.</summary>
    public Vector3 Area { get; init; }

    /// <summary>Away from the centre; negative gathers.</summary>
    public Spread Outward { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Along the direction.</summary>
    public Spread Speed { get; init; }

    /// <summary>How far from the direction a particle may stray.</summary>
    public float Cone { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The share of its speed that it loses, per second, compounded.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second about the emitter's y axis.</summary>
    public float Swirl { get; init; }

    /// <summary>How far it drifts from side to side, like a leaf.</summary>
    public float Sway { get; init; }

    /// <summary>Whether particles stay where they appeared when the object moves on, as a trail does.</summary>
    public bool Trails { get; init; }

    /// <summary>Whether a particle ends on meeting a solid collider, and reports it.</summary>
    public bool Collides { get; init; }

    public Spread Life { get; init; } = 0.5f;

    /// <summary>The picture's width.</summary>
    public Spread Size { get; init; } = 0.2f;

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    public Spread Roll { get; init; }

    public Spread Spin { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Whether it ignores the tint of an effect that includes it, as the hot heart of a flame does.</summary>
    public bool KeepsColor { get; init; }

    /// <summary>Colours of which each particle takes one.</summary>
    public IReadOnlyList<Color> Palette { get; init; } = [Color.White];

    /// <summary>Colours at even steps through a particle's life. The lists that follow are read the same way.</summary>
    public IReadOnlyList<Color> Tints { get; init; } = [Color.White];

    public IReadOnlyList<float> Fade { get; init; } = [1, 1, 0];

    public IReadOnlyList<float> Grow { get; init; } = [1];

    /// <summary>Multiplies the width alone.</summary>
    public IReadOnlyList<float> Narrow { get; init; } = [1];

    public IEnumerable<string> Problems()
    {
        if (Burst <= 0 && Rate <= 0)
        {
            yield return "an emitter needs a burst or a rate";
        }

        if (float.Min(Life.From, Life.To ?? Life.From) <= 0)
        {
            yield return "life must be positive";
        }

        if (Palette.Count * Tints.Count * Fade.Count * Grow.Count * Narrow.Count == 0)
        {
            yield return "a list is empty";
        }
    }
}
