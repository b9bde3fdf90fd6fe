using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>What all copies of one figure share: its skeleton, its motions fitted to that skeleton, and its meshes.</summary>
public sealed class FigureModel
{
    private static readonly ConditionalWeakTable<FigureDefinition, FigureModel> models = [];

    private readonly AssetStore assets;
    private readonly Dictionary<string, MotionDefinition> motions;
    private readonly Dictionary<string, PoseDefinition> poses;
    private readonly ConcurrentDictionary<string, FigureClip> clips = [];
    private readonly ConcurrentDictionary<Detail, FigureMesh> meshes = [];
    private readonly ConcurrentDictionary<string, FigureModel> halves = [];
    private readonly Func<Detail, FigureMesh>? merge;
    private IReadOnlySet<(Eyes Eyes, Mouth Mouth)>? expressions;

    private FigureModel(string key, FigureDefinition definition, AssetStore assets, Func<Detail, FigureMesh>? merge = null)
    {
        this.merge = merge;
        (Key, Definition, this.assets) = (key, definition, assets);
        Skeleton = new(definition);
        motions = definition.Merged(each => each.Motions);
        poses = definition.Merged(each => each.Poses);
        Atmosphere = definition.Latest(each => each.Atmosphere);
        View = definition.Latest(each => each.View);
        ShadowRadius = definition.Latest(each => each.Shadow) ?? 0;
        IsOutlined = definition.Latest(each => each.Outline) > 0;
        foreach (var (name, framing) in definition.Lineage.SelectMany(each => each.Portraits))
        {
            Framings[name] = framing.Over(Framings.GetValueOrDefault(name) ?? new());
        }
    }

    public string Key { get; }

    public Atmosphere? Atmosphere { get; }

    public StageView? View { get; }

    /// <summary>Inherited ones first.</summary>
    public IReadOnlyCollection<string> MotionNames => motions.Keys;

    public IReadOnlyCollection<string> FramingNames => Framings.Keys;

    public bool HasFace => Definition.Latest(each => each.Face) is not null;

    /// <summary>Characters and enemies are; scenery is not.</summary>
    public bool IsOutlined { get; }

    /// <summary>The box round the figure at rest.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var (min, max) = Mesh(Detail.Field).Bounds;
            var scale = Skeleton.Bones is [_, var root, ..] ? root.Scale : Vector3.One;
            return (min * scale, max * scale);
        }
    }

    internal FigureDefinition Definition { get; }

    internal Skeleton Skeleton { get; }

    internal float ShadowRadius { get; }

    internal Dictionary<string, Framing> Framings { get; } = [];

    /// <param name="assets">By default the running game's.</param>
    public static FigureModel Of(string key, AssetStore? assets = null)
    {
        var store = assets ?? Game.Current.Assets;
        return models.GetValue(store.Load<FigureDefinition>(key), definition => new(key, definition, store));
    }

    /// <summary>
    /// Scenery of many placed pieces as one figure, drawn in one draw for each style of its pieces' triangles rather than one
    /// figure each: a floor of tiles, say. The pieces stand still on their roots; they have no bones, outlines or drifting parts.
    /// Its mesh is built when its first figure starts, like any figure's, and is nobody else's: its GL objects go with the last
    /// figure of it.
    /// </summary>
    /// <param name="placements">Each piece's place, turn and scale in the merged figure's own space.</param>
    public static FigureModel Merged(string key, IEnumerable<(FigureModel Piece, Matrix4x4 Placement)> placements, AssetStore? assets = null)
    {
        var pieces = placements.ToList();
        if (pieces.Find(each => each.Piece.IsOutlined || each.Piece.Skeleton.Bones.Count > 1) is { Piece: { } moving })
        {
            throw new ArgumentException($"\"{moving.Key}\" has bones or an outline, and cannot be merged", nameof(placements));
        }

        return new(key, new FigureDefinition(), assets ?? Game.Current.Assets, detail =>
            FigureMesh.Merged(pieces.Select(each => (each.Piece.Mesh(detail), each.Placement))));
    }

    /// <summary>
    /// The figure cut in two by the names of its own parts: one with those parts alone, and one with all the others, which keeps the
    /// figure's key. A stage whose sky and field two cameras draw apart, say. Each half is built once, and its mesh when first drawn.
    /// </summary>
    public (FigureModel Named, FigureModel Others) Parted(IReadOnlyCollection<string> names)
    {
        var all = Definition.AllParts().Select(part => part.Name).ToList();
        if (names.FirstOrDefault(name => !all.Contains(name)) is { } unknown)
        {
            throw new AssetException(Definition.Place, $"there is no part named \"{unknown}\" to part");
        }

        var others = all.Where(name => name is null || !names.Contains(name)).ToList();
        if (others.Contains(null))
        {
            throw new AssetException(Definition.Place, "a part without a name cannot be parted from the others");
        }

        var listed = string.Join(",", names);
        return (Half($"{Key}[{listed}]", [.. others.OfType<string>()]), Half(Key, [.. names]));

        FigureModel Half(string key, List<string> without) => halves.GetOrAdd(
            $"{key}-[{string.Join(",", without)}]",
            _ => new(key, new FigureDefinition { Base = Definition, Without = without, Place = Definition.Place }, assets));
    }

    /// <summary>One of its motions, for an animator on the figure's object or above it.</summary>
    public AnimationClip Clip(string motion) => motions.TryGetValue(motion, out var definition)
        ? clips.GetOrAdd(motion, _ => new FigureClip(definition, Skeleton, poses))
        : throw new AssetException(Definition.Place, $"there is no motion \"{motion}\"");

    /// <summary>Every expression that its motions show, with the half-shut and shut eyes of a blink wherever the eyes are open.</summary>
    internal IReadOnlySet<(Eyes Eyes, Mouth Mouth)> Expressions => expressions ??= ExpressionsOf(MotionNames.Select(Clip)).ToHashSet();

    /// <summary>The expressions that some of its clips show, blinks included.</summary>
    internal static IEnumerable<(Eyes Eyes, Mouth Mouth)> ExpressionsOf(IEnumerable<AnimationClip?> clips) => clips.OfType<FigureClip>()
        .SelectMany(clip => clip.Expressions)
        .SelectMany(shown => shown.Eyes == Eyes.Open ? [shown, shown with { Eyes = Eyes.Half }, shown with { Eyes = Eyes.Closed }] : new[] { shown })
        .Distinct();

    /// <summary>A state for every motion, under its name and with no way between them but <see cref="Animator.Play"/>.</summary>
    public AnimatorGraph AllMotions() => new([.. MotionNames.Select(name => new AnimatorState(name, Clip(name)))], []);

    /// <summary>The triangles of one draw of the figure, without its outline.</summary>
    public int TriangleCount(Detail detail) => Mesh(detail).Outline.First / 3;

    /// <summary>Builds all that is otherwise built on first use, and so throws whatever is wrong with it.</summary>
    public void Verify()
    {
        var mesh = Mesh(Detail.Close);
        foreach (var name in MotionNames)
        {
            Clip(name);
        }

        foreach (var name in poses.Keys)
        {
            PoseOf(new() { Pose = name });
        }

        foreach (var framing in Framings.Values)
        {
            _ = new PortraitShot(this, framing);
        }

        foreach (var image in mesh.Batches.Select(batch => batch.Style.Image).OfType<string>())
        {
            using IDisposable drawing = image == Decal.Face ? Face() : Drawing.Parse(image, Definition.Place);
        }
    }

    /// <summary>A portrait's mesh is large and drawn once, so only the others are kept.</summary>
    internal FigureMesh Mesh(Detail detail) => detail == Detail.Portrait ? Build(detail) : meshes.GetOrAdd(detail, Build);

    internal Pose PoseOf(PoseDefinition pose) => new Poser(Skeleton, poses).Next(pose);

    internal bool HasPose(string name) => poses.ContainsKey(name);

    internal FaceSheets Face() => new(
        Definition.Latest(each => each.Face) ?? throw new AssetException(Definition.Place, "a part shows a face, but there is none"),
        new Palette(Definition.AllColors()),
        assets);

    private FigureMesh Build(Detail detail) => merge?.Invoke(detail) ?? new FigureBuilder(Definition, Skeleton, detail, assets).Build();
}
