using Tavren.Dungeons;
using Tavren.Battles;

namespace Tavren.Prototypes.Tests;

public sealed class RoomDungeonRunTests
{
    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void ThePlayerTapsTheirWayFromTheStartThroughABattleAndATreasureToTheGoal(int seed)
    {
        using var game = Playtest.Start();
        var scene = RoomDungeonSeeds.Open(game, seed);

        // An enemy next to the goal or a treasure could leave a tap on the way to it meeting that instead.
        var goal = scene.Object.GetInDescendants<GoalSymbol>()!;
        var prizes = scene.Object.AllInDescendants<TreasureSymbol>().Select(each => each.Transform.Position).Append(goal.Transform.Position).ToArray();
        var mob = scene.MobSymbols.MaxBy(each => prizes.Min(prize => Vector3.Distance(prize, each.Transform.Position)))!;
        var mobs = scene.MobSymbols.Count();
        WalkByTaps(game, scene, () => mob.Transform.Position, until: () => scene.status.Value.Kills > 0 || IsInBattle);
        game.StepUntil(() => IsInBattle, 30, "the engagement");
        Assert.False(scene.Object.IsActiveInHierarchy);
        FinishBattles(game, scene);
        Assert.True(scene.status.Value.Kills >= 1);

        // The presets beat the floor's small fry, and the beaten enemies leave the map.
        Assert.True(scene.MobSymbols.Count() < mobs);
        Assert.True(scene.Object.IsActiveInHierarchy);

        var treasure = scene.Object.GetInDescendants<TreasureSymbol>()!;
        // A battle on the way hides the dungeon, and a tap then would reach the battle instead.
        WalkByTaps(game, scene, () => treasure.Transform.Position, until: () => IsNear(scene, treasure) && !IsInBattle);
        Tap(game, scene, treasure.Transform.Position);
        game.Step();
        Assert.Equal(1, scene.status.Value.Treasures);
        Assert.Equal("宝箱x1", scene.tresuresLabel.Text);
        Assert.True(treasure.IsDestroyed);

        // A tap on the way may already land on the goal once it is near.
        WalkByTaps(game, scene, () => goal.Transform.Position, until: () => (IsNear(scene, goal) && !IsInBattle) || scene.status.Value.IsFinished);
        if (!scene.status.Value.IsFinished)
        {
            Tap(game, scene, goal.Transform.Position);
            game.Step();
        }

        Assert.Equal(DungeonStatusType.Finished, scene.status.Value.Type);
        Assert.Equal(DungeonResultType.Clear, scene.status.Value.ResultType);
        Assert.Equal("クリア", scene.resultPresenter.resultTitle.Text);
        Assert.All(scene.MobSymbols, each => Assert.False(each.Object.IsActive));
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void ABattleThatFailsShowsTheDungeonAgainAndOneThatEndsAfterTheFinishCountsNothing(int seed)
    {
        using var game = Playtest.Start();
        var scene = RoomDungeonSeeds.Open(game, seed);
        var mob = scene.MobSymbols.First();
        var floor = scene.mapParams;

        // A floor without enemy units has no battle to fight.
        scene.mapParams = floor with { Enemy1Setup = null, Enemy2Setup = null, Enemy3Setup = null };
        var failed = scene.OnEngage([mob]);
        game.Step();
        Assert.IsType<InvalidOperationException>(failed.Exception?.InnerException);
        Assert.True(scene.Object.IsActiveInHierarchy);
        Assert.Equal(0, scene.status.Value.Kills);

        scene.mapParams = floor;
        var late = scene.OnEngage([mob]);
        game.StepUntil(() => IsInBattle, 10, "the battle");
        scene.OnRtbButtonClick();
        FinishBattles(game, scene);
        Assert.True(late.IsCompletedSuccessfully);
        Assert.Equal(new DungeonStatus(DungeonStatusType.Finished, 0, 0, DungeonResultType.Retreat), scene.status.Value);
        Assert.Equal("0体", scene.resultPresenter.killsField.Text);
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void AnEnemyNoticesThePlayerNearByAndChasesThemAndForgetsThemOnceTheyAreFarAway(int seed)
    {
        using var game = Playtest.Start();
        var scene = RoomDungeonSeeds.Open(game, seed);
        var mob = scene.MobSymbols.First();
        var grid = scene.walkSurface.Grid!;
        // Where the enemy heads for a player at a point: just inside its reach of them, which must be floor too.
        Vector3 ChasedTo(Vector3 spot) =>
            spot - Vector3.Normalize(spot - mob.Transform.Position) * (EnemySymbol.EngageDistance - PlayerSymbol.ArrivedDistance);
        var near = new[] { new Vector3(2.5f, 0, 0), new(-2.5f, 0, 0), new(0, 0, 2.5f), new(0, 0, -2.5f) }
            .Select(offset => mob.Transform.Position + offset)
            .First(spot => grid.IsFloor(new(spot.X, spot.Z)) && mob.PathAgent.CalculatePath(spot).Count > 0
                && mob.PathAgent.CalculatePath(ChasedTo(spot)).Count > 0);

        // On some floors another enemy stands near enough to engage the player at once; this one is watched alone.
        foreach (var other in scene.MobSymbols.Skip(1).ToList())
        {
            other.Object.Inactive();
        }

        mob.PathAgent.Stop();
        scene.Player.Transform.Position = near;
        game.StepUntil(() => mob.Indicator.statusText.Text == "!", 2, "the enemy to notice the player");
        Assert.Equal(new Color(1, 0, 0, 1), mob.Indicator.statusText.Color);
        Assert.Equal(near, mob.PathAgent.Corners.LastOrDefault(mob.Transform.Position) + Vector3.Normalize(near - mob.Transform.Position) * EnemySymbol.EngageDistance, new Tolerance(0.6f));

        // It walks on to where it last saw the player before it looks round again, and the way there may lead round a wall.
        scene.Player.Transform.Position = mob.Transform.Position + new Vector3(100, 0, 100);
        var walk = mob.PathAgent.RemainingDistance / mob.PathAgent.speed;
        game.StepUntil(() => mob.Indicator.statusText.Text == "?", walk + 2 * EnemySymbol.SenseSeconds + 1, "the enemy to forget the player");
        Assert.Equal(new Color(1, 1, 1, 1), mob.Indicator.statusText.Color);
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void AnEnemyThatCatchesUpWithAPlayerStandingStillEngagesThem(int seed)
    {
        using var game = Playtest.Start();
        var scene = RoomDungeonSeeds.Open(game, seed);
        var mob = scene.MobSymbols.First();
        var grid = scene.walkSurface.Grid!;
        var near = new[] { new Vector3(3, 0, 0), new(-3, 0, 0), new(0, 0, 3), new(0, 0, -3) }
            .Select(offset => mob.Transform.Position + offset)
            .First(spot => grid.IsFloor(new(spot.X, spot.Z)) && mob.PathAgent.CalculatePath(spot).Count > 0);

        // It notices the player within a look or two, and walks the way round the walls that lies between them.
        var way = Length([mob.Transform.Position, .. mob.PathAgent.CalculatePath(near)]);
        mob.PathAgent.Stop();
        scene.Player.Transform.Position = near;
        game.StepUntil(() => IsInBattle, way / mob.PathAgent.speed + 4 * EnemySymbol.SenseSeconds + 1, "the enemy to catch up and engage");
    }

    [Theory]
    [MemberData(nameof(RoomDungeonSeeds.Seeds), MemberType = typeof(RoomDungeonSeeds))]
    public void AnEnemyWhosePointJustShortOfThePlayerIsNoFloorStillComesAndEngagesThem(int seed)
    {
        using var game = Playtest.Start();
        var scene = RoomDungeonSeeds.Open(game, seed);
        var grid = scene.walkSurface.Grid!;
        var offsets = from x in Enumerable.Range(-11, 23)
                      from z in Enumerable.Range(-11, 23)
                      select new Vector3(x * 0.25f, 0, z * 0.25f);
        // Beside a wall or round a corner from the enemy, within its sensor and out of its reach, with no way to the point it would aim at.
        var chase = scene.MobSymbols.SelectMany(mob => offsets.Select(offset => (Mob: mob, Spot: mob.Transform.Position + offset)))
            .FirstOrDefault(each => Vector3.Distance(each.Spot, each.Mob.Transform.Position) > EnemySymbol.EngageDistance + 0.5f
                && grid.IsFloor(new(each.Spot.X, each.Spot.Z)) && each.Mob.PathAgent.CalculatePath(each.Spot).Count > 0
                && each.Mob.PathAgent.CalculatePath(each.Spot - Vector3.Normalize(each.Spot - each.Mob.Transform.Position) * (EnemySymbol.EngageDistance - PlayerSymbol.ArrivedDistance)).Count == 0);
        if (chase.Mob is not { } mob)
        {
            Assert.Skip($"no enemy on floor {seed} has a spot near by whose point short of it is no floor");
            return;
        }

        foreach (var other in scene.MobSymbols.Where(other => other != mob).ToList())
        {
            other.Object.Inactive();
        }

        var way = Length([mob.Transform.Position, .. mob.PathAgent.CalculatePath(chase.Spot)]);
        mob.PathAgent.Stop();
        scene.Player.Transform.Position = chase.Spot;
        game.StepUntil(() => IsInBattle, way / mob.PathAgent.speed + 4 * EnemySymbol.SenseSeconds + 1, $"the enemy at {mob.Transform.Position} to come round to {chase.Spot} and engage, floor {seed}");
    }

    private sealed class Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        public int GetHashCode(Vector3 vector) => 0;
    }

    private static float Length(Vector3[] way) => way.Pairwise().Sum(leg => Vector3.Distance(leg.First, leg.Second));

    private static bool IsInBattle => Scenes.Components<BattlePresenter>().Any();

    private static bool IsNear(DungeonScene scene, Component target) =>
        Vector3.Distance(scene.Player.Transform.Position, target.Transform.Position) < PlayerSymbol.ReachDistance * 0.8f;

    /// <summary>Taps the floor at the next corner of the way there, as a player would, until the condition holds; battles on the way are fought.</summary>
    private static void WalkByTaps(HeadlessGame game, DungeonScene scene, Func<Vector3> target, Func<bool> until)
    {
        for (var tap = 0; tap < 60 && !until(); tap++)
        {
            if (IsInBattle)
            {
                FinishBattles(game, scene);
                continue;
            }

            var way = scene.Player.PathAgent.CalculatePath(target());
            Assert.NotEmpty(way);
            Tap(game, scene, VisibleFloorAlong(scene, [scene.Player.Transform.Position, .. way]));
            game.StepUntil(() => until() || IsInBattle || scene.Player.PathAgent.RemainingDistance < PlayerSymbol.ArrivedDistance, 60, "the walk");
        }

        Assert.True(until(), $"the player got to {target()} from {scene.Player.Transform.Position}, way {string.Join(" ", scene.Player.PathAgent.CalculatePath(target()))}, floor {scene.mapParams.Seed}, status {scene.status.Value}, battle {IsInBattle}, active {scene.Object.IsActiveInHierarchy}, mobs {scene.MobSymbols.Count()}, corners {scene.Player.PathAgent.Corners.Count}, hovered {PointerRouter.Current.Hovered?.Path}");
    }

    /// <summary>The farthest point of the way, within a few steps and short of its end, whose floor the walls do not hide.</summary>
    private static Vector3 VisibleFloorAlong(DungeonScene scene, Vector3[] way)
    {
        var points = new List<Vector3>();
        foreach (var (from, to) in way.Pairwise())
        {
            for (var along = 0f; along < Vector3.Distance(from, to); along += 0.25f)
            {
                points.Add(Vector3.Lerp(from, to, along / Vector3.Distance(from, to)));
            }
        }

        points.Add(way[^1]);
        var reach = points.Take(int.Min(points.Count - 1, 24)).Skip(1).Reverse();
        var seen = reach.Where(point => FloorHit(scene, point) is { } hit && Vector3.Distance(hit, point) < 0.3f).Take(1).ToArray();
        if (seen.Length > 0)
        {
            return seen[0];
        }

        // Short of that, any point whose tap meets the floor, if at some other spot: a tap must never meet the goal or a treasure.
        var anyFloor = points.AsEnumerable().Reverse().Where(point => FloorHit(scene, point) is not null).ToArray();
        return anyFloor.Length > 0 ? anyFloor[0] : throw new Xunit.Sdk.XunitException($"no tap along the way meets the floor, floor {scene.mapParams.Seed}");
    }

    /// <summary>Where a tap on the point meets the floor, or null when it meets something else.</summary>
    private static Vector3? FloorHit(DungeonScene scene, Vector3 point) =>
        Colliders.Current.Cast(scene.mainCamera.ScreenToRay(scene.mainCamera.WorldToScreen(point).AsVector2()), scene.Object.Scene, 1000, hitsTriggers: false)
            is { } hit && hit.Collider.Object.Tag == PlayerSymbol.FloorTag ? hit.Point : null;

    private static void FinishBattles(HeadlessGame game, DungeonScene scene) => game.StepUntil(
        () =>
        {
            if (Time.FrameCount % 30 == 0 && IsInBattle && game.CanTap("exitButton"))
            {
                game.Tap("exitButton");
            }

            return !IsInBattle && scene.Object.IsActiveInHierarchy;
        },
        900,
        "the battle to end");

    private static void Tap(HeadlessGame game, DungeonScene scene, Vector3 point) =>
        game.TapAt(scene.mainCamera.WorldToScreen(point).AsVector2());
}
