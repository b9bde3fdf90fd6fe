/*
 * Checks what a tap does in the dungeon and how an enemy's sensor picks out the player. The first
 * test builds a small row of blocks under a camera that looks straight down and calls the player's
 * OnPress directly. The last opens a whole dungeon floor and sends real input events, so that the
 * way from the mouse button through the canvas to the player is covered too. FloorMet works out
 * independently where a tap should land, and Tolerance allows for rounding when that point is
 * compared.
 */
using Tavren.Dungeons;

namespace Tavren.Prototypes.Tests;

public sealed class PlayerTapTests
{
    [Fact]
    public void ATapGoesByTheTagOfWhatItMeetsAndPassesThroughATrigger()
    {
        using var game = Playtest.Start();
        // Looking straight down, the camera meets each block from above, so blocks side by side
        // along x do not hide one another.
        var camera = new SceneObject("Camera").At(0, 10, 0).Turned(pitch: 90).Add(new Camera());
        var area = new SceneObject("Area");
        // Tagged floor, with a wall's trigger standing over it; a platform that nobody tagged; a treasure and the goal.
        var floor = Block(area, 0, PlayerSymbol.FloorTag);
        // The trigger is centred above the floor block, so the ray meets it first. The tap on the
        // floor works only if the ray goes on through it.
        Block(area, 0, SceneObject.Untagged).At(0, 1, 0).Require<Collider>().IsTrigger = true;
        var untagged = Block(area, 3, SceneObject.Untagged).With(new BlockPlatform());
        var treasure = Block(area, -2, PlayerSymbol.TreasureTag).Add(new TreasureSymbol());
        var goal = Block(area, -3, PlayerSymbol.GoalTag).Add(new GoalSymbol());
        var unmarked = Block(area, -1, SceneObject.Untagged).Add(new TreasureSymbol());
        var effect = ParticleSystem.InWorld("ui/tap");
        var player = new SceneObject("Player", new Standing(), new FloorAgent()).At(-1.5f, 0, 0).Add(new PlayerSymbol
        {
            camera = camera,
            clickArea = area,
            destinationEffect = effect,
            signTemplate = Template.At("Battle/CombatUnitSign"),
        });
        var goals = new List<GoalSymbol>();
        player.GoalTouched += goals.Add;
        game.Step();
        // Calls the handler itself with the block's screen position, so no input routing takes
        // part here.
        void Tap(SceneObject block) => player.OnPress(camera.WorldToScreen(block.Transform.Position).AsVector2());

        Tap(floor);
        var marked = effect.Transform.Position;
        // The block's top is at y = 0.5 and the effect is expected 0.1 above it.
        Assert.True(Vector3.Distance(new(0, 0.6f, 0), marked) < 0.001f, $"{marked}");
        Tap(untagged);
        // A tap that meets no known tag must leave the marker where the last floor tap put it.
        Assert.Equal(marked, effect.Transform.Position);

        // This block carries a TreasureSymbol but not the tag, so it shows that the tag decides
        // and not the component.
        Tap(unmarked.Object);
        game.Step();
        Assert.Equal(0, player.Treasures.CurrentValue);

        // Both taps come before the next step, so touching the goal must not stop the treasure
        // from being collected.
        Tap(goal.Object);
        Tap(treasure.Object);
        game.Step();
        Assert.Equal([goal], goals);
        Assert.Equal(1, player.Treasures.CurrentValue);
        Assert.True(treasure.IsDestroyed);
    }

    [Fact]
    public void AnEnemysSensorKnowsThePlayerByItsTagWhileThePlayerIsInside()
    {
        using var game = Playtest.Start();
        var sensor = new SceneObject("Sensor", new Collider { Size = new(2, 2, 2), IsTrigger = true }).Add(new PlayerCollisionSensor());
        _ = new SceneObject("Stranger", new Collider { Size = Vector3.One, IsTrigger = true }).At(0.5f, 0, 0);
        // A step comes before each reading, so that the sensor answers for the colliders' present
        // places. The stranger does overlap the sensor and is passed over for want of the tag.
        game.Step();
        Assert.Null(sensor.Sense());

        var player = new SceneObject("Player", new Collider { Size = Vector3.One, IsTrigger = true }) { Tag = PlayerSymbol.PlayerTag }.At(-0.5f, 0, 0);
        game.Step();
        Assert.Same(player, sensor.Sense());

        // The sensor reaches 1 to each side and the player 0.5, so at x = 5 they are well apart.
        player.At(5, 0, 0);
        game.Step();
        Assert.Null(sensor.Sense());
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void EitherMouseButtonTapsTheFloorButOnlyThePrimaryPressesTheRetreatButton(int seed)
    {
        using var game = Playtest.Start();
        var scene = RoomDungeonSeeds.Open(game, seed);
        // With the mobs gone, no battle can start and hide the dungeon while the taps are being
        // checked.
        foreach (var mob in scene.MobSymbols)
        {
            mob.Object.Destroy();
        }

        game.Step();
        var player = scene.Player;
        // Takes the first spot around the player that can be walked to and whose tap meets the
        // floor within 0.3 of it. A wall in front of a spot rules it out, and First throws if none
        // is left.
        var floor = new[] { new Vector3(0, 0, 2), new(2, 0, 0), new(-2, 0, 0), new(0, 0, -2), new(1, 0, 1), new(-1, 0, 1) }
            .Select(offset => player.Transform.Position + offset)
            .First(spot => player.PathAgent.CalculatePath(spot).Count > 0 && FloorMet(scene, spot) is { } met && Vector3.Distance(met, spot) < 0.3f);
        Vector2 OnScreen(Vector3 point) => scene.mainCamera.WorldToScreen(point).AsVector2();

        Func<Vector2, InputEvent>[][] taps = [
            [point => new InputEvent.PointerPressed(point), point => new InputEvent.PointerReleased(point)],
            [point => new InputEvent.SecondaryPressed(point), point => new InputEvent.SecondaryReleased(point)],
        ];
        foreach (var tap in taps)
        {
            // The camera follows the player, so the floor is met where it is seen from at the press.
            player.PathAgent.Stop();
            // Both values are taken after the stop and before the press, because walking moves the
            // camera and with it the screen position of the same floor point.
            var (met, onScreen) = (FloorMet(scene, floor)!.Value, OnScreen(floor));
            foreach (var input in tap)
            {
                game.Send(input(onScreen));
            }

            Assert.True(player.PathAgent.Corners.Count > 0, $"{tap[0](onScreen)} sent the player nowhere");
            Assert.Equal(met, player.PathAgent.Corners[^1], new Tolerance(0.05f));
        }

        // The canvas answers to the primary button alone, and a press on it walks nobody.
        player.PathAgent.Stop();
        var retreat = scene.retreatButton.Object.Require<RectLayout>();
        // The layout is brought up to date first, so that the middle of the screen box is where
        // the button now stands.
        retreat.LayOutNow();
        var onButton = retreat.ScreenBox.At(new Vector2(0.5f, 0.5f));
        // The secondary press must neither retreat nor pass through the button to the floor behind
        // it, so the status and the player's path are both checked.
        game.Send(new InputEvent.SecondaryPressed(onButton));
        game.Send(new InputEvent.SecondaryReleased(onButton));
        Assert.True(scene.status.Value.IsPlaying);
        Assert.Empty(player.PathAgent.Corners);
        game.Tap("撤退");
        Assert.Equal(DungeonResultType.Retreat, scene.status.Value.ResultType);
        Assert.Empty(player.PathAgent.Corners);
    }

    /// <summary>Where a tap on a point of the floor meets it, seen through the camera.</summary>
    private static Vector3? FloorMet(DungeonScene scene, Vector3 point) =>
        Colliders.Current.Cast(scene.mainCamera.ScreenToRay(scene.mainCamera.WorldToScreen(point).AsVector2()), scene.Object.Scene, PlayerSymbol.RayLength, hitsTriggers: false)
            is { Collider.Object.Tag: PlayerSymbol.FloorTag } hit ? hit.Point : null;

    /// <summary>
    /// Nearly equal vectors must share a hash code to honour the comparer's contract, hence the
    /// constant.
    /// </summary>
    private sealed class Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        public int GetHashCode(Vector3 vector) => 0;
    }

    /// <summary>A half-high block at a point along x, with its collider.</summary>
    private static SceneObject Block(SceneObject area, float x, string tag)
    {
        // The collider's centre is raised by half its height, so it spans y = 0 to 0.5 while the
        // block's own position stays at floor level.
        var block = new SceneObject("Block", new Collider { Center = new(0, 0.25f, 0), Size = new(1, 0.5f, 1) }) { Tag = tag }.At(x, 0, 0);
        block.SetParent(area);
        return block;
    }

    /// <summary>
    /// Gives the player an IMoveAnimatable that does nothing, so the test needs no model or
    /// animation.
    /// </summary>
    private sealed class Standing : Component, IMoveAnimatable
    {
        public void Play(MoveState state)
        {
        }
    }
}
