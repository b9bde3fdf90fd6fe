using System.Numerics;
using Tavren.Battles;
using Tavren.Dev.Shots;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Prototypes;
using Tavren.UI;

namespace Tavren.Dev.Prototypes;

internal sealed class RoomDungeonShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new(RoomDungeonScenes.SceneName, game =>
        {
            Open(game);
            game.StepSeconds(0.5);
        }),
        new($"{RoomDungeonScenes.SceneName}Walk", game =>
        {
            var scene = Open(game);
            scene.debugger!.Object.IsActive = true;
            var goal = scene.Object.GetInDescendants<GoalSymbol>()!.Transform.Position;
            Tap(game, scene, FarthestFloorInSight(scene, goal));
            game.StepSeconds(0.3);
        }),
        new($"{RoomDungeonScenes.SceneName}Treasure", game =>
        {
            var scene = Open(game);
            var treasure = scene.Object.GetInDescendants<TreasureSymbol>()!;
            scene.Player.Transform.Position = FloorBeside(scene, treasure.Transform.Position, 1.2f);
            game.Step();
            Tap(game, scene, treasure.Transform.Position);
            game.StepSeconds(0.4);
        }),
        new($"{RoomDungeonScenes.SceneName}Chase", game =>
        {
            var scene = Open(game);
            var mob = scene.MobSymbols.First();
            mob.PathAgent.Stop();
            scene.Player.Transform.Position = FloorBeside(scene, mob.Transform.Position, 2.6f);
            game.StepUntil(() => mob.Indicator.statusText.Text == "!", 2, "the enemy to notice the player");
        }),
        new($"{RoomDungeonScenes.SceneName}Battle", game =>
        {
            var scene = Open(game);
            // Stopped, the enemy cannot wander off before it next looks round and finds the player beside it.
            var mob = scene.MobSymbols.First();
            mob.PathAgent.Stop();
            scene.Player.Transform.Position = FloorBeside(scene, mob.Transform.Position, 1);
            game.StepUntil(() => Scenes.Components<BattlePresenter>().Any(), 5, "the engagement");
            game.StepSeconds(9);
        }),
        new($"{RoomDungeonScenes.SceneName}Result", game =>
        {
            Open(game).OnRtbButtonClick();
            game.StepSeconds(0.5);
        }),
    ];

    /// <summary>
    /// The floor that every shot draws, the enemies' wandering on it and their battle, so that each run draws the same pictures: rooms and
    /// hallways on both sides of the start, and a treasure and an enemy near by.
    /// </summary>
    internal const int Seed = 717053945;

    /// <summary>Opens the room dungeon on the shots' floor, and lets it settle for a frame.</summary>
    internal static DungeonScene Open(HeadlessGame game)
    {
        var scene = game.Finish(Load());
        game.Step();
        return scene;
    }

    // A load's awaiter resumes before the scene starts, which is when it generates its floor from a drawn seed.
    private static async Task<DungeonScene> Load()
    {
        var scene = (await Scenes.Load(RoomDungeonScenes.SceneName)).RootComponent<DungeonScene>();
        scene.drawSeed = () => Seed;
        scene.mobRandom = new Random(Seed);
        scene.battleSeed = Seed;
        return scene;
    }

    /// <summary>
    /// A point of the floor at a distance north, east, west or south of another, in that order of choice: the camera looks
    /// north, so a walker north of a thing is not hidden behind the wall that the thing stands against.
    /// </summary>
    private static Vector3 FloorBeside(DungeonScene scene, Vector3 point, float distance) =>
        new[] { new Vector3(0, 0, distance), new(distance, 0, 0), new(-distance, 0, 0), new(0, 0, -distance) }
            .Select(offset => point + offset)
            .First(spot => scene.walkSurface.Grid!.IsFloor(new(spot.X, spot.Z)) && scene.Player.PathAgent.CalculatePath(spot).Count > 0);

    /// <summary>The farthest point of the way to the destination, within a few steps, whose floor a tap reaches.</summary>
    private static Vector3 FarthestFloorInSight(DungeonScene scene, Vector3 destination)
    {
        var player = scene.Player;
        Vector3[] way = [player.Transform.Position, .. player.PathAgent.CalculatePath(destination)];
        var points = way.Zip(way.Skip(1)).SelectMany(leg => Enumerable.Range(0, 40).Select(step => Vector3.Lerp(leg.First, leg.Second, step / 40f)));
        return points.Where(point => Vector3.Distance(point, way[0]) < 7).Reverse().First(point =>
            Colliders.Current.Cast(scene.mainCamera.ScreenToRay(scene.mainCamera.WorldToScreen(point).AsVector2()), scene.Object.Scene, 1000, hitsTriggers: false)
                is { } hit && hit.Collider.Object.Get<Platform>() is not null);
    }

    private static void Tap(HeadlessGame game, DungeonScene scene, Vector3 point) =>
        game.TapAt(scene.mainCamera.WorldToScreen(point).AsVector2());
}
