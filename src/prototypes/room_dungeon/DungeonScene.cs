using Tavren.Battles;
using Tavren.Engine.Figures;
using Tavren.Math;

namespace Tavren.Dungeons;

/// <summary>
/// Builds the room dungeon from a freshly generated map, its floor, walls, markers, enemies and the player, and runs it: the
/// treasures picked up, the battles fought, and the end at the goal or on a retreat.
/// </summary>
public sealed class DungeonScene : Component
{
    /// <summary>
    /// The pieces of the floor and the walls: a platform with its flagstone, a wall piece with its block. Each is laid where it
    /// goes, and then merged with the rest of its block of the map, for drawing.
    /// </summary>
    public required Template tileTemplate;
    public required Template wallTemplate;

    /// <summary>Platforms of other tones that the floor mixes in among its own, each tile's chosen by its place.</summary>
    public Template[] tileVariants = [];

    /// <summary>The top piece of every wall, crowned with its capstone; the plain piece when none is set.</summary>
    public Template? wallTopTemplate;

    /// <summary>What stands in a corner of some rooms, each room's chosen by its place; nothing when empty.</summary>
    public Template[] cornerProps = [];

    public required Template playerTemplate;
    public required Template mobTemplate;
    public required SceneObject terrain;
    public required Camera mainCamera;
    public required WalkSurface walkSurface;
    public LineRenderer? playerPathLine;
    public ParticleSystem? destinationEffect;
    public DungeonDebugger? debugger;
    public MapParameter mapParams = new();

    /// <summary>High and far enough that the three-high walls of a room hide little of the player.</summary>
    public float cameraAngle = 68;
    public float cameraDistance = 17;

    /// <summary>Where the seeds of the generator come from; the game never seeds it.</summary>
    public Func<int> drawSeed = () => Random.Shared.Next(0, int.MaxValue);

    /// <summary>Where the enemies' wandering steps come from; the game never seeds it.</summary>
    public Random mobRandom = Random.Shared;

    /// <summary>The seed of every battle of the run, for a run that must play out the same; the game draws a new one each time.</summary>
    public int? battleSeed;

    public required DungeonResultPresenter resultPresenter;
    public required Label tresuresLabel;
    public required Button retreatButton;

    /// <summary>Where the run goes once the result panel is closed.</summary>
    public string homeScene = "Home";

    private readonly List<EnemySymbol> mobSymbols = [];

    public readonly ReactiveProperty<DungeonStatus> status = new(DungeonStatus.Loading());

    public MapData Map { get; private set; } = null!;

    public PlayerSymbol Player { get; private set; } = null!;

    /// <summary>The enemies still on the map, in the order of the map's objects.</summary>
    public IEnumerable<EnemySymbol> MobSymbols => mobSymbols.Where(mob => !mob.IsDestroyed);

    /// <summary>Ends the run as a retreat; once the run is over it changes nothing.</summary>
    public void OnRtbButtonClick() => Change(current => current.End(DungeonResultType.Retreat));

    /// <summary>
    /// Hides the dungeon while the battle scene plays a match against the engaged enemies, counts the battle, and tells how it
    /// ended for the enemies. The dungeon comes back however the battle ends, also when it fails.
    /// </summary>
    public async Task<BattleResultType> OnEngage(IReadOnlyList<EnemySymbol> mobs)
    {
        Log.Info("Engage!");
        Object.IsActive = false;
        BattleEvent.Ended ended;
        try
        {
            ended = await BattlePresenter.Show(RoomBattle.SceneName, RoomBattle.Match(mapParams, mobs.Count) with { Seed = battleSeed });
        }
        finally
        {
            Object.IsActive = true;
        }

        Change(current => current.Update(kills => kills + 1, treasures => treasures));
        return ended.Decided.For(TeamId.Red);
    }

    protected override void OnStarted()
    {
        status.Subscribe(value => tresuresLabel.Text = $"宝箱x{value.Treasures}");
        resultPresenter.Closed += () => Scenes.Load(homeScene);
        Map = MapData.GenerateRetrying(mapParams, drawSeed, Log.Warning);
        mapParams = Map.Source;
        debugger?.mapData = Map;
        LayTerrain();
        PlaceMarkers();
        ApplyColliders(terrain);
        BatchTerrain();
        FurnishCorners();
        walkSurface.BuildNavMesh(Map);
        Player = playerTemplate.Instantiate<PlayerSymbol>(Object);
        (Player.pathRenderer, Player.destinationEffect, Player.camera, Player.clickArea) = (playerPathLine, destinationEffect, mainCamera, Object);
        Player.Object.Require<FloorAgent>().surface = walkSurface;
        Player.Transform.Position = MarkerPosition(OnlyObject(MapData.MapObjectType.Start));
        var follow = mainCamera.Object.Add(new LookDownCamera { target = Player.Object, cameraAngle = cameraAngle, cameraDistance = cameraDistance });
        Object.OnPointer(PointerAction.Wheel).Subscribe(wheel => follow.WheelTurns += wheel.Delta.Y).AddTo(this);
        WireRun();
    }

    private void WireRun()
    {
        var finished = status.Where(value => value.IsFinished).Take(1).Share();
        foreach (var mob in Map.MapObjects.OfType<MapData.MapObject.Mob>())
        {
            var symbol = mobTemplate.Instantiate<EnemySymbol>(Object);
            symbol.Transform.Position = MarkerPosition(mob);
            symbol.Object.Require<FloorAgent>().surface = walkSurface;
            (symbol.Engage, symbol.Others, symbol.random) = (OnEngage, () => MobSymbols, mobRandom);
            finished.Subscribe(_ => symbol.Object.IsActive = false).AddTo(symbol);
            mobSymbols.Add(symbol);
        }

        status.Where(value => value.IsPlaying).Take(1)
            .SelectMany(_ => Player.Treasures)
            .Subscribe(count => Change(current => current.Update(kills => kills, _ => count)))
            .AddTo(this);
        Player.GoalTouched += _ => Change(current => current.End(DungeonResultType.Clear));
        retreatButton.Clicks.Subscribe(_ => OnRtbButtonClick()).AddTo(this);
        finished.Subscribe(value =>
        {
            // A finished run has nothing to retreat from: the result panel's OK is the one way on.
            retreatButton.Object.IsActive = false;
            resultPresenter.Activate(value.ToResult());
        }).AddTo(this);
        Change(current => current.Start());
    }

    /// <summary>
    /// Applies a transition to the status. A finished run refuses every further one, and such a late pick-up, battle or
    /// retreat is ignored: the status keeps its final value.
    /// </summary>
    private void Change(Func<DungeonStatus, DungeonStatus> transition)
    {
        if (!status.Value.IsFinished)
        {
            status.Value = transition(status.Value);
        }
    }

    /// <summary>The floor tiles of the rooms and then of the hallways, tagged as floor, and the walls round them.</summary>
    private void LayTerrain()
    {
        foreach (var tile in RoomFloorPlan.Tiles(Map.Regions))
        {
            var platform = TileTemplateAt(tile).Instantiate<Platform>(terrain);
            platform.ApplyTile(tile, 0);
            platform.Object.Tag = PlayerSymbol.FloorTag;
        }

        foreach (var spot in WallSpots())
        {
            putWall(spot);
        }
    }

    /// <summary>A wall piece at each height of the spot, the top one crowned.</summary>
    private void putWall(RoomFloorPlan.WallSpot spot)
    {
        foreach (var height in RoomFloorPlan.WallHeights)
        {
            var template = height == RoomFloorPlan.WallHeights[^1] ? wallTopTemplate ?? wallTemplate : wallTemplate;
            var wall = template.Instantiate<Wall>(terrain);
            wall.SetSide(spot.Side);
            wall.Transform.Position = Ground(spot.Start, height);
        }
    }

    /// <summary>
    /// Gives a tree of objects its colliders: one with a figure gets a collider fitted to the figure, and what lies under it
    /// none; the children of any other are given theirs, in order. A wall's is a trigger, which taps pass through: the camera
    /// looks over the walls from behind, and they would hide the floor of every hallway that runs along one.
    /// </summary>
    public static void ApplyColliders(SceneObject tree)
    {
        if (tree.Get<Figure>() is { } figure)
        {
            tree.Add(ColliderOf(figure)).IsTrigger = tree.Get<Wall>() is not null;
            return;
        }

        foreach (var child in tree.Children)
        {
            ApplyColliders(child);
        }
    }

    /// <summary>
    /// Draws the laid pieces as one figure for each block of the map, and lets one collider of each run of like pieces stand
    /// for the run's: the pieces whose colliders it stands for go, and the others stay for their colliders alone.
    /// </summary>
    private void BatchTerrain()
    {
        var pieces = terrain.Children.Select(child => child.Require<Figure>()).ToList();
        foreach (var block in pieces.GroupBy(piece => BlockOf(piece.Transform.Position)))
        {
            // Each block's figure stands at its middle, by which the opaque things are sorted from near to far.
            var middle = new Vector3((block.Key.X + 0.5f) * TerrainBlock, 0, (block.Key.Z + 0.5f) * TerrainBlock);
            var toBlock = Matrix4x4.CreateTranslation(-middle);
            var model = FigureModel.Merged($"Terrain {block.Key}", block.Select(piece => (piece.Model, piece.Transform.LocalToWorld * toBlock)));
            Figure.Create(model).Object.At(middle).SetParent(terrain);
        }

        foreach (var piece in pieces)
        {
            piece.Enabled = false;
            piece.Destroy();
        }

        foreach (var absorbed in ColliderRuns.Merge([.. pieces.Select(piece => piece.Object.Require<Collider>())]))
        {
            absorbed.Object.IsActive = false;
            absorbed.Object.Destroy();
        }
    }

    /// <summary>
    /// The edge of the squares of the map whose terrain is one figure: few draws, and the blocks out of view are left out.
    /// </summary>
    private const int TerrainBlock = 8;

    private static (int X, int Z) BlockOf(Vector3 point) =>
        ((int)MathF.Floor(point.X / TerrainBlock), (int)MathF.Floor(point.Z / TerrainBlock));

    /// <summary>
    /// The wall spots of the map, each segment once: where a hallway runs along a room, the room's wall and the hallway's
    /// stand back to back on the same segment, and two pieces in one place would fight over every pixel of their faces.
    /// The room's, which comes first, is kept.
    /// </summary>
    private IEnumerable<RoomFloorPlan.WallSpot> WallSpots() => RoomFloorPlan.Walls(Map.Regions).DistinctBy(spot =>
    {
        var (start, end) = (Ground(spot.Start, 0), Ground(spot.Start, 0) + Along(spot.Side));
        var (least, most) = (Vector3.Min(start, end), Vector3.Max(start, end));
        return (MathF.Round(least.X), MathF.Round(least.Z), MathF.Round(most.X), MathF.Round(most.Z));
    });

    /// <summary>The way that a wall turned to a side runs from its foot.</summary>
    private static Vector3 Along(NESW side) => Vector3.Transform(-Vector3.UnitX, Wall.Facing(side));

    /// <summary>Two tiles in five are of the floor's own stone, the rest of its variants in turn.</summary>
    private Template TileTemplateAt(Rect tile) =>
        tileVariants.Length == 0 || RoomFloorPlan.PlaceHash(tile.Position) % (tileVariants.Length + 2) is var pick && pick < 2
            ? tileTemplate
            : tileVariants[pick - 2];

    /// <summary>
    /// Sets the corner props, off the floor's colliders and the walkers' ways: they are looks alone, tucked against the
    /// walls where nobody is sent.
    /// </summary>
    private void FurnishCorners()
    {
        if (cornerProps.Length == 0)
        {
            return;
        }

        foreach (var spot in RoomFloorPlan.Corners(Map.Regions, Map.MapObjects))
        {
            var prop = cornerProps[spot.Pick % cornerProps.Length].Instantiate(Object);
            var towardsCorner = (spot.Corner - spot.Tile.Center) * CornerInset;
            prop.Transform.Position = Ground(spot.Tile.Center + towardsCorner, 0);
        }
    }

    /// <summary>How far a corner prop stands from its tile's centre towards the corner, as a share of the way there.</summary>
    private const float CornerInset = 0.3f;

    private void PlaceMarkers()
    {
        foreach (var treasure in Map.MapObjects.OfType<MapData.MapObject.Treasure>())
        {
            var box = Figure.Create(TreasureFigures[treasure.Rarity]);
            var light = ParticleSystem.InWorld("dungeon/pillar");
            box.Object.With(ColliderOf(box), light.Object.Scaled(0.6f), new TreasureSymbol { rarity = treasure.Rarity, light = light });
            box.Object.Tag = PlayerSymbol.TreasureTag;
            box.Object.SetParent(Object);
            box.Transform.Position = MarkerPosition(treasure);
        }

        var goal = Figure.Create("dungeon/platform_boss");
        // Only its own tile takes taps, so that the floor round the wide platform can be walked to.
        goal.Object.With(new Collider { Center = new(0, 0.5f, 0), Size = Vector3.One }, new GoalSymbol()).SetParent(Object);
        goal.Object.Tag = PlayerSymbol.GoalTag;
        goal.Transform.Position = MarkerPosition(OnlyObject(MapData.MapObjectType.Goal));
    }

    private static Collider ColliderOf(Figure figure)
    {
        var (min, max) = figure.Model.Bounds;
        return new Collider { Center = (min + max) / 2, Size = max - min };
    }

    private static readonly Dictionary<TreasureRarity, string> TreasureFigures = new()
    {
        [TreasureRarity.Common] = "dungeon/box_bronze",
        [TreasureRarity.Uncommon] = "dungeon/box_bronze",
        [TreasureRarity.Rare] = "dungeon/box_silver",
        [TreasureRarity.Epic] = "dungeon/box_silver",
        [TreasureRarity.Legendary] = "dungeon/box_gold",
    };

    private MapData.MapObject OnlyObject(MapData.MapObjectType type) =>
        Map.MapObjects.Where(each => each.ObjectType == type).ToArray() is [var only]
            ? only
            : throw new InvalidOperationException($"The map has no single {type}.");

    /// <summary>Symbols and markers stand on the top of their tile, at its centre.</summary>
    private static Vector3 MarkerPosition(MapData.MapObject mapObject) => Ground(mapObject.ObjectSize.Center, 0);

    /// <summary>A map point stands on the ground with map y as world z.</summary>
    private static Vector3 Ground(Vec2 point, float height) =>
        point.ToVector3LookDown(height) is var spot ? new(spot.x, spot.y, spot.z) : default;
}
