/*
 * Turns a checkpoint into a template for its scene object. TemplateBy picks one of the fixed kinds
 * and wraps Build in the factory that the template is given. Build makes the figures, particles
 * and word, and shares two colliders between the stand, which sizes them to the figures, and the
 * body. The moving parts are named with constants of CheckpointAnimation, whose graph drives the
 * animator.
 */
using Tavren.Engine.Figures;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>Gives each kind of checkpoint its symbol, its colour and its word.</summary>
public static class CheckpointBodyProvider
{
    private static readonly Kind mob = new("mob", "戦闘", Color.Hex(0xe8663c));
    private static readonly Kind elite = new("elite", "強敵", Color.Hex(0xa050e0));
    private static readonly Kind boss = new("boss", "ボス", Color.Hex(0xd82848), Radius: 1.45f, Glows: true);
    private static readonly Kind rest = new("rest", "休憩", Color.Hex(0x3cb868), Glows: true);
    private static readonly Kind treasure = new("treasure", "宝物", Color.Hex(0xe0a020), Glows: true);
    private static readonly Kind masked = new("masked", "？？？", Color.Hex(0x4888e0));

    public static Template TemplateBy(Checkpoint checkpoint)
    {
        // The masked arm must stay first: a masked boss would otherwise match its own arm and show
        // its real symbol and word. A checkpoint that fits no arm throws here, before a template
        // exists.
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
        var (onSymbol, onPlatform) = (new Collider(), new Collider());
        // A glow is drawn apart from its symbol, so that what the symbol takes up is its solid body.
        var (platform, symbol) = (Figure.Create($"dungeon/platform_{kind.Name}"), Figure.Create($"dungeon/{kind.Name}{(kind.Glows ? "_body" : "")}"));
        // The glow hangs under the symbol and so moves with it, while symbol.Model, which the
        // stand measures, stays the body's alone.
        if (kind.Glows)
        {
            symbol.Object.With(Figure.Create($"dungeon/{kind.Name}_glow").Object);
        }

        // Only the ring takes the kind's radius, 1.45 for the boss and 0.85 for the others; the
        // beam keeps its size.
        var (ring, beam) = (ParticleSystem.InWorld("dungeon/option").Object.Scaled(kind.Radius), ParticleSystem.InWorld("dungeon/marker").Object);
        var word = CheckpointStand.Caption(Kit.Tag(kind.Caption, kind.Color));
        var marker = new SceneObject("marker", beam);
        var stand = new CheckpointStand(platform, symbol, (onSymbol, onPlatform), word);
        // The word shares the beacon with the ring, so it is scaled along with it;
        // CheckpointStand.PlaceWord allows for that by testing its spots at the beacon's smallest
        // and largest sizes.
        return new SceneObject(
            kind.Name,
            animator,
            onPlatform,
            new CheckpointBody(checkpoint, animator, [onSymbol, onPlatform], marker),
            stand,
            platform.Object.Named(CheckpointAnimation.Platform),
            symbol.Object.Named(CheckpointAnimation.Symbol).With(onSymbol),
            Figure.Create("dungeon/trail_lamp").Object.Named(CheckpointAnimation.Lamp).At(-0.62f, 0, 0.5f),
            new SceneObject(CheckpointAnimation.Beacon, ring, word),
            marker);
    }

    /// <summary>
    /// Name is also part of the figure keys: "rest" loads dungeon/platform_rest and, because it
    /// glows, dungeon/rest_body and dungeon/rest_glow.
    /// </summary>
    private sealed record Kind(string Name, string Caption, Color Color, float Radius = 0.85f, bool Glows = false);
}
