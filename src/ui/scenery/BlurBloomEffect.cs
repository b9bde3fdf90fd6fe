namespace Tavren.UI;

/// <summary>Blurs the picture of the camera beside it and gives it a glow, as for scenery behind sharp figures.</summary>
public sealed class BlurBloomEffect : Component
{
    /// <summary>Set while the glow is no stronger than where it starts, so that it leaves the picture's coverage alone.</summary>
    public const string ISALPHA = nameof(ISALPHA);

    /// <summary>Set while the camera's depths decide what is blurred.</summary>
    public const string ISDEPTH = nameof(ISDEPTH);

    /// <summary>How far from the focus things stay sharp at an aperture of 1; a wider aperture narrows it.</summary>
    private const float SHARP_DEPTH = 8;

    private readonly Bloom bloom = new();
    private readonly DepthOfField depthOfField = new();
    private readonly HashSet<string> keywords = [];

    /// <summary>Whether the camera's depths decide what is blurred, or the whole picture is blurred alike.</summary>
    public enum DepthMethod
    {
        CustomMaterials,
        Depth,
    }

    public DepthMethod DepthCalculationMetod { get; set; } = DepthMethod.Depth;

    /// <summary>Above 0 blurs; each quarter takes one more step down and up, and beyond 1 the chain is too long to be taken.</summary>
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

    /// <summary>The blur's steps in the last picture drawn.</summary>
    public int numberOfPasses { get; private set; } = 3;

    /// <summary>The glow's knee in the last picture drawn, in brightness.</summary>
    public float knee { get; private set; }

    /// <summary>The switches of the effect's shader that are on.</summary>
    public IReadOnlySet<string> Keywords => keywords;

    private ScreenEffects Effects => field ??= Object.Require<Camera>().Effects ??= new();

    /// <summary>A faint halo round what is nearly white, and no blur: the glow of the game's stages.</summary>
    public static BlurBloomEffect StageGlow() =>
        new() { DepthCalculationMetod = DepthMethod.CustomMaterials, BlurAmount = 0, BloomAmount = 0.35f, BloomThreshold = 0.9f, BloomSoftness = 0.1f };

    /// <summary>How many steps the blur takes, and how strongly the blurred picture shows.</summary>
    public static (int Passes, float Amount) Passes(float blurAmount)
    {
        var passes = int.Max((int)MathF.Ceiling(4 * blurAmount), 1);
        var amount = 4 * blurAmount;
        return (passes, passes > 1 ? 0.5f + (amount - MathF.Floor(amount - 0.001f)) * 0.5f : amount);
    }

    /// <summary>The fractions of the screen that the blur goes through, as divisors; none beyond four steps.</summary>
    public static IReadOnlyList<int> Chain(int passes) => passes switch
    {
        1 => [2],
        2 => [4, 2],
        3 => [4, 8, 4],
        4 => [4, 8, 16, 8, 4],
        _ => [],
    };

    /// <summary>Where the glow starts and how it rises across its knee, as the shader reads it.</summary>
    public static Vector4 BloomData(float threshold, float knee) =>
        new(threshold, threshold - knee, 2 * knee, 1 / (4 * knee + 0.00001f));

    protected override void OnEnabled() => Effects.Bloom = bloom;

    protected override void LateUpdate()
    {
        var effects = Effects;
        if (DepthCalculationMetod == DepthMethod.Depth && effects.DepthOfField is null)
        {
            effects.DepthOfField = depthOfField;
            keywords.Add(ISDEPTH);
        }
        else if (DepthCalculationMetod == DepthMethod.CustomMaterials && effects.DepthOfField is not null)
        {
            effects.DepthOfField = null;
            keywords.Remove(ISDEPTH);
        }

        var keepsAlpha = BloomAmount <= BloomThreshold;
        _ = keepsAlpha ? keywords.Add(ISALPHA) : keywords.Remove(ISALPHA);
        (depthOfField.Focus, depthOfField.Range) = (Focus, SHARP_DEPTH / float.Max(Aperture, 0.01f));

        knee = BloomThreshold * BloomSoftness;
        (bloom.Color, bloom.Curve, bloom.KeepsAlpha) = (Color.From(BloomColor.Rgba * BloomAmount), BloomData(BloomThreshold, knee), keepsAlpha);
        effects.Bloom = bloom;

        if (BlurAmount > 0)
        {
            (numberOfPasses, effects.Blur) = Passes(BlurAmount);
            effects.BlurChain = Chain(numberOfPasses);
        }
        else
        {
            // The blurred picture is the picture itself.
            (effects.Blur, effects.BlurChain) = (0, []);
        }
    }

    protected override void OnDisabled()
    {
        (Effects.Blur, Effects.Bloom, Effects.DepthOfField) = (0, null, null);
        keywords.Remove(ISDEPTH);
    }
}
