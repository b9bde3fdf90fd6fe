using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>A character, enemy, prop or stage as its file describes it. docs/art.md explains every field.</summary>
[Asset(AssetKinds.Figure)]
public sealed class FigureDefinition
{
    public FigureDefinition? Base { get; init; }

    /// <summary>Names of inherited parts to leave out.</summary>
    public IReadOnlyList<string> Without { get; init; } = [];

    public IReadOnlyList<SharedPalette> Palettes { get; init; } = [];
    public IReadOnlyDictionary<string, string> Palette { get; init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, BoneDefinition> Bones { get; init; } = new Dictionary<string, BoneDefinition>();

    /// <summary>Assemblies that are drawn only where a part uses them.</summary>
    public IReadOnlyDictionary<string, Part> Pieces { get; init; } = new Dictionary<string, Part>();

    public IReadOnlyList<Part> Parts { get; init; } = [];
    public IReadOnlyDictionary<string, PoseDefinition> Poses { get; init; } = new Dictionary<string, PoseDefinition>();
    public IReadOnlyDictionary<string, MotionDefinition> Motions { get; init; } = new Dictionary<string, MotionDefinition>();
    public IReadOnlyDictionary<string, Framing> Portraits { get; init; } = new Dictionary<string, Framing>();
    public FaceDefinition? Face { get; init; }

    /// <summary>The outline's thickness in metres; scenery has none.</summary>
    public float? Outline { get; init; }

    /// <summary>The radius of the shadow on the ground.</summary>
    public float? Shadow { get; init; }

    /// <summary>A stage's light, fog and sky.</summary>
    public Atmosphere? Atmosphere { get; init; }

    /// <summary>Where the game's camera stands on a stage.</summary>
    public StageView? View { get; init; }

    public AssetPlace Place { get; init; }

    /// <summary>The furthest base first, and this figure last.</summary>
    internal IEnumerable<FigureDefinition> Lineage => Base is null ? [this] : Base.Lineage.Append(this);

    internal T? Latest<T>(Func<FigureDefinition, T?> field) => Lineage.Select(field).LastOrDefault(value => value is not null);

    internal Dictionary<string, T> Merged<T>(Func<FigureDefinition, IEnumerable<KeyValuePair<string, T>>> field)
    {
        var merged = new Dictionary<string, T>();
        foreach (var (name, value) in Lineage.SelectMany(field))
        {
            merged[name] = value;
        }

        return merged;
    }

    internal Dictionary<string, string> AllColors() =>
        Merged(figure => figure.Palettes.SelectMany(shared => shared.Colors).Concat(figure.Palette));

    /// <summary>The inherited parts that are neither left out nor replaced by name, then its own.</summary>
    internal List<Part> AllParts()
    {
        var inherited = Base?.AllParts() ?? [];
        if (Without.FirstOrDefault(name => inherited.TrueForAll(part => part.Name != name)) is { } unknown)
        {
            throw new AssetException(Place, $"the base has no part named \"{unknown}\" to go without");
        }

        inherited.RemoveAll(part => part.Name is { } name && (Without.Contains(name) || Parts.Any(own => own.Name == name)));
        return [.. inherited, .. Parts];
    }
}

/// <summary>Named colours that several figures share.</summary>
[Asset("palettes")]
public sealed record SharedPalette(IReadOnlyDictionary<string, string> Colors);

/// <summary>The SVG sheets of <c>content/faces</c> that make up a face.</summary>
public sealed record FaceDefinition(string Eyes, string Mouths, string? Marks = null, AssetPlace Place = default)
{
    public const string Folder = "faces";
}

/// <summary>A camera that looks along +z at a point, orthographic unless it has a field of view.</summary>
public sealed record StageView(Vector3 Look, float Pitch, float Size = 3, float? Fov = null, float Distance = 30)
{
    public void ApplyTo(Camera camera)
    {
        (camera.IsOrthographic, camera.OrthographicSize, camera.FieldOfView) = (Fov is null, Size, Fov ?? camera.FieldOfView);
        camera.Transform.Rotation = Rotations.FromEuler(Pitch, 0, 0);
        camera.Transform.Position = Look - camera.Transform.Forward * Distance;
    }

    internal Lens LensFor(float aspect)
    {
        var rotation = Rotations.FromEuler(Pitch, 0, 0);
        var position = Look - Vector3.Transform(Vector3.UnitZ, rotation) * Distance;
        return new Lens(position, rotation, aspect, Fov is null ? Size : null, Fov ?? 0, Near: 1, Far: Distance * 4);
    }
}
