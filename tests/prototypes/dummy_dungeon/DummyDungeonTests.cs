/*
 * Drives the dummy dungeon, a screen whose buttons stand in for battles, rests, crates and the
 * ways a run can end. The first two tests start a real run from home, by the API and by the match
 * screen's debug button, and follow it to the server or the treasure room. Others open the scene
 * alone through OpenAlone, where no run waits for its result. Every button acts on the presenter's
 * shared state (units, treasure counts and checkpoint) and reports through its event stream, so
 * the order of taps decides the numbers expected.
 */
using R3;
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Screens.TitleHome;
using Tavren.Services;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Prototypes.Tests;

public sealed class DummyDungeonTests
{
    [Fact]
    public void TheRunsDriverPlaysTheDummyDungeonAndTheServerKeepsWhatItsButtonsDid()
    {
        using var game = Playtest.AtHome();
        var controller = GameController.Instance;
        var floor = controller.DungeonMapOptionsMasterDao.Floor1()!;
        // The server has to open the quest first: its seed and questId go into StartDungeon, and
        // the same questId later asks for the pending state. The run itself is left unfinished
        // until an end button is tapped.
        var start = game.Finish(controller.ApiClient.PostDungeonStart(new() { dungeonCode = floor.Code, level = 1 }));
        var run = UIHomePresenter.StartDungeon(start.seed, floor, DungeonSceneType.DummyDungeon, 1, start.questId, InitialState.FromBeginning());
        game.StepUntil(() => Scenes.Components<DummyDungeonPresenter>().Any(), 10, "the dummy dungeon");
        game.Step();
        var dummy = Scenes.Components<DummyDungeonPresenter>().Single();
        var seen = new List<Event>();
        // Subscribed before the first tap, so that seen[0], seen[1] and seen[2] are the battle,
        // the rest and the crate. The end of the battle is not among them; it arrives on the
        // starting event's own OnBattleEnded.
        dummy.OnEvents().Subscribe(happened => seen.Add(happened));
        Assert.Equal("ダンジョン開始", dummy.infomation.Text);
        // There are three slots whatever the party's size; those without a character are left out
        // of the health checks.
        var members = dummy.units.Where(unit => unit.character is not null).ToList();
        Assert.Equal(3, dummy.units.Count);
        Assert.NotEmpty(members);
        Assert.All(members, unit => Assert.Equal(unit.maxHp, unit.hp));

        game.Tap("battleStartButton");
        var starting = Assert.IsType<Event.BattleStarting>(Assert.Single(seen));
        Assert.Equal(1, starting.CheckpointId);
        Assert.Equal(9, starting.Enemies.Count);
        Assert.StartsWith("戦闘開始：checkPoint=1, enemy=[", dummy.infomation.Text);
        var ended = new List<Event.BattleEnded>();
        starting.OnBattleEnded.Subscribe(happened => ended.Add(happened));
        game.Tap("battleEndButton");
        // The second tap must do nothing: one ending is received, one treasure counted and 50
        // health lost, not 100.
        game.Tap("battleEndButton");
        var battle = Assert.Single(ended);
        Assert.Equal((1, BattleResultType.Victory, 100), (battle.CheckpointId, battle.Result, battle.Gold));
        Assert.Equal($"戦闘終了：checkPoint=1, hp-=50, treasureType={battle.TreasureRanks.Single()}, gold=100", dummy.infomation.Text);
        Assert.Equal(1, dummy.treasureDic[battle.TreasureRanks.Single()]);
        Assert.All(members, unit => Assert.Equal(unit.maxHp - 50, unit.hp));

        game.Tap("restButton");
        // Each battle, rest or crate takes the next checkpoint: the battle had 1, the rest has 2
        // and the crate gets 3.
        Assert.Equal(2, Assert.IsType<Event.Rested>(seen[1]).CheckpointId);
        Assert.Equal("休憩：checkPoint=2, hp+=100", dummy.infomation.Text);
        game.Tap("treasureButton");
        var crate = Assert.IsType<Event.TreasureCrateTaken>(seen[2]);
        Assert.Equal($"宝箱：checkPoint=3, treasureType={crate.CrateRank}", dummy.infomation.Text);
        // One treasure from the battle and one from the crate. They may share a rank, so the
        // counts are summed instead of counting ranks.
        Assert.Equal(2, dummy.treasureDic.Values.Sum());
        Assert.Contains($"\"{crate.CrateRank}\": ", dummy.treasure.Text);
        // The rest offers 100 but stops at the maximum, so a member at maxHp - 50 regains just 50.
        Assert.All(members, unit => Assert.Equal(unit.maxHp, unit.hp));
        game.Settle();

        var pending = game.Finish(controller.ApiClient.PostDungeonPending(new() { questId = start.questId }));
        Assert.Equal(3, pending.checkpoint);
        Assert.Equal(2, pending.treasureCounts!.Sum());
        // Compares all three slots in order, empty ones included, so the server must keep the
        // party's positions as well as its health.
        Assert.Equal(
            [.. dummy.units.Select(unit => unit.hp)],
            pending.party!.units!.Select(unit => unit.hp));

        // A crate taken in the frame of the return, before the scene goes, still reaches the server.
        var crates = game.Server.CountOf(ApiPath.DUNGEON_TREASURE);
        game.TapInOneFrame("endSuccessButton", "treasureButton");
        Assert.Equal(ResultType.Clear, game.Finish(run));
        // Inactive objects are searched too, which proves that the scene is gone and not merely
        // hidden.
        Assert.Empty(Scenes.Components<DummyDungeonPresenter>(includeInactive: true));
        game.Settle();
        Assert.Equal(crates + 1, game.Server.CountOf(ApiPath.DUNGEON_TREASURE));
    }

    [Fact]
    public void TheMatchScreensDebugButtonPlaysTheRunInTheDummyDungeonThroughToItsPrizes()
    {
        using var game = Playtest.AtHome();
        game.OpenFloor();
        game.Use("readyButtonForDebugger");
        // Waits for IsStarted as well as for the component, since the presenter can be found
        // before it is ready for taps.
        game.StepUntil(() => Scenes.Components<DummyDungeonPresenter>().Any(dummy => dummy.IsStarted), 10, "the dummy dungeon");
        Assert.Equal(1, game.Server.CountOf(ApiPath.DUNGEON_START));
        game.Tap("treasureButton");
        game.Tap("endRetreatButton");
        game.StepUntil(() => game.TreasureRoom is { IsStarted: true }, 10, "the treasure room");

        // The one crate taken before the retreat is still there as a prize: retreating does not
        // forfeit it.
        Assert.Single(game.TreasureRoom!.Treasures);
        game.CollectPrizes();
        Assert.False(game.IsOpen<Screens.Dungeon.UIDungeonMatchPresenter>());
    }

    [Theory]
    [InlineData("endRetreatButton", ResultType.Retreat)]
    [InlineData("endFaledButton", ResultType.Failed)]
    public void EachEndButtonReturnsToBaseWithItsResult(string button, ResultType result)
    {
        using var game = Playtest.Start();
        var dummy = OpenAlone(game);
        var seen = new List<Event>();
        dummy.OnEvents().Subscribe(happened => seen.Add(happened));
        game.Tap(button);
        // Compared by value, and it must be the only event: ending the run raises nothing else and
        // uses up no checkpoint.
        Assert.Equal(new Event.ReturnToBase(result), Assert.Single(seen));
        Assert.Equal(0, dummy.checkPoint);
    }

    [Fact]
    public void OpenedOnItsOwnItTakesAMadeUpPartyAndCannotBeConfiguredAgain()
    {
        using var game = Playtest.Start();
        var dummy = OpenAlone(game);
        // Without a run to supply the party, all the slots are filled, unlike in a real run, where
        // some may be empty.
        Assert.All(dummy.units, unit => Assert.NotNull(unit.character));
        Assert.Contains($"\"characterName\": \"{dummy.units[0].characterName}\"", dummy.questParty.Text);
        // Ranks not yet found are listed with zero. Line endings are normalised so that the
        // comparison does not depend on the platform.
        Assert.Equal("{\n  \"Bronze\": 0,\n  \"Silver\": 0,\n  \"Gold\": 0\n}", dummy.treasure.Text.ReplaceLineEndings("\n"));
        var again = Assert.Throws<InvalidOperationException>(() => dummy.Configure(_ => { }));
        Assert.Equal("Already configured.", again.Message);
    }

    [Fact]
    public void ABattleEndNeverTakesHealthBelowNothingNorARestAboveTheMostAndAnEmptySlotIsHurtAtNothingOfNothing()
    {
        var frail = new QuestUnit { hp = 30, maxHp = 250 };
        // Damage is 50 and 30 - 50 would be -20, so health stops at 0. The rest then gives the
        // full 100, well below the maximum of 250, while 80 + 100 is cut to 120 for the second
        // unit.
        frail.Exhaust(DummyDungeonPresenter.BATTLE_DAMAGE);
        Assert.Equal(0, frail.hp);
        frail.Heal(DummyDungeonPresenter.REST_HEAL);
        Assert.Equal(100, frail.hp);
        var hale = new QuestUnit { hp = 80, maxHp = 120 };
        hale.Heal(DummyDungeonPresenter.REST_HEAL);
        Assert.Equal(120, hale.hp);

        var empty = new QuestUnit().Condition().Health;
        Assert.Equal((0, 0), (empty.Max, empty.Current));
    }

    private static DummyDungeonPresenter OpenAlone(HeadlessGame game)
    {
        // The presenter sits on the scene's single root, and one step lets it start before a test
        // uses it.
        var root = game.Open(DummyDungeonScene.SceneName).Roots.Single();
        game.Step();
        return root.Require<DummyDungeonPresenter>();
    }
}
