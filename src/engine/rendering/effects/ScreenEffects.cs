namespace Tavren.Engine;

public enum AntiAliasing
{
    None,

    /// <summary>Four samples a pixel; where that is too slow for the quality level, edges are smoothed instead.</summary>
    Multisample,

    /// <summary>A filter that smooths edges in the finished picture.</summary>
    Smooth,
}

/// <summary>What is done to a camera's finished picture. An effect that is absent, off or at its neutral values costs nothing.</summary>
public sealed class ScreenEffects
{
    public Bloom? Bloom { get; set; }

    public DepthOfField? DepthOfField { get; set; }

    public ColorGrading? ColorGrading { get; set; }

    public Vignette? Vignette { get; set; }

    /// <summary>From 0 to 1, how far the picture gives way to its blurred copy; with depth of field, how far what lies off the focus does.</summary>
    public float Blur { get; set; }

    /// <summary>The sizes, as divisors of the picture, that the blurred copy is taken through in turn. Without any there is no blur.</summary>
    public IReadOnlyList<int> BlurChain { get; set; } = [4, 8, 4];

    internal ScreenFeatures FeaturesAt(RenderQuality quality)
    {
        var blurs = Blur > 0 && BlurChain.Count > 0;
        return (Bloom is { Enabled: true, IsDark: false } && quality >= RenderQuality.High ? ScreenFeatures.Bloom : 0)
            | (Bloom is { Enabled: true, KeepsAlpha: false } && quality >= RenderQuality.High ? ScreenFeatures.BloomCovers : 0)
            | (blurs && DepthOfField is { Enabled: true } && quality >= RenderQuality.Highest ? ScreenFeatures.DepthOfField : 0)
            | (ColorGrading is { IsNeutral: false } ? ScreenFeatures.Grading : 0)
            | (Vignette is { Intensity: > 0 } ? ScreenFeatures.Vignette : 0)
            | (blurs && DepthOfField is null ? ScreenFeatures.Blur : 0);
    }
}

/// <summary>A halo round whatever is brighter than a threshold.</summary>
public sealed class Bloom
{
    public bool Enabled { get; set; } = true;

    /// <summary>The halo's tint times its strength; unless told otherwise, the faint white halo of the stages.</summary>
    public Color Color { get; set; } = new(0.35f, 0.35f, 0.35f, 0.35f);

    /// <summary>
    /// The brightness where the halo is whole, that less its knee, twice the knee and a quarter of the knee's inverse. The halo grows
    /// across the knee on either side of the threshold.
    /// </summary>
    public Vector4 Curve { get; set; } = new(0.9f, 0.81f, 0.18f, 1 / 0.36001f);

    /// <summary>Whether the halo leaves the picture's coverage as it is; a halo that may not keeps what is behind a clear picture lit.</summary>
    public bool KeepsAlpha { get; set; } = true;

    internal bool IsDark => Color.R <= 0 && Color.G <= 0 && Color.B <= 0;

    /// <summary>The brightnesses between which the halo grows; the margin keeps a sharp start from flickering.</summary>
    internal Vector2 Knee => new(Curve.Y, Curve.X + Curve.Z / 2 + 0.01f);
}

/// <summary>Blurs what is nearer or further than the focus.</summary>
public sealed class DepthOfField
{
    public bool Enabled { get; set; } = true;

    public float Focus { get; set; } = 10;

    /// <summary>How far from the focus things stay sharp; they are fully blurred twice as far away.</summary>
    public float Range { get; set; } = 8;
}

/// <summary>Changes the picture's colours. The numbers run from -100 to 100, and 0 changes nothing.</summary>
public sealed class ColorGrading
{
    public float Temperature { get; set; }

    public float Saturation { get; set; }

    public float Contrast { get; set; }

    /// <summary>Multiplies the light, so that a filter of 0.2 leaves the picture about half as bright to the eye.</summary>
    public Color ColorFilter { get; set; } = Color.White;

    internal bool IsNeutral => Temperature == 0 && Saturation == 0 && Contrast == 0 && ColorFilter == Color.White;
}

/// <summary>Darkens the picture's corners.</summary>
public sealed class Vignette
{
    /// <summary>From 0 to 1.</summary>
    public float Intensity { get; set; }
}

/// <summary>The steps that the last pass over a picture takes; each name is a switch of its shader.</summary>
[Flags]
internal enum ScreenFeatures
{
    Smooth = 1,
    Bloom = 2,
    DepthOfField = 4,
    Blur = 8,
    Grading = 16,
    Vignette = 32,
    BloomCovers = 64,
}
