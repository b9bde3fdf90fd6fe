using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Engine.Figures;
using Tavren.Masters;

namespace Tavren.Prototypes;

/// <summary>The developers' room dungeon: a generated maze of rooms and hallways, walked in the cavern's light.</summary>
public static class RoomDungeonScenes
{
    public const string SceneName = "RoomDungeon";

    /// <summary>The floor's enemies: the cavern's small fry, at a level that three strong presets beat in a few turns.</summary>
    private static readonly int[] EnemyCodes = [180001, 180002, 180003];
    private const int EnemyLevel = 12;

    /// <summary>Standing, a walker turns three-quarters toward the camera, which looks along +z.</summary>
    private const float RestingYaw = 155;

    /// <summary>Where the haze begins and where it hides everything, in front of a camera that stands 17 from the player.</summary>
    private const float HazeFrom = 20;
    private const float HazeTo = 48;

    /// <summary>How far an enemy notices the player, on either side.</summary>
    private const float SensorReach = 3;

    [Scene(SceneName)]
    public static void Build()
    {
        var camera = new SceneObject("Main Camera").Add(new Camera
        {
            FieldOfView = 45,
            Background = Color.Hex(0x12143a),
            Clear = CameraClear.Color,
            Atmosphere = CavernAir(),
            Effects = new() { Vignette = new() { Intensity = 0.2f } },
        });
        camera.Object.Add(new CameraPicker());
        var terrain = new SceneObject("Terrain");
        var pathLine = new LineRenderer
        {
            LiesOnGround = true,
            Glow = 0.6f,
            Mark = Sprite.At("Dungeon/path_arrow"),
            Marks = (0.5f, 4),
        };
        var destination = ParticleSystem.InWorld("ui/tap");
        destination.PlaysWhenEnabled = false;
        var hud = new SceneObject(
            "Canvas",
            new Canvas(),
            Kit.Plate(Kit.Text(out var treasures, "", Theme.Text.Outlined))
                .Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin),
            DungeonDebugger.Build(out var debugger),
            Kit.SecondaryButton("撤退", out var retreatButton).Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin),
            DungeonResultPresenter.Build(out var result));
        var enemies = MasterSet.Shipped.EnemyMasterDao;
        var scene = new DungeonScene
        {
            terrain = terrain,
            walkSurface = new WalkSurface(),
            playerPathLine = pathLine,
            destinationEffect = destination,
            debugger = debugger,
            resultPresenter = result,
            tresuresLabel = treasures,
            retreatButton = retreatButton,
            mainCamera = camera,
            mapParams = new MapParameter
            {
                Enemy1Setup = new CombatUnitSetup { Define = enemies.FindByCode(EnemyCodes[0]), Level = EnemyLevel },
                Enemy2Setup = new CombatUnitSetup { Define = enemies.FindByCode(EnemyCodes[1]), Level = EnemyLevel },
                Enemy3Setup = new CombatUnitSetup { Define = enemies.FindByCode(EnemyCodes[2]), Level = EnemyLevel },
            },
            tileTemplate = Piece("room_dungeon/floor", () => new BlockPlatform()),
            tileVariants = [.. new[] { "room_dungeon/floor_pale", "room_dungeon/floor_deep", "room_dungeon/floor_grey" }.Select(key => Piece(key, () => new BlockPlatform()))],
            wallTemplate = Piece("room_dungeon/wall", () => new Wall()),
            wallTopTemplate = Piece("room_dungeon/wall_top", () => new Wall()),
            cornerProps = [Prop("props/crystals", 1.7f), Prop("room_dungeon/amethysts", 1.9f), Prop("props/crystals", 1.3f)],
            playerTemplate = new("Player", Player),
            mobTemplate = new("Mob", () => Mob(EnemyCodes[0].ToString(System.Globalization.CultureInfo.InvariantCulture))),
        };
        // Drawn after everything else, as a stage is, so that only the ground between the rooms is shaded.
        var below = Figure.Create("room_dungeon/ground");
        below.SortingOrder = int.MinValue;
        _ = new SceneObject("Dungeon", scene, scene.walkSurface, terrain, below.Object, camera.Object, new SceneObject("PathLine", pathLine), destination.Object, hud);
    }

    /// <summary>A piece of the floor or the walls: its figure, and what places it.</summary>
    private static Template Piece(string key, Func<Component> placer) => new(key, () => Figure.Create(key).Object.With(placer()));

    private static Template Prop(string key, float scale) => new(key, () => Figure.Create(key).Object.Scaled(scale));

    /// <summary>
    /// The cavern's light, with its haze deepening away from the camera: the stage's own fog lies along world z, which suits
    /// a fixed stage but would drown every room north of the map's middle as the camera follows the player there.
    /// </summary>
    private static Atmosphere CavernAir()
    {
        var air = FigureModel.Of("stages/cave_map").Atmosphere!;
        return air with { Fog = air.Fog! with { From = HazeFrom, To = HazeTo, FromCamera = true } };
    }

    private static SceneObject Player()
    {
        var player = Walker("110001", 1.2f, 3.5f, "DungeonIdle", "Run").With(
            new PlayerSymbol { signTemplate = Template.At("Battle/CombatUnitSign") },
            new Collider { Center = new(0, 0.8f, 0), Size = new(0.8f, 1.6f, 0.8f), IsTrigger = true });
        player.Tag = PlayerSymbol.PlayerTag;
        return player;
    }

    private static SceneObject Mob(string figureKey) => Walker(figureKey, 1.1f, 2, "Idle", "Forward", hops: true).With(
        new EnemySymbol
        {
            indicatorTemplate = new("Indicator", Indicator),
            playerSensorTemplate = new("PlayerSensor", () => new SceneObject(
                "PlayerSensor",
                new Collider { Center = new(0, 1, 0), Size = new(SensorReach * 2, 2, SensorReach * 2), IsTrigger = true },
                new PlayerCollisionSensor())),
        });

    /// <summary>A figure that stands and walks as its animator's "Speed" says, on an agent of the walk surface.</summary>
    private static SceneObject Walker(string figureKey, float scale, float speed, string idle, string walk, bool hops = false)
    {
        var figure = Figure.Create(figureKey);
        var moving = (Func<Animator, bool>)(animator => animator.GetFloat(WalkAnimator.Speed) > 0);
        var standing = (Func<Animator, bool>)(animator => animator.GetFloat(WalkAnimator.Speed) == 0);

        // A hop is one clip, so a hopping walker takes turns between two states of it.
        string[] walks = hops ? [walk, $"{walk}Again"] : [walk];
        AnimatorState[] states = [new(idle, figure.Model.Clip(idle)), .. walks.Select(name => new AnimatorState(name, figure.Model.Clip(walk)))];
        AnimatorTransition[] transitions = hops
            ? [
                new(idle, walks[0]) { When = moving },
                new(walks[0], walks[1]) { When = moving, AtEnd = true, FadeSeconds = 0 },
                new(walks[1], walks[0]) { When = moving, AtEnd = true, FadeSeconds = 0 },
                new(walks[0], idle) { AtEnd = true },
                new(walks[1], idle) { AtEnd = true },
            ]
            : [new(idle, walk) { When = moving }, new(walk, idle) { When = standing, FadeSeconds = 0.2f }];
        figure.Object.Scaled(scale).Add(new Animator(new AnimatorGraph(states, transitions)));
        return new SceneObject(figureKey, new FloorAgent { speed = speed }, new WalkAnimator { restingYaw = RestingYaw }, figure.Object);
    }

    private static SceneObject Indicator()
    {
        var indicator = new EnemySymbolIndicator();
        return new SceneObject(
            "Indicator",
            indicator,
            Kit.Stack(
                    new Canvas { IsWorldSpace = true, WorldResolution = 1.5f },
                    new WorldCanvasRenderer { FacesCamera = true, IsAlwaysInFront = true, SortingOrder = 10 },
                    Kit.Text(out indicator.statusText, "?", Theme.Text.Title))
                .Sized(120, 120).Scaled(0.012f).At(0, 1.7f, 0));
    }
}
