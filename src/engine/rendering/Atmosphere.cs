using Tavren.Assets;

namespace Tavren.Engine;

/// <summary>The light, fog and sky of a place.</summary>
public sealed record Atmosphere : ISelfChecking
{
    public static Atmosphere Daylight { get; } = new();

    /// <summary>The direction towards the light.</summary>
    public Vector3 Sun { get; init; } = new(-0.45f, 0.6f, -0.66f);

    /// <summary>Multiplies the lit band.</summary>
    public Color Light { get; init; } = Color.White;

    /// <summary>Multiplies the shaded band: a violet, so that shadows stay coloured and never go grey.</summary>
    public Color Shade { get; init; } = new(0.66f, 0.60f, 0.82f);

    /// <summary>Added along the figures' edges; its alpha is its strength.</summary>
    public Color Rim { get; init; } = new(1, 0.95f, 0.85f, 0.22f);

    public Fog? Fog { get; init; }

    /// <summary>The colours at the top of the picture, at the horizon and at the bottom.</summary>
    public IReadOnlyList<Color>? Sky { get; init; }

    /// <summary>How far up the picture the sky's middle colour lies.</summary>
    public float Horizon { get; init; } = 0.5f;

    /// <summary>How far the sky's hue reaches into the shade; the rest stays the stage's own violet.</summary>
    private const float SkyInShade = 0.5f;

    /// <summary>
    /// The same air with the hue of the open sky in its shaded band. Its brightness is taken out: added or multiplied whole, a pale sky
    /// would wash the shadows out and a dim one would black them.
    /// </summary>
    public Atmosphere UnderSky(Color? sky)
    {
        if (sky is not { } open)
        {
            return this;
        }

        var brightness = float.Max(Vector3.Dot(open.Rgb, new(0.3f, 0.59f, 0.11f)), 0.01f);
        var hue = Vector3.Lerp(Vector3.One, open.Rgb / brightness, SkyInShade);
        return this with { Shade = Color.From(new(Shade.Rgb * hue, Shade.A)) };
    }

    /// <summary>The same air with its sky and fog multiplied by a colour.</summary>
    public Atmosphere Tinted(Color tint) =>
        this with { Sky = Sky?.Select(color => color * tint).ToArray(), Fog = Fog is null ? null : Fog with { Color = Fog.Color * tint } };

    public IEnumerable<string> Problems() => Sky is { Count: not 3 } ? ["a sky has three colours: top, horizon and bottom"] : [];
}

/// <summary>Haze between two depths: world z, which suits a camera at any distance, or else the distance in front of the camera.</summary>
public sealed record Fog(Color Color, float From, float To, bool FromCamera = false) : ISelfChecking
{
    public IEnumerable<string> Problems() => From < To ? [] : ["fog must end beyond where it begins"];

    /// <summary>The plane whose product with a world point is the amount of fog there.</summary>
    internal Vector4 Plane(Lens lens) =>
        (FromCamera ? new Vector4(lens.Forward, lens.DistanceTo(Vector3.Zero) - From) : new Vector4(Vector3.UnitZ, -From)) / (To - From);
}
