namespace Tavren.UI;

/// <summary>Blurs the picture of the camera beside it and gives it a glow, as for scenery behind sharp figures.</summary>
public sealed class BlurBloomEffect : Component
{
    /// <summary>How far from the focus things stay sharp at an aperture of 1; a wider aperture narrows it.</summary>
    private const float SHARP_DEPTH = 8;

    private readonly Bloom bloom = new();
    private readonly DepthOfField depthOfField = new();

    /// <summary>Whether the camera's depths decide what is blurred, or the whole picture is blurred alike.</summary>
    public enum DepthMethod
    {
        CustomMaterials,
        Depth,
    }

    public DepthMethod DepthCalculationMetod { get; set; } = DepthMethod.Depth;

    /// <summary>From 0 to 1.</summary>
    public float BlurAmount { get; set; } = 1;

    public Color BloomColor { get; set; } = Color.White;

    public float BloomAmount { get; set; } = 1;

    public float BloomThreshold { get; set; }

    /// <summary>How far below the threshold the glow starts, as a fraction of it.</summary>
    public float BloomSoftness { get; set; }

    /// <summary>The distance from the camera that is kept sharp, with the depth method.</summary>
    public float Focus { get; set; }

    /// <summary>How quickly what lies off the focus blurs; the sharp band is <see cref="SHARP_DEPTH"/> deep at 1.</summary>
    public float Aperture { get; set; } = 1;

    private ScreenEffects Effects => field ??= Object.Require<Camera>().Effects ??= new();

    protected override void LateUpdate()
    {
        (bloom.Color, bloom.Intensity, bloom.Threshold, bloom.Softness) = (BloomColor, BloomAmount, BloomThreshold, BloomSoftness);
        (depthOfField.Focus, depthOfField.Range) = (Focus, SHARP_DEPTH / float.Max(Aperture, 0.01f));
        var byDepth = DepthCalculationMetod == DepthMethod.Depth;
        (Effects.Blur, Effects.Bloom, Effects.DepthOfField) = (byDepth ? 0 : BlurAmount, bloom, byDepth && BlurAmount > 0 ? depthOfField : null);
    }

    protected override void OnDisabled() => (Effects.Blur, Effects.Bloom, Effects.DepthOfField) = (0, null, null);
}
