namespace Tavren.Engine;

/// <summary>The values that one renderer is drawn with. What a named float means is up to the renderer.</summary>
public sealed class Material(string shaderName = "Tavren/Unlit")
{
    public const string CharacterShader = "Tavren/Character";
    public const string SceneryShader = "Tavren/Scenery";

    /// <summary>Opacity, 1 at first.</summary>
    public const string Alpha = "_Alpha";

    /// <summary>How strongly a figure shines in its own colours.</summary>
    public const string Emission = "_EmissionIntensity";

    /// <summary>From 0 to 1, how far a figure is washed white by a hit.</summary>
    public const string Flash = "_Flash";

    private readonly Dictionary<string, float> floats = new() { [Alpha] = 1 };

    public string ShaderName => shaderName;

    /// <summary>Multiplies everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>With premultiplied alpha, and the picture's bottom in row 0.</summary>
    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>A float that was never set is 0.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public Material Copy()
    {
        var copy = new Material(shaderName) { Color = Color, Texture = Texture };
        (copy.TextureOffset, copy.TextureScale) = (TextureOffset, TextureScale);
        foreach (var (name, value) in floats)
        {
            copy.SetFloat(name, value);
        }

        return copy;
    }
}
