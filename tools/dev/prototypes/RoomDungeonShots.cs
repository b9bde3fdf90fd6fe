using System.Numerics;
using Tavren.Battles;
using Tavren.Dev.Shots;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Prototypes;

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
            scene.Player.Transform.Position = treasure.Transform.Position + new Vector3(0, 0, -1.2f);
            game.Step();
            Tap(game, scene, treasure.Transform.Position);
            game.StepSeconds(0.4);
        }),
        new($"{RoomDungeonScenes.SceneName}Chase", game =>
        {
            var scene = Open(game);
            var mob = scene.MobSymbols.First();
            mob.PathAgent.Stop();
            scene.Player.Transform.Position = new[] { new Vector3(2.6f, 0, 0), new(-2.6f, 0, 0), new(0, 0, 2.6f), new(0, 0, -2.6f) }
                .Select(offset => mob.Transform.Position + offset)
                .First(spot => mob.PathAgent.CalculatePath(spot).Count > 0);
            game.StepUntil(() => mob.Indicator.statusText.Text == "!", 2, "the enemy to notice the player");
        }),
                new($"{RoomDungeonScenes.SceneName}Battle", game =>
        {
            var scene = Open(game);
            scene.Player.Transform.Position = scene.MobSymbols.First().Transform.Position + new Vector3(0, 0, -1);
            game.StepUntil(() => Scenes.Components<BattlePresenter>().Any(), 5, "the engagement");
            game.StepSeconds(6);
        }),
        new($"{RoomDungeonScenes.SceneName}Result", game =>
        {
            Open(game).OnRtbButtonClick();
            game.StepSeconds(0.5);
        }),
    ];

    private static DungeonScene Open(HeadlessGame game)
    {
        var scene = game.Open(RoomDungeonScenes.SceneName).Roots.Single().Require<DungeonScene>();
        game.Step();
        return scene;
    }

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
