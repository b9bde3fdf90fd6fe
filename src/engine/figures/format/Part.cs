/*
 * Holds one node of the tree of shapes that makes up a figure, as plain values that do not change
 * once set. Problems judges a node by its own values alone and does not descend into its parts.
 * Within returns a copy that fills unset look fields from the group around it, one level at a
 * time, so a nested group must take its own group's look before handing it on. Null therefore
 * means "not set", which differs from a written zero.
 */
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>One entry of a figure's parts: a shape, a group of parts, or both. docs/art.md explains every field.</summary>
public sealed record Part : ISelfChecking
{
    /// <summary>
    /// FigureDefinition.AllParts matches top-level parts by this name. A part named like an
    /// inherited one removes it and joins the end of the list, and an inherited part without a name
    /// can be neither replaced nor left out.
    /// </summary>
    public string? Name { get; init; }
    public AssetPlace Place { get; init; }

    // The shape, and what refines it.
    public Vector3? Ellipsoid { get; init; }
    public IReadOnlyList<Vector2>? Lathe { get; init; }
    public IReadOnlyList<Vector3>? Strand { get; init; }
    public Vector3? Box { get; init; }
    public IReadOnlyList<Vector2>? Plate { get; init; }
    public Vector2? Ring { get; init; }
    public IReadOnlyList<IReadOnlyList<Vector3>>? Sheet { get; init; }
    public float? Disc { get; init; }
    public OneOrMany<float> Radius { get; init; } = new([0.02f]);
    public bool Polar { get; init; }
    /// <summary>
    /// Though listed with the shape, this is handed down by Within like the look fields.
    /// </summary>
    public Vector3? Facing { get; init; }
    public Vector2? Arc { get; init; }
    /// <summary>
    /// Unlike most look fields this is not nullable, so a group's value has no way to reach its
    /// parts.
    /// </summary>
    public Vector2 Pleats { get; init; }
    public bool Sharp { get; init; }
    public bool Smooth { get; init; }
    public bool Symmetric { get; init; }
    public float Thick { get; init; } = 0.02f;
    public float Bevel { get; init; }
    public int? Rows { get; init; }
    public IReadOnlyList<Vector4> Cut { get; init; } = [];
    public Vector2? Curl { get; init; }

    // What it holds.
    public IReadOnlyList<Part> Parts { get; init; } = [];
    public string? Use { get; init; }
    public IReadOnlyDictionary<string, string>? Palette { get; init; }

    // Where it goes, and how many times.
    public Vector3 At { get; init; }
    public Vector3 Turn { get; init; }
    public Vector3 Scale { get; init; } = Vector3.One;
    public bool Mirror { get; init; }
    public Repeat? Repeat { get; init; }
    public Scatter? Scatter { get; init; }
    public IReadOnlyList<Copy>? Copies { get; init; }
    public bool Fine { get; init; }

    // How it moves by itself.
    public Vector3 Spin { get; init; }
    public Vector3 Sway { get; init; }
    public Vector3 Bob { get; init; }
    public float Period { get; init; } = 3;

    // Its look. A group hands these down to the parts that do not set them.
    public OneOrMany<string>? Bone { get; init; }
    public float? Soft { get; init; }
    public OneOrMany<string>? Color { get; init; }
    /// <summary>
    /// Within hands down the bands, Along and Lining only to a part without a Color of its own. A
    /// red part in a banded group thus stays plain red.
    /// </summary>
    public IReadOnlyDictionary<float, string>? Bands { get; init; }
    public Measure? Along { get; init; }
    public string? Lining { get; init; }
    public float? Flat { get; init; }
    public int? Sides { get; init; }
    public float? Detail { get; init; }
    public float? Rough { get; init; }
    public bool? Facets { get; init; }
    public float? Round { get; init; }
    /// <summary>
    /// A part that writes 0 here keeps it inside a glowing group, since only null takes the group's
    /// value.
    /// </summary>
    public float? Glow { get; init; }
    public float? Shine { get; init; }
    public float? Gloss { get; init; }
    public float? Lit { get; init; }
    public float? Outline { get; init; }
    public float? Wind { get; init; }
    /// <summary>
    /// Within copies neither this nor Decal, so both stay with the part that sets them.
    /// </summary>
    public float? Vary { get; init; }
    public BlendMode? Blend { get; init; }
    public Decal? Decal { get; init; }

    /// <summary>
    /// Period does not count, because it has a value even on a part that stands still.
    /// </summary>
    internal bool Drifts => Spin != default || Sway != default || Bob != default;

    /// <summary>
    /// All conditions are worked out at once, whichever shape the part has, so each must cope with
    /// unset fields. A comparison with null is false, which lets an absent Lathe or Sides pass.
    /// </summary>
    public IEnumerable<string> Problems()
    {
        // An unset nullable vector or number boxes to null, so this counts just the shapes that
        // were written. A new kind of shape must join this array, or a part with nothing else
        // would be reported as empty.
        var shapes = new object?[] { Ellipsoid, Lathe, Strand, Box, Plate, Ring, Sheet, Disc }.Count(shape => shape is not null);
        (bool IsWrong, string Problem)[] rules =
        [
            (shapes > 1, "a part has one shape; put the others under its parts"),
            (shapes == 0 && Parts.Count == 0 && Use is null, "a part needs a shape, parts or a use"),
            (Lathe?.Distinct().Count() < 2 || Strand?.Distinct().Count() < 2, "a lathe or strand needs two different points"),
            (Plate?.Distinct().Count() < (Symmetric ? 2 : 3), "a plate needs three different points"),
            (Sheet is not null && (Sheet.Count < 2 || Sheet.Any(line => line.Count < 2)), "a sheet needs two lines of two points"),
            (Radius.Count == 0 || Color?.Count == 0 || Bone?.Count == 0, "a radius, color or bone cannot be an empty list"),
            (Arc is { } arc && arc.Y <= arc.X, "an arc runs from the smaller angle to the larger"),
            (Sides < 1 || Rows < 1 || Detail <= 0 || Period <= 0 || Soft <= 0, "sides, rows, detail, period and soft must be above zero"),
            (Scale.X * Scale.Y * Scale.Z == 0, "a scale cannot be zero"),
        ];
        // Each broken rule gives its own message, so one check can report several.
        return rules.Where(rule => rule.IsWrong).Select(rule => rule.Problem);
    }

    /// <summary>This part, with the look of its group wherever it has none of its own.</summary>
    internal Part Within(Part group) => this with
    {
        Bone = Bone ?? group.Bone,
        Soft = Soft ?? group.Soft,
        Color = Color ?? group.Color,
        Bands = Bands ?? (Color is null ? group.Bands : null),
        Along = Along ?? (Color is null ? group.Along : null),
        Lining = Lining ?? (Color is null ? group.Lining : null),
        Flat = Flat ?? group.Flat,
        Facing = Facing ?? group.Facing,
        Sides = Sides ?? group.Sides,
        Detail = Detail ?? group.Detail,
        Rough = Rough ?? group.Rough,
        Facets = Facets ?? group.Facets,
        Round = Round ?? group.Round,
        Glow = Glow ?? group.Glow,
        Shine = Shine ?? group.Shine,
        Gloss = Gloss ?? group.Gloss,
        Lit = Lit ?? group.Lit,
        Outline = Outline ?? group.Outline,
        Wind = Wind ?? group.Wind,
        Blend = Blend ?? group.Blend,
    };
}

/// <summary>What a gradient or a set of bands runs along, in the part's own space.</summary>
public enum Measure
{
    X,
    Y,
    Z,
    Length,
    Radius,
}

/// <summary>An SVG of <c>content/decals</c>, or the figure's face, projected onto a part.</summary>
public sealed record Decal(string Image, Vector2 Size, Vector2 At = default, Measure Along = Measure.Z, bool Tile = false)
{
    public const string Folder = "decals";
    /// <summary>
    /// FigureSkin.TextureOf compares a decal's image with this word and then paints the current
    /// eyes and mouth instead of parsing an SVG by that name.
    /// </summary>
    public const string Face = "face";
}
