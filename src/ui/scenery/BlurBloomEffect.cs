namespace Tavren.UI;

/// <summary>Blurs the picture of the camera beside it and gives it a glow, as for scenery behind sharp figures.</summary>
public sealed class BlurBloomEffect : Component
{
    private readonly Bloom bloom = new();

    /// <summary>From 0 to 1.</summary>
    public float BlurAmount { get; set; } = 1;

    public Color BloomColor { get; set; } = Color.White;

    public float BloomAmount { get; set; } = 1;

    public float BloomThreshold { get; set; }

    /// <summary>How far below the threshold the glow starts, as a fraction of it.</summary>
    public float BloomSoftness { get; set; }

    private ScreenEffects Effects => field ??= Object.Require<Camera>().Effects ??= new();

    protected override void LateUpdate()
    {
        (bloom.Color, bloom.Intensity, bloom.Threshold, bloom.Softness) = (BloomColor, BloomAmount, BloomThreshold, BloomSoftness);
        (Effects.Blur, Effects.Bloom) = (BlurAmount, bloom);
    }

    protected override void OnDisabled() => (Effects.Blur, Effects.Bloom) = (0, null);
}
