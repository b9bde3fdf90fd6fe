using Tavren.Engine.Figures;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>Gives each kind of checkpoint its symbol, its colour and its word.</summary>
public static class CheckpointBodyProvider
{
    private const float CaptionScale = 0.0095f;

    private static readonly Kind mob = new("mob", "戦闘", Color.Hex(0xe8663c));
    private static readonly Kind elite = new("elite", "強敵", Color.Hex(0xa050e0));
    private static readonly Kind boss = new("boss", "ボス", Color.Hex(0xd82848), Radius: 1.45f);
    private static readonly Kind rest = new("rest", "休憩", Color.Hex(0x3cb868));
    private static readonly Kind treasure = new("treasure", "宝物", Color.Hex(0xe0a020));
    private static readonly Kind masked = new("masked", "？？？", Color.Hex(0x4888e0));

    public static Template TemplateBy(Checkpoint checkpoint)
    {
        var kind = checkpoint switch
        {
            { IsMasked: true } => masked,
            Checkpoint.Enemy { Kind: EnemyKind.Mob or EnemyKind.RareMob } => mob,
            Checkpoint.Enemy { Kind: EnemyKind.Elite } => elite,
            Checkpoint.Enemy { Kind: EnemyKind.Boss } => boss,
            Checkpoint.Rest => rest,
            Checkpoint.Treasure => treasure,
            _ => throw new ArgumentException(null, nameof(checkpoint)),
        };
        return new Template(kind.Name, () => Build(checkpoint, kind));
    }

    private static SceneObject Build(Checkpoint checkpoint, Kind kind)
    {
        var animator = new Animator(CheckpointAnimation.Graph);
        var collider = new Collider { Center = new(0, 0.6f, 0), Size = new(kind.Radius * 2, 1.2f, kind.Radius * 1.6f) };
        var marker = new SceneObject(
            "marker",
            ParticleSystem.InWorld("dungeon/marker"),
            Caption(Kit.Plate(Kit.Text("もう一度タップで出発", Theme.Text.Small).Tinted(Theme.Colors.Gold))).At(0, 1.9f + kind.Radius, 0));
        return new SceneObject(
            kind.Name,
            animator,
            collider,
            new CheckpointBody(checkpoint, animator, collider, marker),
            Figure.Create($"dungeon/platform_{kind.Name}").Object.Named(CheckpointAnimation.Platform),
            Figure.Create($"dungeon/{kind.Name}").Object.Named(CheckpointAnimation.Symbol),
            Figure.Create("dungeon/trail_lamp").Object.Named(CheckpointAnimation.Lamp).At(-0.62f, 0, 0.5f),
            new SceneObject(
                CheckpointAnimation.Beacon,
                ParticleSystem.InWorld("dungeon/option").Object.Scaled(kind.Radius),
                Caption(Kit.Tag(kind.Caption, kind.Color)).At(0, 0, -kind.Radius - 0.35f)),
            marker);
    }

    private static SceneObject Caption(SceneObject widget) => new(
        "Caption",
        Kit.Stack(
                new Canvas { IsWorldSpace = true, WorldResolution = 1.5f },
                new WorldCanvasRenderer { FacesCamera = true, IsAlwaysInFront = true, SortingOrder = 10 },
                widget)
            .Sized(400, 60).Scaled(CaptionScale));

    private sealed record Kind(string Name, string Caption, Color Color, float Radius = 0.85f);
}
