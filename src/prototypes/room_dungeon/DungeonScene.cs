using Tavren.Dungeons;
using Tavren.Engine.Figures;
using Tavren.Math;

namespace Tavren.Prototypes;

/// <summary>Builds the room dungeon from a freshly generated map: its floor, its walls, its markers and the player.</summary>
public sealed class DungeonScene : Component
{
    public required Template tileTemplate;
    public required Template wallTemplate;
    public required Template playerTemplate;
    public required Template mobTemplate;
    public required SceneObject terrain;
    public required Camera mainCamera;
    public MapParameter mapParams = new();

    /// <summary>High and far enough that the three-high walls of a room hide little of the player.</summary>
    public float cameraAngle = 58;
    public float cameraDistance = 16;

    /// <summary>Where the seeds of the generator come from; the game never seeds it.</summary>
    public Func<int> drawSeed = () => Random.Shared.Next(0, int.MaxValue);

    public required DungeonResultPresenter resultPresenter;
    public required Label tresuresLabel;
    public required Button retreatButton;

    /// <summary>Where the run goes once the result panel is closed.</summary>
    public string homeScene = "Home";

    private readonly List<SceneObject> mobSymbols = [];

    public readonly ReactiveProperty<DungeonStatus> status = new(DungeonStatus.Loading());

    public MapData Map { get; private set; } = null!;

    public PlayerSymbol Player { get; private set; } = null!;

    /// <summary>Ends the run as a retreat; once the run is over it changes nothing.</summary>
    public void OnRtbButtonClick() => Change(current => current.End(DungeonResultType.Retreat));

    protected override void OnStarted()
    {
        status.Subscribe(value => tresuresLabel.Text = $"宝箱x{value.Treasures}");
        resultPresenter.Closed += () => Scenes.Load(homeScene);
        Map = MapData.GenerateRetrying(mapParams, drawSeed, Log.Warning);
        mapParams = Map.Source;
        foreach (var tile in RoomFloorPlan.Tiles(Map.Regions))
        {
            var platform = tileTemplate.Instantiate<Platform>(terrain);
            platform.ApplyTile(tile, 0);
        }

        foreach (var spot in RoomFloorPlan.Walls(Map.Regions))
        {
            foreach (var height in RoomFloorPlan.WallHeights)
            {
                var wall = wallTemplate.Instantiate<Wall>(terrain);
                wall.SetSide(spot.Side);
                wall.Transform.Position = Ground(spot.Start, height);
            }
        }

        PlaceMarkers();
        Player = playerTemplate.Instantiate<PlayerSymbol>(Object);
        Player.floor = FloorGrid.Of(Map);
        Player.Transform.Position = MarkerPosition(OnlyObject(MapData.MapObjectType.Start));
        mainCamera.Object.Add(new LookDownCamera { target = Player.Object, cameraAngle = cameraAngle, cameraDistance = cameraDistance });
        WireRun();
    }

    private void WireRun()
    {
        var finished = status.Where(value => value.IsFinished).Take(1).Share();
        foreach (var mob in mobSymbols)
        {
            finished.Subscribe(_ => mob.IsActive = false).AddTo(mob);
        }

        status.Where(value => value.IsPlaying).Take(1)
            .SelectMany(_ => Player.Treasures)
            .Subscribe(count => Change(current => current.Update(kills => kills, _ => count)))
            .AddTo(this);
        Player.GoalTouched += _ => Change(current => current.End(DungeonResultType.Clear));
        retreatButton.Clicks.Subscribe(_ => OnRtbButtonClick()).AddTo(this);
        finished.Subscribe(value => resultPresenter.Activate(value.ToResult())).AddTo(this);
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

    private void PlaceMarkers()
    {
        foreach (var treasure in Map.MapObjects.OfType<MapData.MapObject.Treasure>())
        {
            var marker = Figure.Create(TreasureFigures[treasure.Rarity]).Object;
            marker.SetParent(Object);
            marker.Transform.Position = MarkerPosition(treasure);
            marker.Add(new TreasureSymbol { rarity = treasure.Rarity });
        }

        var goal = Figure.Create("dungeon/platform_boss").Object;
        goal.SetParent(Object);
        goal.Transform.Position = MarkerPosition(OnlyObject(MapData.MapObjectType.Goal));
        goal.Add(new GoalSymbol());
        foreach (var mob in Map.MapObjects.OfType<MapData.MapObject.Mob>())
        {
            var symbol = mobTemplate.Instantiate(Object);
            symbol.Transform.Position = MarkerPosition(mob);
            mobSymbols.Add(symbol);
        }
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
