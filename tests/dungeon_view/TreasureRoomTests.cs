using static Tavren.Dungeons.DungeonResultTreasureState;

namespace Tavren.Dungeons.Tests;

public sealed class TreasureRoomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(300)]
    public void EveryPrizeHasAPlaceOfItsOwnInViewAndTheSeedDecidesIt(int count)
    {
        using var game = Room(count);
        var places = game.TreasureRoom!.Treasures.Select(treasure => treasure.Transform.Position).ToList();
        var camera = Scenes.Components<Camera>().Single();

        Assert.Equal(count, places.Distinct().Count());
        Assert.Equal(TreasureLayout.Spots(seed: 1, count).Select(spot => spot.Place), places);
        Assert.All(places, place => Assert.True(Box.Unit.Contains(camera.WorldToViewport(place).AsVector2())));
        Assert.Equal(count == 0, game.Has("confirmButton"));
    }

    [Fact]
    public void ATappedBoxOpensAloneAndItsIconShowsThePrize()
    {
        using var game = Room(count: 3);
        var nearest = game.TreasureRoom!.Treasures.MinBy(treasure => treasure.Transform.Position.Z)!;
        game.TapInWorld(nearest.Transform.Position + Vector3.UnitY * 0.4f);
        game.StepSeconds(1.5);
        Assert.Equal(nearest, game.TreasureRoom!.Treasures.Single(treasure => treasure.State.CurrentValue == Opened));
        Assert.False(game.Has("confirmButton"));

        game.TapInWorld(nearest.Object.FindNamed("iconCanvas")!.Transform.Position);
        game.Step(2);
        Assert.Contains(game.TextOf("detailsTitleText"), (string[])["アイテム", "装備", "シジル", "コイン"]);
        game.Use("closeButton", "allOpenButton");
        game.StepUntil(() => game.CanTap("confirmButton"), limitSeconds: 1);
    }

    [Fact]
    public void ABoxWhoseMotionNeverEndsStillCountsAsOpened()
    {
        using var game = Room(count: 2);
        game.TreasureRoom!.Treasures[0].Object.GetInDescendants<Animator>()!.Enabled = false;
        game.Tap("allOpenButton");
        game.StepSeconds(2.5);
        Assert.False(game.Has("confirmButton"));

        game.StepSeconds(1);
        Assert.True(game.CanTap("confirmButton"));
    }

    [Fact]
    public void TheMadeUpRoomNamesItsSeedAndItsCountWhenItOpensAndAgainWhenItIsLaidOutAfresh()
    {
        using var game = Playtest.Start();
        var debugger = game.Open(DungeonResultDebugger.SceneName).RootComponent<DungeonResultDebugger>();
        var opened = DebugUtil.Text.Split('\n').Select(line => line[(line.IndexOf(' ') + 1)..]).ToList();
        var start = opened.FindIndex(line => line.StartsWith("[Dungeon][Result]seed = ", StringComparison.Ordinal));
        var seed = opened[start];
        Assert.Equal([seed, "[Dungeon][Result]stub treasures = 10", seed], opened[start..(start + 3)]);
        Assert.DoesNotContain("[Dungeon][Result]game controller uninitialized.", opened);

        debugger.Regen(3, seed: 5);
        game.StepSeconds(0.7);
        Assert.Equal(
            ["[Dungeon][Result]regen, seed = 5", "[Dungeon][Result]regen, stub treasures = 3", "[Dungeon][Result]seed = 5"],
            DebugUtil.Text.Split('\n').Select(line => line[(line.IndexOf(' ') + 1)..]).SkipWhile(line => !line.Contains("regen")).Take(3));
    }

    private static HeadlessGame Room(int count)
    {
        var game = Playtest.Start();
        game.Open(DungeonResultDebugger.SceneName).RootComponent<DungeonResultDebugger>().Regen(count, seed: 1);
        game.StepSeconds(0.7);
        return game;
    }
}
