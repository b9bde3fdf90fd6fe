/*
 * Plays the room dungeon without a screen on each seed that RoomDungeonSeeds hands out, and checks
 * the laid floor, the walks, the two ways a run ends, the seed debugger and the treasure lights. A
 * seeded test starts its own game and goes through Open, which loads the scene, removes the
 * enemies and steps a frame, so no battle can interrupt it. The tests call the click handlers of
 * the player and the scene directly, then step the game where a result needs a frame. WalkTo
 * brings the player within reach where the walk itself matters. The camera's angle and limits are
 * checked apart, on a bare target.
 */
using Tavren.Dungeons;
using Tavren.Engine.Figures;

namespace Tavren.Prototypes.Tests;

public sealed class RoomDungeonSceneTests
{
    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void TheSceneLaysTheGeneratedFloorAndTheCameraFollowsThePlayerFromTheStart(int seed)
    {
        using var game = Playtest.Start();
        var (root, scene) = Open(game, seed);
        var map = scene.Map;
        // The terrain is a few merged figures, under which every tile takes taps as floor, but where a marker stands on it,
        // and every wall has its trigger. What meets the taps are laid pieces, which stand for their runs.
        Assert.InRange(scene.terrain.AllInDescendants<Figure>().Count, 1, 64);
        // A marker can have a collider of its own that would meet the ray first, so a tile that
        // any map object's rectangle overlaps is left out.
        var bare = RoomFloorPlan.Tiles(map.Regions).Where(tile => !map.MapObjects.Any(each => each.ObjectSize.Overlaps(tile))).ToList();
        // Assert.All passes on an empty list, so this makes sure that there are tiles to probe.
        Assert.True(bare.Count > 100);
        Assert.All(bare, tile =>
        {
            // The map is flat and its y is the world's Z: a tile centred on (4.5, 7.5) is probed
            // from (4.5, 10, 7.5) straight down.
            var above = new Vector3(tile.Center.x, 10, tile.Center.y);
            // Walls are triggers, so leaving triggers out lets the ray reach the floor as a tap
            // does.
            var hit = Colliders.Current.Cast(new Ray(above, -Vector3.UnitY), root.Scene, hitsTriggers: false);
            Assert.Equal(PlayerSymbol.FloorTag, hit?.Collider.Object.Tag);
            Assert.NotNull(hit?.Collider.Object.Get<Platform>());
            Assert.Equal(0, hit.Value.Point.Y, tolerance: 0.05f);
        });
        var walls = root.AllInDescendants<Wall>().Select(wall => wall.Object.Require<Collider>()).ToList();
        Assert.All(walls, wall => Assert.True(wall.IsTrigger));
        // One collider may stand for a whole run of walls, so the test asks whether some wall's
        // bounds hold the spot and does not count walls. The point lies half a unit from the
        // spot's start, along the negative X axis turned to the wall's facing, and 1.5 up.
        Assert.All(RoomFloorPlan.Walls(map.Regions), spot => Assert.Contains(walls, wall =>
            wall.Bounds.Contains(new Vector3(spot.Start.x, 1.5f, spot.Start.y) + Vector3.Transform(-Vector3.UnitX * 0.5f, Wall.Facing(spot.Side)))));
        var tiles = RoomFloorPlan.Tiles(map.Regions).ToList();
        // Five units beyond the smallest x and y of the tiles there is no floor, so a ray cast
        // there must meet nothing.
        var (west, north) = (tiles.Min(tile => tile.x), tiles.Min(tile => tile.y));
        Assert.False(Colliders.Current.Cast(new Ray(new(west - 5, 10, north - 5), -Vector3.UnitY), root.Scene).HasValue);
        Assert.Equal(map.Source, scene.mapParams);

        // Single also demands that the map has exactly one start. The player stands on its centre
        // at height 0.
        var start = map.MapObjects.Single(each => each.ObjectType == MapData.MapObjectType.Start).ObjectSize.Center;
        Assert.Equal(new Vector3(start.x, 0, start.y), scene.Player.Transform.Position);
        Assert.Equal(map.MapObjects.Count(each => each.ObjectType == MapData.MapObjectType.Treasure), root.AllInDescendants<TreasureSymbol>().Count);
        Assert.All(root.AllInDescendants<TreasureSymbol>(), treasure => Assert.Equal(PlayerSymbol.TreasureTag, treasure.Object.Tag));
        Assert.Equal(PlayerSymbol.GoalTag, root.GetInDescendants<GoalSymbol>()!.Object.Tag);
        var camera = root.GetInDescendants<LookDownCamera>()!;
        Assert.Equal(start.x, camera.Transform.Position.X, tolerance: 0.001f);
        // The camera shares the player's X and stands at a smaller Z, which is behind the player
        // as it looks towards growing Z.
        Assert.True(camera.Transform.Position.Z < start.y);

        // The wheel over the floor zooms in by its notches.
        var distance = camera.cameraDistance;
        game.Send(new InputEvent.WheelTurned(Screen.Size / 2, new(0, 2)));
        game.Step();
        Assert.Equal(distance - 2 * camera.cameraZoomSpeed, camera.cameraDistance, tolerance: 0.001f);
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void ThePlayerWalksToATreasureAndPicksItUpThenWalksToTheGoalAndTouchesIt(int seed)
    {
        using var game = Playtest.Start();
        var (root, scene) = Open(game, seed);
        var player = scene.Player;
        var treasure = root.AllInDescendants<TreasureSymbol>()[0];
        var goal = root.GetInDescendants<GoalSymbol>()!;
        var goals = new List<GoalSymbol>();
        player.GoalTouched += goals.Add;

        // A click from afar must not count as a touch. On some floors the goal may lie within 2
        // units of the start, so a touch is accepted there, and the list is cleared so that the
        // last assertion sees only the touch after the walk.
        player.OnGoalClick(goal);
        Assert.True(goals.Count == 0 || Vector3.Distance(player.Transform.Position, goal.Transform.Position) <= 2);
        goals.Clear();

        WalkTo(game, player, treasure.Transform.Position);
        player.OnTreasureClick(treasure);
        game.Step();
        Assert.Equal(1, player.Treasures.CurrentValue);
        Assert.True(treasure.Object.IsDestroyed);

        WalkTo(game, player, goal.Transform.Position);
        player.OnGoalClick(goal);
        // The list holds this goal once: one click in reach raises one event.
        Assert.Equal([goal], goals);
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void TheGoalClearsTheRunOnceAndAPickUpOrRetreatAfterwardsIsIgnored(int seed)
    {
        using var game = Playtest.Start();
        var (root, scene) = Open(game, seed);
        var treasure = root.AllInDescendants<TreasureSymbol>()[0];
        Assert.Equal(new DungeonStatus(DungeonStatusType.Playing, 0, 0, null), scene.status.Value);

        var goal = root.GetInDescendants<GoalSymbol>()!;
        // The player is put on the goal without a walk, since only what follows the touch matters
        // here.
        scene.Player.Transform.Position = goal.Transform.Position;
        scene.Player.OnGoalClick(goal);
        // The second touch and the retreat come before any frame has passed, so the first result
        // has to hold from the moment of the touch.
        scene.Player.OnGoalClick(goal);
        scene.OnRtbButtonClick();
        scene.Player.Transform.Position = treasure.Transform.Position;
        scene.Player.OnTreasureClick(treasure);
        game.Step();

        // The player still counts the treasure picked up after the end, but the run's status, the
        // label and the result panel below keep their zeros: a finished run takes no more changes.
        Assert.Equal(1, scene.Player.Treasures.CurrentValue);
        Assert.Equal(new DungeonStatus(DungeonStatusType.Finished, 0, 0, DungeonResultType.Clear), scene.status.Value);
        Assert.Equal("宝箱x0", scene.tresuresLabel.Text);
        Assert.True(scene.resultPresenter.Object.IsActiveInHierarchy);
        Assert.Equal("クリア", scene.resultPresenter.resultTitle.Text);
        Assert.Equal("0個", scene.resultPresenter.treasuresField.Text);
        Assert.Equal("0体", scene.resultPresenter.killsField.Text);
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void TheRetreatButtonEndsTheRunAndTheResultPanelLeadsHome(int seed)
    {
        using var game = Playtest.Start();
        var (root, scene) = Open(game, seed);

        scene.OnRtbButtonClick();
        game.Step();
        Assert.Equal(DungeonResultType.Retreat, scene.status.Value.ResultType);
        Assert.Equal("撤退", scene.resultPresenter.resultTitle.Text);
        Assert.False(scene.retreatButton.Object.IsActiveInHierarchy);

        scene.resultPresenter.OnOKButtonClick();
        // Leaving takes some frames, so the test waits up to 30 seconds for the scene's root to be
        // destroyed.
        game.StepUntil(() => root.IsDestroyed, 30, "leaving the dungeon");
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void TheDebuggerShowsTheSeedOfTheFloorAndPutsItBackWhenSomethingElseIsTyped(int seed)
    {
        using var game = Playtest.Start();
        var (_, scene) = Open(game, seed);
        // The seed is read from the scene and not from the test's parameter, because the generator
        // may have failed on that one and drawn another.
        var shown = scene.mapParams.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Same(scene.Map, scene.debugger!.mapData);
        Assert.Equal(shown, scene.debugger.seedField.Text);

        scene.debugger.seedField.Text = "42";
        game.Step();
        Assert.Equal(shown, scene.debugger.seedField.Text);
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void ATreasureStandsInTheLightOfItsRaritysColour(int seed)
    {
        using var game = Playtest.Start();
        var (root, _) = Open(game, seed);

        Assert.All(root.AllInDescendants<TreasureSymbol>(), treasure => Assert.Equal(TreasureSymbol.rarityColors[treasure.rarity], treasure.light!.StartColor));
        // The line above compares the light with the very table the game reads, so it would pass
        // whatever the colours were. This one pins an entry of the table: Epic is full red and
        // blue without green.
        Assert.Equal(new Color(1, 0, 1, 1), TreasureSymbol.rarityColors[TreasureRarity.Epic]);
    }

    /// <summary>
    /// Gives a started dungeon without enemies, and the root object, whose destruction shows that
    /// the dungeon was left. The frame after the removals runs before any test looks at the scene.
    /// </summary>
    private static (SceneObject Root, DungeonScene Scene) Open(HeadlessGame game, int seed)
    {
        var scene = RoomDungeonSeeds.Open(game, seed);
        var root = scene.Object;

        // These walks are the player's alone: an enemy would break into them with a battle.
        foreach (var mob in scene.MobSymbols)
        {
            mob.Object.Destroy();
        }

        game.Step();
        return (root, scene);
    }

    /// <summary>
    /// Walks as a floor click does and returns once the player has arrived. A point without a path
    /// fails at once on the empty corners and does not wait for the limit of 120 seconds.
    /// </summary>
    private static void WalkTo(HeadlessGame game, PlayerSymbol player, Vector3 point)
    {
        player.OnFloorClick(point);
        Assert.NotEmpty(player.PathAgent.Corners);
        game.StepUntil(() => player.PathAgent.RemainingDistance < PlayerSymbol.ArrivedDistance, 120, "the walk");
        // The remaining distance is measured to the end of the path. The straight distance to the
        // point shows that the path did end there.
        Assert.True(Vector3.Distance(player.Transform.Position, point) < PlayerSymbol.ArrivedDistance);
    }

    [Fact]
    public void TheCameraStandsAboveAndBehindItsTargetWithinItsDistanceLimits()
    {
        using var game = Playtest.Start();
        var target = new SceneObject("Target").At(2, 5, 3);
        var camera = new SceneObject("Camera").Add(new LookDownCamera { target = target });
        game.Step();

        // At 45 degrees and a distance of 10, the camera is 10 / √2 = 7.0711 up and as far back.
        // Its height is 7.0711 and not 12.0711, so the target's own height of 5 is not added.
        Assert.Equal(new Vector3(2, 7.0711f, 3 - 7.0711f), camera.Transform.Position, new Tolerance(0.001f));
        Assert.Equal(45, camera.Transform.EulerAngles.X, tolerance: 0.01f);
        // Positive turns bring the camera closer and negative ones take it away. Both amounts go
        // far past the limits, so the distance has to stop at exactly 3 and then at 100.
        camera.WheelTurns = 100;
        game.Step();
        Assert.Equal(3, camera.cameraDistance);
        camera.WheelTurns = -1000;
        game.Step();
        Assert.Equal(100, camera.cameraDistance);
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors that lie closer together than the tolerance, since the
    /// expected position is rounded to four places.
    /// </summary>
    private sealed class Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// Vectors that count as equal must have equal hashes, and near ones would hash apart, so
        /// all share one value.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
