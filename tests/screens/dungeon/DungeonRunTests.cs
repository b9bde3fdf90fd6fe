/*
 * Plays whole dungeon runs in a headless game and compares three views of them: the run's state on
 * the device, what the server holds as the pending run, and what the player owns at the end. A
 * typical test sets out, explores to a chosen state, makes a post fail or restarts the game, then
 * resumes and compares with values noted earlier. SetOut, Lose, Resume, RefuseOnTheMap and
 * ResumeAsTheServerHasIt carry most of these steps. Failures are armed with FailNext shortly
 * before the post they should hit, and notes must be taken before a restart, since the static
 * properties then read the new game.
 */
using R3;
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Screens.Dungeon;
using Tavren.Screens.TitleHome;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;
using State = Tavren.Dungeons.DungeonRun.State;

namespace Tavren.Screens.Tests;

public sealed class DungeonRunTests
{
    /// <summary>
    /// Home's question shows this for a run not paid for: giving up loses the crates. Tests check
    /// for one warning and for the absence of the other, so both must match the screen's text
    /// exactly.
    /// </summary>
    private const string LossWarning = "あきらめると、集めた宝箱は失われます。";
    private const string PaidReturnWarning = "持ち帰りは支払い済みです。\nあきらめても、集めた宝箱はすべて持ち帰れます。";

    /// <summary>
    /// Read at each use and not kept in the tests, so after a Restart the same name serves the
    /// newly started game.
    /// </summary>
    private static GameController Controller => GameController.Instance;

    private static PlayerData Player => Controller.PlayerManager.PlayerData;

    /// <summary>
    /// A tuple of plain numbers, so totals from before and after a run or a restart compare by
    /// value. Items count by quantity, because a larger stack need not add an entry.
    /// </summary>
    private static (int Gold, int Equipment, int Sigils, int Items) Belongings =>
        (Player.Gold, Player.Equipments.Count, Player.Sigils.Count, Player.Items.Sum(item => item.Quantity));

    [Fact]
    public void AFloorClearedWithShownBattlesLeavesItsLootAndTheNextLevelAfterARestart()
    {
        using var game = Playtest.AtHome();
        var before = Belongings;
        game.OpenFloor();
        game.Depart();
        game.Advance();
        // Available once the first Advance has fought a battle; the log is closed again because
        // exploring needs the map's buttons.
        game.Use("lastBattleButton");
        Assert.Contains(game.Texts, text => text.StartsWith("001"));
        game.Use("battleLogDialog/closeButton");
        game.Explore();
        game.CollectPrizes();

        var after = Belongings;
        Assert.NotEqual(before, after);
        Assert.True(game.CanTap("dungeon1Button"));
        Assert.Equal(1, Controller.Config.DungeonFloorLevel[DungeonCode.Floor1]);
        // The first loaded scene is left out; of the others Home alone may remain, so a dungeon or
        // battle scene left loaded fails the test.
        Assert.Equal([Home.SCENE], Scenes.All.Skip(1).Select(scene => scene.Name));

        using var again = game.Restart().GoHome();
        again.OpenFloor(2);
        Assert.Equal((after, "Lv.2まで挑戦可能"), (Belongings, again.TextOf("maxLevelText")));
    }

    [Fact]
    public void TheLogChosenAtABattlesEndOpensOverTheMapAndClosingItGoesOnAsTheOtherButtonWould()
    {
        using var game = Playtest.AtHome();
        game.OpenFloor();
        game.Depart();
        var standby = (State.Standby)game.Dungeon!.Current;
        game.SetOutFor(standby.Nexts().First(next => next is Checkpoint.Enemy));
        game.StepUntil(() => game.CanTap("showLogButton"), limitSeconds: 900, "the end of the battle");
        Assert.True(game.CanTap("exitButton"));

        game.Tap("showLogButton");
        game.StepUntil(() => game.CanTap("battleLogDialog/closeButton"), limitSeconds: 10, "the battle's log");
        game.Settle();
        Assert.Contains(game.Texts, text => text.StartsWith("001", StringComparison.Ordinal));
        // With the log open, the run still waits in OnBattle: the battle's end is not passed on
        // until the log is closed.
        Assert.IsType<State.OnBattle>(game.Dungeon!.Current);

        game.Use("battleLogDialog/closeButton");
        game.AwaitChoice();
        // The fight is not steered here, so either outcome is accepted: back on the map after a
        // battle, or the question after a defeat.
        Assert.True(game.Dungeon!.Current is State.Standby { Prev: State.OnBattle } or State.ContinueAsking);
        Assert.False(game.Has("battleLogDialog"));
    }

    [Theory]
    [InlineData("forceVictoryButton", typeof(State.Standby))]
    [InlineData(null, typeof(State.ContinueAsking))]
    [InlineData("", typeof(State.Standby))]
    public void TheLogsOfAFloorsBattleStopWhereItStopped(string? ending, Type after)
    {
        using var game = Playtest.AtHome();
        game.OpenFloor();
        game.Depart();
        game.SetOutFor(((State.Standby)game.Dungeon!.Current).Nexts().First(next => next is Checkpoint.Enemy));
        // The list goes on filling while the battle is shown, so it is compared with the log only
        // after the battle has ended.
        var played = game.FollowShownBattle();
        if (ending != "")
        {
            // Stops the battle during its first action, by the named button for a victory or, with
            // null, as a defeat. An empty string skips this and lets the battle run to its own
            // end.
            game.EndInAction(played, action: 1, ending);
        }

        game.StepUntil(() => game.CanTap("showLogButton"), limitSeconds: 900, "the end of the battle");
        game.Tap("showLogButton");
        game.StepUntil(() => game.CanTap("battleLogDialog/closeButton"), limitSeconds: 10, "the battle's log");
        game.Settle();
        // A battle stopped in its first action has at most one entry; one left alone must have
        // more, or the comparison of the logs would prove little.
        Assert.Equal(ending == "", played.Count > 1);
        Assert.Equal(played, game.LoggedActions);

        game.Use("battleLogDialog/closeButton");
        game.AwaitChoice();
        Assert.IsType(after, game.Dungeon!.Current);

        // The question after a defeat stands in front of the map's buttons.
        if (after == typeof(State.Standby))
        {
            game.Use("lastBattleButton");
            Assert.Equal(played, game.LoggedActions);
        }
    }

    [Theory]
    [InlineData(null, BattleResultType.Defeat, true)]
    [InlineData("forceVictoryButton", BattleResultType.Victory, false)]
    public void TheServerHearsHowABattleEndedAndALossWithThePartyStandingResumesInsideIt(
        string? ending, BattleResultType result, bool isInBattle)
    {
        using var game = Playtest.AtHome();
        game.OpenFloor();
        game.Depart();
        game.SetOutFor(((State.Standby)game.Dungeon!.Current).Nexts().First(next => next is Checkpoint.Enemy));
        game.EndInAction(game.FollowShownBattle(), action: 1, ending);
        game.WatchBattlesUntil(() => game.Dungeon!.Current is State.Standby or State.ContinueAsking);
        game.Settle();
        // Makes sure that the defeat is one with somebody still standing, which is the case the
        // name speaks of, and not a wiped-out party.
        Assert.Contains(game.Dungeon!.Current.Player.UnitConditions.Values, condition => !condition.Health.IsLethal);

        // Reads the posted body itself, so the result is checked as it was sent and not as the
        // device remembers it.
        var told = JsonUtil.FromJson<PostDungeonBattleEndParam>(game.Server.Requests.Last(request => request.Path == ApiPath.DUNGEON_BATTLE_END).Body);
        var pending = game.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = told.questId }));
        // After the defeat the server still counts the run as inside the battle, which is where a
        // relaunch would resume; after the victory it does not.
        Assert.Equal(((int?)result, isInBattle), (told.result, pending.IsInBattle));
    }

    [Fact]
    public void ARetreatCanBeTakenBackAndOnceConfirmedBringsTheCratesHome()
    {
        using var game = Playtest.AtHome();
        SetOut(game).Explore(state => state is State.OnTreasure);
        // Opens the retreat question twice and backs out both ways, first by the button that goes
        // on exploring and then by closing the dialog. The run must survive both.
        game.Use("crateTakeButton", "retreatButton", "探索を続ける", "retreatButton", "retreatConfirmDialog/closeButton");
        var crates = game.Dungeon!.Current.Player.TakenTreasures;
        Assert.Equal($"{crates.Count(rank => rank == CrateRank.Silver)}", game.TextOf("takenTreasureSilver"));

        game.Use("retreatButton", "街へ帰る");
        game.AwaitChoice();
        Assert.Equal(crates.Count, game.TreasureRoom!.Treasures.Count);
        game.CollectPrizes();
        // Going home early brings the crates but is no clear, so no floor may have a level above
        // zero recorded.
        Assert.DoesNotContain(Controller.Config.DungeonFloorLevel.Values, level => level > 0);
    }

    [Theory]
    [InlineData("あきらめる", 0, 0)]
    [InlineData("持ち帰る", 1, 50)]
    public void AfterADefeatTheCratesComeHomeOnlyForGems(string answer, int prizes, int price)
    {
        using var game = Playtest.AtHome();
        var gems = Controller.PlayerManager.GetGem();
        // One step is played before the defeat, so that the run has had a chance to collect crates
        // for the answers to differ on.
        SetOut(game).Advance();
        Lose(game);
        var carried = game.Dungeon!.Current.Player.TakenTreasures.Count;
        game.Use(answer);
        game.StepUntil(() => game.TreasureRoom is { IsStarted: true });
        // The factor prizes turns the count into all or nothing: 1 × carried when the return is
        // paid for, 0 × carried when the run is given up.
        Assert.Equal(prizes * carried, game.TreasureRoom!.Treasures.Count);
        game.CollectPrizes();

        using var again = game.Restart().GoHome();
        // Read after a restart, so the price and the end of the run must have reached the server
        // and not just the device.
        Assert.Equal((gems - price, null), (Controller.PlayerManager.GetGem(), Player.PendingQuestId));
    }

    /// <summary>The question says how the battle was lost: the party fallen, or the turns run out with members standing.</summary>
    [Theory]
    [InlineData(false, "時間切れになってしまった…")]
    [InlineData(true, "全滅してしまった…")]
    public void TheContinueQuestionSaysHowTheBattleWasLost(bool isWipedOut, string title)
    {
        using var game = Playtest.AtHome();

        // The frail party holds out to the turn limit; taken up again, it is told that everyone fell.
        Lose(SetOut(game));
        game.Settle();
        // Without the wipe-out, asked and game are the same object and both declarations dispose
        // it, so this test relies on a second Dispose being harmless.
        using var asked = isWipedOut ? game.Restart().GoHome() : game;
        if (isWipedOut)
        {
            // Takes the server's real record, sets the health of the lost units to 0 and hands it
            // out as the next answer. The resumed run then sees a party that has fallen.
            var pending = asked.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = Player.PendingQuestId!.Value }));
            pending.lostUnits!.ForEach(member => member.hp = 0);
            asked.Server.AnswerNext(ApiPath.DUNGEON_PENDING, pending);
            asked.Use("再開する");
            asked.AwaitChoice();
        }

        Assert.True(asked.Shows(title));
        // Passes only if exactly one of the two titles is on screen, so showing both would fail
        // although the line above holds.
        Assert.Single(new[] { "全滅してしまった…", "時間切れになってしまった…" }, asked.Shows);
    }

    [Fact]
    public void ContinuingFightsTheSameBattleAgainForAsLongAsTheGemsLast()
    {
        using var game = Playtest.AtHome();
        Lose(SetOut(game));
        var (lost, gems) = (((State.ContinueAsking)game.Dungeon!.Current).Current, Controller.PlayerManager.GetGem());
        game.Use("コンティニュー");
        Assert.Equal(gems - 50, Controller.PlayerManager.GetGem());
        // Leaves 49 gems, one short of the price. With 500 at first, 450 remain after the first
        // continue and 401 are used here. It has to happen before the second question appears,
        // because that one shows the balance and enables its answers by it.
        Controller.PlayerManager.UseGem(gems - 50 - 49);
        game.AwaitChoice();

        // The same checkpoint is asked about again, and two battle starts were posted: the first
        // fight and its repetition. The party is still weakened, so the second fight is lost too.
        Assert.Equal((lost, 2), (((State.ContinueAsking)game.Dungeon!.Current).Current, game.Server.CountOf(ApiPath.DUNGEON_BATTLE_START)));
        Assert.Equal("49", game.TextOf("continueAvailableGemsText"));
        Assert.Equal([false, false, true], Array.ConvertAll(["コンティニュー", "持ち帰る", "あきらめる"], game.CanTap));
    }

    /// <summary>
    /// A paid answer that fails gives its gems back and asks again, whether the server refused it or took it and its reply was lost;
    /// tapped again, it is granted, and paid once.
    /// </summary>
    [Theory]
    [InlineData("コンティニュー", false)]
    [InlineData("持ち帰る", false)]
    [InlineData("コンティニュー", true)]
    [InlineData("持ち帰る", true)]
    public void APaidAnswerThatTheServerRefusesGivesItsGemsBackGrantsNothingAndAsksAgain(string answer, bool isTaken)
    {
        using var game = Playtest.AtHome();
        Lose(SetOut(game));
        // Noted after the defeat and before any payment, as the base for the checks of what the
        // failed answer may not change and what the granted one may.
        var (gems, battles, carried) =
            (Controller.PlayerManager.GetGem(), game.Server.CountOf(ApiPath.DUNGEON_BATTLE_START), game.Dungeon!.Current.Player.TakenTreasures.Count);
        if (isTaken)
        {
            // Must come before FailNext, which would otherwise hit this post. The server then has
            // its payment while the game's own post is still refused, as if the first reply had
            // been lost.
            PayOnTheServer(game, isReturn: answer == "持ち帰る");
        }

        game.Server.FailNext(ApiPath.DUNGEON_CONTINUE);
        game.Use(answer, "OK");
        game.AwaitChoice();
        Assert.Equal(gems, Controller.PlayerManager.GetGem());
        Assert.IsType<State.ContinueAsking>(game.Dungeon!.Current);
        Assert.True(game.CanTap(answer));
        // Neither answer may take effect on a refusal: no new battle has started and the run has
        // not been ended.
        Assert.Equal((battles, 0), (game.Server.CountOf(ApiPath.DUNGEON_BATTLE_START), game.Server.CountOf(ApiPath.DUNGEON_END)));

        // Paid for at last, the answer is granted once.
        game.Use(answer);
        game.AwaitChoice();
        Assert.False(game.IsOpen<UIErrorDialogPresenter>());
        // Just one price is gone, also when the server had already taken the payment behind the
        // game's back.
        Assert.Equal(gems - 50, Controller.PlayerManager.GetGem());
        if (answer == "持ち帰る")
        {
            Assert.Equal(carried, game.TreasureRoom!.Treasures.Count);
            game.CollectPrizes();
        }
        else
        {
            // Continuing starts one more battle; the refused attempt before it added none.
            Assert.Equal(battles + 1, game.Server.CountOf(ApiPath.DUNGEON_BATTLE_START));
        }

        using var again = game.Restart().GoHome();
        // The balance is read again after a restart, so the device and the server must agree on a
        // single payment.
        Assert.Equal(gems - 50, Controller.PlayerManager.GetGem());
    }

    [Theory]
    [InlineData("コンティニュー", false)]
    [InlineData("コンティニュー", true)]
    [InlineData("持ち帰る", false)]
    [InlineData("持ち帰る", true)]
    public void AGameKilledAroundThePaymentsReplyResumesWithWhatWasPaidForAndPaysOnce(string answer, bool hasReplied)
    {
        using var game = Playtest.AtHome();
        Lose(SetOut(game));
        var (gems, carried) = (Controller.PlayerManager.GetGem(), game.Dungeon!.Current.Player.TakenTreasures.Count);
        var isReturn = answer == "持ち帰る";
        PostDungeonContinueParam payment;
        if (hasReplied)
        {
            // Tapped without settling and stepped only to the state right after the payment, so
            // the restart comes before the run has gone any further.
            game.Tap(answer);
            game.StepUntil(() => game.Dungeon!.Current is State.Continued or State.Finished, limitSeconds: 1, "the payment");
            // Single also checks that the payment was posted no more than once.
            payment = JsonUtil.FromJson<PostDungeonContinueParam>(game.Server.Requests.Single(request => request.Path == ApiPath.DUNGEON_CONTINUE).Body);
        }
        else
        {
            // The server has taken the payment; the game is gone before it hears so.
            payment = PayOnTheServer(game, isReturn);
        }

        using var again = game.Restart().GoHome();
        var pending = again.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = Player.PendingQuestId!.Value }));
        Assert.Equal(isReturn, pending.isReturning);
        // Compared as JSON because the two lists are separate objects. A return carries no party,
        // so there null is compared with null.
        Assert.Equal(JsonUtil.ToJson(payment.party?.units), JsonUtil.ToJson(isReturn ? null : pending.party!.units));
        again.Tap("再開する");
        if (isReturn)
        {
            again.StepUntil(() => again.TreasureRoom is { IsStarted: true });
            Assert.Equal(carried, again.TreasureRoom!.Treasures.Count);
            again.CollectPrizes();
            Assert.Null(Player.PendingQuestId);
        }
        else
        {
            // Paid to continue, the run goes straight back into its battle: the first playing
            // state is caught before the fight can move on.
            again.StepUntil(() => again.Dungeon?.Current is IPlayingState);
            Assert.IsType<State.OnBattle>(again.Dungeon!.Current);
        }

        Assert.Equal(gems - 50, Controller.PlayerManager.GetGem());
        // The restarted game's server counts from zero, so this says that nothing was paid again
        // after the relaunch.
        Assert.Equal(0, again.Server.CountOf(ApiPath.DUNGEON_CONTINUE));
    }

    /// <summary>Home asks about a run paid to go home, after a relaunch or a refused end, saying that its haul comes home.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaidReturnGivenUpAtHomeStillBringsItsHaulHomeAsTheQuestionSays(bool isRelaunched)
    {
        using var game = Playtest.AtHome();
        Lose(SetOut(game));
        var (gems, carried) = (Controller.PlayerManager.GetGem(), game.Dungeon!.Current.Player.TakenTreasures.Count);
        if (!isRelaunched)
        {
            // Hits the end of the run and not the payment, which uses another path; the return is
            // therefore paid for, but the run stays open on the server.
            game.Server.FailNext(ApiPath.DUNGEON_END);
        }

        game.Tap("持ち帰る");
        game.StepUntil(() => game.Dungeon!.Current is State.Finished, limitSeconds: 1, "the payment");
        if (!isRelaunched)
        {
            game.StepUntil(() => game.CanTap("OK"), limitSeconds: 10, "the refusal of the end");
            game.Use("OK");
        }

        // Either a new game or the same one, returned home after the refusal; from here on both
        // must behave alike.
        using var again = isRelaunched ? game.Restart().GoHome() : game;
        again.Await<UIHome_DungeonContinuePresenter>();
        Assert.True(again.Shows(PaidReturnWarning));
        Assert.False(again.Shows(LossWarning));
        again.Tap("あきらめる");
        again.StepUntil(() => again.TreasureRoom is { IsStarted: true });
        Assert.Equal(carried, again.TreasureRoom!.Treasures.Count);
        again.CollectPrizes();
        Assert.Null(Player.PendingQuestId);
        Assert.Equal(gems - 50, Controller.PlayerManager.GetGem());
        // Giving up a paid return must end the run and bring its crates home. A cancel, which
        // giving up an unpaid run leads to, would lose them.
        Assert.Equal(0, again.Server.CountOf(ApiPath.DUNGEON_CANCEL));
    }

    [Fact]
    public void AGameKilledOnTheMapResumesThereWithItsRelicsCratesAndWounds()
    {
        using var game = Playtest.AtHome();
        // A lone slow fighter gets hurt in battle, and this test needs wounds to compare.
        GoAlone(game);
        SetOut(game, floor: 2).Explore(state => state is State.OnTreasure);
        game.Use("relicTakeButton");
        game.Explore(state => state.IsStandby && Wounds(state).Any(wound => wound.Missing > 0));
        // Written out as text before the restart, because the run's objects do not outlive the
        // game they belong to.
        var left = Summary(game.Dungeon!.Current);
        Assert.Contains(Wounds(game.Dungeon!.Current), wound => wound.Missing > 0);

        using var again = Resume(game);
        again.AwaitChoice();
        Assert.Equal(left, Summary(again.Dungeon!.Current));
        Assert.True(again.Has(nameof(RelicIcon)));

        again.Explore();
        again.CollectPrizes();
        Assert.True(again.CanTap("dungeonButton"));
        Assert.Equal(1, Controller.Config.DungeonFloorLevel[DungeonCode.Floor2]);
    }

    /// <summary>
    /// The server has opened the run and the game is gone before it hears so; the formation is then changed. Taken up, the run is the
    /// one that set out, and the server takes its battles.
    /// </summary>
    [Fact]
    public void ARunResumedAfterTheFormationChangedIsPlayedByThePartyThatSetOut()
    {
        using var game = Playtest.AtHome();
        List<int> setOut = [.. Player.DungeonParty.Units.Where(id => id != 0)];
        // Posts the start directly, past the screen, so that the server has a run of which the
        // device knows nothing.
        game.Finish(Controller.ApiClient.PostDungeonStart(new() { dungeonCode = DungeonCode.Floor1, level = 1 }));
        GoAlone(game);
        // Guards the test itself: were the lone fighter the whole original party, the check after
        // resuming could not tell the two formations apart.
        Assert.NotEqual(setOut, Player.DungeonParty.Units.Where(id => id != 0));

        using var again = game.Restart().GoHome();
        Controller.Config.IsBattleSkip = true;
        again.Use("再開する");
        again.AwaitChoice();
        // Both sides are sorted, since who takes part matters here and not the order of the
        // members.
        Assert.Equal(setOut.Order(), Members(again.Dungeon!.Current).Order());
        again.Explore(state => state is State.Standby { Prev: State.OnBattle });
        again.Settle();
        Assert.False(again.IsOpen<UIErrorDialogPresenter>());
        // The server has counted the battle just fought, so it accepted the battle's posts from
        // this party although the saved formation is now a different one.
        Assert.Equal(1, again.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = Player.PendingQuestId!.Value })).battleTimes);
    }

    /// <summary>
    /// A run taken up lays out its floor's crates by what the party that set out wore, as the server keeps it; a server that keeps
    /// nothing of it leaves them to what the party wears now.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(1_000_000)]
    public void ARunTakenUpLaysOutItsCratesByWhatThePartyWoreWhenItSetOut(int? bonus)
    {
        using var game = Playtest.AtHome();
        var laidOut = Crates(((IPlayingState)SetOut(game).Dungeon!.Current).Map);
        game.Settle();

        using var again = game.Restart().GoHome();
        var pending = again.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = Player.PendingQuestId!.Value }));
        // The party that set out wore nothing that adds to the bonus. That makes the record's 0
        // different from both values put in below.
        Assert.Equal(0, pending.goldCrateBonus);
        // Null stands for a server that keeps no bonus, and a million for a recorded one large
        // enough to turn each crate to gold.
        pending.goldCrateBonus = bonus;
        again.Server.AnswerNext(ApiPath.DUNGEON_PENDING, pending);
        again.Use("再開する");
        again.AwaitChoice();

        var floor = Controller.DungeonMapOptionsMasterDao.Single(options => options.Code == DungeonCode.Of(pending.dungeonCode));
        // Without a recorded bonus, the crates follow what is worn now, which has not changed, so
        // the first layout is expected. Otherwise the floor is generated again from the recorded
        // seed and level with the changed bonus.
        var expected = bonus is null
            ? laidOut
            : Crates(again.Finish(DungeonMap.Gen(StandardRandom.Create(pending.seed), floor, new(pending.level, bonus.Value))));
        Assert.Equal(expected, Crates(((IPlayingState)again.Dungeon!.Current).Map));
        // Confirms that the two cases really differ: with the bonus all crates are gold, and
        // without it at least one is not.
        Assert.Equal(bonus is not null, expected.All(crate => crate.Rank == CrateRank.Gold));
    }

    /// <summary>
    /// Killed inside a battle, the run takes it up again as the party went in; killed at the question after a lost battle, it asks it
    /// again, with the party as the loss left it, so that a relaunch revives nobody for free.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameKilledInABattleResumesInItAndOneKilledAtTheContinueQuestionAsksItAgain(bool hasLost)
    {
        using var game = Playtest.AtHome();
        var next = ((State.Standby)SetOut(game).Dungeon!.Current).Nexts()[0];
        if (hasLost)
        {
            Lose(game);
        }
        else
        {
            // SetOut has turned battle skipping on; it goes off here so that a battle is on screen
            // and the game can be killed in the middle of it.
            Controller.Config.IsBattleSkip = false;
            game.SetOutFor(next);
            game.StepUntil(Scenes.Components<BattlePresenter>().Any);
        }

        // Taken before Resume, which restarts the game. The whereabouts take in the map, relics
        // and crates; health is kept apart because the two cases expect different values for it.
        var (left, health) = (Whereabouts(game.Dungeon!.Current), Health(game.Dungeon!.Current));
        using var again = Resume(game);
        again.StepUntil(() => again.Dungeon?.Current is IPlayingState);
        Assert.IsType(hasLost ? typeof(State.ContinueAsking) : typeof(State.OnBattle), again.Dungeon!.Current);
        Assert.Equal(left, Whereabouts(again.Dungeon!.Current));

        // The party went into the battle unhurt and takes it up so again, or stands at the question as the loss left it.
        Assert.Equal(hasLost ? health : [DungeonApiHelper.FULL_HEALTH, DungeonApiHelper.FULL_HEALTH, DungeonApiHelper.FULL_HEALTH], Health(again.Dungeon!.Current));
        if (hasLost)
        {
            again.AwaitChoice();
            Assert.True(again.CanTap("コンティニュー"));
            // The question is asked again from the server's record, without fighting the lost
            // battle a second time.
            Assert.Equal(0, again.Server.CountOf(ApiPath.DUNGEON_BATTLE_START));
        }
    }

    /// <summary>
    /// Relaunched on the map after a won battle, the run fights the battle that follows it; at the continue question after a second battle,
    /// it asks the question again, and fights on as the unbroken run would; once it has paid to fight again, the next one.
    /// </summary>
    [Theory]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("revived")]
    public void ARelaunchedRunFightsTheBattlesThatTheUnbrokenOneWould(string moment)
    {
        using var game = Playtest.AtHome();
        SetOut(game).Explore(state => state is State.Standby { Prev: State.OnBattle });
        // Stands for what the unbroken run would do next; in the other two cases it is replaced by
        // the state at the question after the second battle.
        var next = game.Dungeon!.Current.Player;
        if (moment != "won")
        {
            Lose(game);
            var asking = (State.ContinueAsking)game.Dungeon!.Current;
            next = asking.Player;
            if (moment == "revived")
            {
                // Stepped only as far as the payment, so the game is closed before the battle that
                // was paid for begins.
                game.Tap("コンティニュー");
                game.StepUntil(() => game.Dungeon!.Current is State.Continued, limitSeconds: 1, "the payment");
            }
        }

        using var again = Resume(game);
        again.StepUntil(() => again.Dungeon?.Current is IPlayingState);
        var resumed = again.Dungeon!.Current;
        // Names the first playing state after the relaunch; what is neither a battle nor the
        // question counts as being on the map.
        Assert.Equal(moment, resumed switch { State.OnBattle => "revived", State.ContinueAsking => "lost", _ => "won" });
        // An equal battle count and an equal next seed mean that the coming battle plays out as it
        // would have without the relaunch.
        Assert.Equal((next.BattleTimes, next.NextBattleSeed()), (resumed.Player.BattleTimes, resumed.Player.NextBattleSeed()));
        if (moment == "lost")
        {
            again.Use("コンティニュー");
            again.StepUntil(() => again.Dungeon!.Current is State.OnBattle, limitSeconds: 10, "the battle fought again");
            // Continuing does not move on to another seed: the battle fought again has the one
            // expected at the question.
            Assert.Equal(next.NextBattleSeed(), again.Dungeon!.Current.Player.NextBattleSeed());
        }
    }

    [Fact]
    public void AResumedMemberRecordedAsFallenComesBackWholeAndAHurtOneKeepsItsWoundsOutOfItsEquippedMaximum()
    {
        using var game = Playtest.AtHome();
        using var again = SetOut(game).Restart().GoHome();
        var pending = again.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = Player.PendingQuestId!.Value }));
        // The server's record is changed before the game gets it: the first member is set to 0
        // health, the second to 5.
        var (fallen, hurt) = (pending.party!.units![0]!, pending.party.units[1]!);
        (fallen.hp, hurt.hp) = (0, 5);
        again.Server.AnswerNext(ApiPath.DUNGEON_PENDING, pending);
        again.Tap("再開する");
        again.AwaitChoice();

        var health = again.Dungeon!.Current.Player.UnitConditions.ToDictionary(
            member => ((Tavren.Characters.CharacterData)member.Key).Id, member => member.Value.Health);
        var wounded = Player.Characters.Single(character => character.Id == hurt.characterId);
        Assert.True(health[fallen.characterId].IsFull);
        // Equipment has to raise this character's maximum above the base value, or the next check
        // could not tell which of the two the resumed run uses.
        Assert.True(wounded.TotalHitPoint > wounded.HitPoint);
        // The recorded 5 stays the current health, and the maximum includes equipment.
        Assert.Equal((5, wounded.TotalHitPoint), (health[hurt.characterId].Current, health[hurt.characterId].Max));
    }

    [Fact]
    public void DecliningToResumeCancelsTheRunAndAFailedResumeAsksAgainAndLeavesHomeUsable()
    {
        using var game = Playtest.AtHome();
        using var second = SetOut(game).Restart().GoHome();
        Assert.True(second.Shows(LossWarning));
        Assert.False(second.Shows(PaidReturnWarning));
        second.Server.FailNext(ApiPath.DUNGEON_PENDING);
        // The first two taps bring the failed resume and its message. The third works only if the
        // question has come back, and the last two show that home still responds.
        second.Use("再開する", "OK", "あきらめる", "dungeonButton", "homeButton");

        using var third = second.Restart().GoHome();
        Assert.False(third.IsOpen<UIHome_DungeonContinuePresenter>());
    }

    /// <summary>Until the run is ended or given up, a fresh login would offer it; so does home after a refusal, before any new start drops it.</summary>
    [Theory]
    [InlineData(ApiPath.DUNGEON_CANCEL, "")]
    [InlineData(ApiPath.DUNGEON_TREASURE, "crateTakeButton")]
    [InlineData(ApiPath.DUNGEON_TREASURE, "relicTakeButton")]
    public void ARefusalAtHomeOrInAResumedRunOffersTheRunAgainAsTheServerHoldsIt(string path, string take)
    {
        using var game = Playtest.AtHome();
        // One step puts something into the server's record for the later comparison; Settle then
        // lets the posts finish before the restart.
        SetOut(game).Advance();
        game.Settle();
        using var again = game.Restart().GoHome();
        if (take == "")
        {
            again.Server.FailNext(path);
            again.Use("あきらめる", "OK");
        }
        else
        {
            again.Use("再開する");
            again.AwaitChoice();
            again.Explore(state => state is State.OnTreasure);
            RefuseOnTheMap(again, path, take);
        }

        ResumeAsTheServerHasIt(again);
        // The same run has been taken up again, so the relaunched game never asked the server for
        // a new one.
        Assert.Equal(0, again.Server.CountOf(ApiPath.DUNGEON_START));
    }

    /// <summary>The start that the server refused is not counted as one.</summary>
    [Fact]
    public void AfterAFailedStartThePlayerCanSetOutAgain()
    {
        using var game = Playtest.AtHome();
        var starts = DungeonCounter.DungeonStart;
        game.Server.FailNext(ApiPath.DUNGEON_START);
        game.OpenFloor();
        game.Use("readyButton", "OK");
        Assert.False(game.IsOpen<UIErrorDialogPresenter>());
        Assert.Equal(starts, DungeonCounter.DungeonStart);

        // Departs from the floor's screen, which is still open after the refusal, without opening
        // it again.
        game.Depart();
        Assert.True(game.Dungeon!.Current.IsStandby);
        Assert.Equal(starts + 1, DungeonCounter.DungeonStart);
    }

    [Fact]
    public void AFailedEndLeavesTheRunOfferedAtHomeAsAFreshLoginWould()
    {
        using var game = Playtest.AtHome();
        // Can be armed before setting out, because a run posts its end last; the posts on the way
        // use other paths.
        game.Server.FailNext(ApiPath.DUNGEON_END);
        SetOut(game).Explore(state => state is State.OnTreasure);
        game.Use("crateTakeButton", "retreatButton", "街へ帰る", "OK");
        // The count comes from the resumed run, which the helper has already compared with the
        // server's record.
        var taken = ResumeAsTheServerHasIt(game).TakenTreasures.Count;

        game.Use("retreatButton", "街へ帰る");
        game.StepUntil(() => game.TreasureRoom is { IsStarted: true });
        Assert.Equal(taken, game.TreasureRoom!.Treasures.Count);
    }

    /// <summary>The server holds the boss as beaten: the run taken up again is only to be ended, and counts as a clear on the device too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunWhoseEndWasRefusedAfterTheBossFellEndsAsAClearWhenTakenUpAgain(bool isRelaunched)
    {
        using var game = Playtest.AtHome();
        // Plays on until the floor's goal is the next step, so that the refused end belongs to the
        // boss battle alone.
        SetOut(game).Explore(state => state is State.Standby standby && standby.IsNext(standby.Map.Goal));
        game.Server.FailNext(ApiPath.DUNGEON_END);
        game.SetOutFor(((State.Standby)game.Dungeon!.Current).Map.Goal);
        game.StepUntil(() => game.CanTap("OK"), limitSeconds: 10, "the refusal of the end");
        game.Use("OK");
        using var again = isRelaunched ? game.Restart().GoHome() : game;
        again.Await<UIHome_DungeonContinuePresenter>();
        var pending = again.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = Player.PendingQuestId!.Value }));
        again.Use("再開する");
        // The run has nothing left to play, so resuming leads to the treasure room and no playing
        // state is awaited.
        again.StepUntil(() => again.TreasureRoom is { IsStarted: true });
        Assert.Equal(pending.treasureCounts!.Sum(), again.TreasureRoom!.Treasures.Count);
        again.CollectPrizes();
        Assert.Null(Player.PendingQuestId);
        // The clear could not be recorded when the end was refused, so it has to be made up for
        // when the run is taken up again.
        Assert.Equal(1, Controller.Config.DungeonFloorLevel[DungeonCode.Floor1]);
        Assert.True(again.CanTap("dungeonButton"));
    }

    [Theory]
    [InlineData(ApiPath.DUNGEON_TREASURE, "crateTakeButton")]
    [InlineData(ApiPath.DUNGEON_TREASURE, "relicTakeButton")]
    [InlineData(ApiPath.DUNGEON_BATTLE_END, "")]
    public void ARefusedPostOfWhatTheRunWonStopsItWhereTheServerStandsAndNothingIsLost(string path, string take)
    {
        using var game = Playtest.AtHome();
        // For a refused battle the condition is true from the start, so the run stays where it set
        // out; otherwise it goes on to the first treasure.
        SetOut(game).Explore(state => take == "" || state is State.OnTreasure);
        RefuseOnTheMap(game, path, take);
        ResumeAsTheServerHasIt(game);

        // The refused step lies ahead again, and this time counts on both sides.
        game.Explore(state => take == "" ? state is State.Standby { Prev: State.OnBattle } : state is State.OnTreasure);
        if (take != "")
        {
            game.Use(take);
        }

        // Noted before going home, for comparison with the prizes, which come from what the server
        // has counted.
        var held = game.Dungeon!.Current.Player;
        game.Use("retreatButton", "街へ帰る");
        game.StepUntil(() => game.TreasureRoom is { IsStarted: true });
        Assert.Equal(held.TakenTreasures.Count, game.TreasureRoom!.Treasures.Count);
    }

    /// <summary>
    /// The server holds a battle until it hears that the enemy fled: refused, the run stops before the next checkpoint, and the battle
    /// is taken up again with the seed that it was fought with, so that the enemy flees again and leaves nothing behind.
    /// </summary>
    [Fact]
    public void ARefusedFlightStopsTheRunWhereTheServerStandsAndIsFoughtAgainAsItWas()
    {
        // This floor has a rare mob at checkpoint 19.
        using var game = Playtest.Start(seed: 23).GoHome();
        SetOut(game);
        // Goes on until checkpoint 19 is within reach. The condition given to Advance names the
        // wanted checkpoint, and treasures on the way are taken so that the run does not stop at
        // them.
        while (game.Dungeon!.Current is not State.Standby standby || !standby.Nexts().Any(next => next.Id == 19))
        {
            if (game.Dungeon!.Current is State.OnTreasure)
            {
                game.Use("crateTakeButton");
            }
            else
            {
                game.Advance(checkpoint => checkpoint.Id == 19);
            }
        }

        var before = (State.Standby)game.Dungeon!.Current;
        var fled = before.Nexts().Single(next => next.Id == 19);
        Assert.Equal(EnemyKind.RareMob, ((Checkpoint.Enemy)fled).Kind);
        // Done only now, so that the battles on the way are fought at full strength and this one
        // cannot be won before the enemy flees.
        Disarm();
        RefuseOnTheMap(game, ApiPath.DUNGEON_BATTLE_END, take: "", fled);
        var told = game.Server.Requests.Where(request => request.Path == ApiPath.DUNGEON_BATTLE_END)
            .Select(request => JsonUtil.FromJson<PostDungeonBattleEndParam>(request.Body));
        // Single also shows that the flight was reported once: it was refused and not sent again
        // by the stopped run.
        Assert.Equal((int)BattleResultType.Missed, told.Single(end => end.checkpoint == fled.Id).result);

        var resumed = ResumeAsTheServerHasIt(game);
        // The same seed as before the refused battle, so the enemy flees again.
        Assert.Equal(before.Player.NextBattleSeed(), resumed.NextBattleSeed());
        Assert.True(game.Dungeon!.Current is State.Standby { Current.Id: 19 });
        // Taking the battle up again adds no crate, as fits an enemy that got away.
        Assert.Equal(resumed.TakenTreasures, game.Dungeon!.Current.Player.TakenTreasures);
    }

    [Theory]
    [InlineData(ApiPath.DUNGEON_BATTLE_START)]
    [InlineData(ApiPath.DUNGEON_REST)]
    public void ARefusedPostOfNothingWonLeavesTheRunGoingAndARelaunchResumesWhereTheServerStands(string path)
    {
        using var game = Playtest.AtHome();
        SetOut(game);
        game.Server.FailNext(path);
        var made = game.Server.CountOf(path);
        // Plays on until the path has been posted once more than before. It also ends when the run
        // is in neither of the two states, which keeps it from looping without moving.
        while (game.Server.CountOf(path) == made && game.Dungeon?.Current is (State.Standby or State.OnTreasure) and var state)
        {
            if (state is State.OnTreasure)
            {
                game.Use("crateTakeButton");
            }
            else
            {
                game.Advance(checkpoint => checkpoint is Checkpoint.Rest or Checkpoint.Enemy);
            }
        }

        game.Use("OK");
        game.AwaitChoice();
        // Nothing won was at stake, so the refusal shows a message and the run stays on the map
        // instead of being sent home.
        Assert.IsType<State.Standby>(game.Dungeon!.Current);

        game.Settle();
        using var again = game.Restart().GoHome();
        // Compares with the server's own record, which lacks the refused step, and not with where
        // the device had got to.
        ResumeAsTheServerHasIt(again);
    }

    /// <summary>
    /// The continue question stands once the server holds the loss, which its paid answers follow. A loss whose end the server refused,
    /// with or without its start, stops the run where the server stands, as a relaunch would find it; the battle lies ahead again, and
    /// the question after it is answered as any other.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheContinueQuestionStandsOnceTheServerHoldsTheLossAndItsPaidAnswerIsTaken(bool isEndRefused, bool isStartRefused)
    {
        using var game = Playtest.AtHome();
        var gems = Controller.PlayerManager.GetGem();
        // A weakened party loses its next battle, which every case here needs.
        SetOut(game).Weaken();
        var enemy = ((State.Standby)game.Dungeon!.Current).Nexts().First(next => next is Checkpoint.Enemy);
        if (isStartRefused)
        {
            game.Server.FailNext(ApiPath.DUNGEON_BATTLE_START);
        }

        if (isEndRefused)
        {
            game.Server.FailNext(ApiPath.DUNGEON_BATTLE_END);
        }

        game.SetOutFor(enemy);
        if (isEndRefused)
        {
            // One message has to be confirmed for each refused post: the end alone gives one, the
            // start and the end two.
            game.Use([.. Enumerable.Repeat("OK", isStartRefused ? 2 : 1)]);
            var resumed = ResumeAsTheServerHasIt(game);
            // The server never took the end, so on resuming the lost battle counts as not yet
            // fought.
            Assert.Equal(0, resumed.BattleTimes);
            if (isStartRefused)
            {
                // Without its start the server knows of no battle, so the run resumes on the map
                // and must set out again. With the start taken, resuming leads into the battle and
                // to the question without another tap.
                Assert.IsType<State.Standby>(game.Dungeon!.Current);
                game.SetOutFor(enemy);
                game.AwaitChoice();
            }
        }
        else
        {
            game.AwaitChoice();
        }

        var asking = Assert.IsType<State.ContinueAsking>(game.Dungeon!.Current);
        Assert.Equal(enemy, asking.Current);
        var starts = game.Server.CountOf(ApiPath.DUNGEON_BATTLE_START);
        game.Use("コンティニュー");
        game.AwaitChoice();
        Assert.False(game.IsOpen<UIErrorDialogPresenter>());
        // One price and one more battle start, whichever way the question was reached.
        Assert.Equal((gems - 50, starts + 1), (Controller.PlayerManager.GetGem(), game.Server.CountOf(ApiPath.DUNGEON_BATTLE_START)));

        using var again = game.Restart().GoHome();
        Assert.Equal(gems - 50, Controller.PlayerManager.GetGem());
    }

    /// <summary>The heal shows once the server holds it: refused, the party goes on as hurt as a relaunch finds it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestHealsThePartyOnlyOnceTheServerHoldsItAndARelaunchFindsItAsShown(bool isRefused)
    {
        using var game = Playtest.AtHome();
        GoAlone(game);
        SetOut(game, floor: 2);
        // Two things must hold together before the rest can be tested: somebody is hurt, and a
        // rest is among the next checkpoints. Until then the run goes on, preferring a rest where
        // it can.
        while (game.Dungeon!.Current is not State.Standby standby || !Wounds(standby).Any(wound => wound.Missing > 0)
            || !standby.Nexts().Any(next => next is Checkpoint.Rest))
        {
            if (game.Dungeon!.Current is State.OnTreasure)
            {
                game.Use("crateTakeButton");
            }
            else
            {
                game.Advance(checkpoint => checkpoint is Checkpoint.Rest);
            }
        }

        // Joined to text at once, since a deferred query would be read later and show the wounds
        // after the rest.
        var hurt = string.Join(' ', Wounds(game.Dungeon!.Current));
        if (isRefused)
        {
            game.Server.FailNext(ApiPath.DUNGEON_REST);
        }

        game.SetOutFor(((State.Standby)game.Dungeon!.Current).Nexts().First(next => next is Checkpoint.Rest));
        game.StepUntil(() => game.Dungeon!.Current is State.Standby { Prev: State.OnRest }, limitSeconds: 10, "the rest");
        if (isRefused)
        {
            game.Use("OK");
        }

        game.AwaitChoice();
        var shown = string.Join(' ', Wounds(game.Dungeon!.Current));
        // The health stays the same exactly when the rest was refused, so this also fails if an
        // accepted rest heals nothing.
        Assert.Equal(isRefused, shown == hurt);
        Assert.Equal(1, game.Server.CountOf(ApiPath.DUNGEON_REST));

        using var again = Resume(game);
        again.AwaitChoice();
        // The relaunched run gets its health from the server's record, so what the screen showed
        // must be what the server holds.
        Assert.Equal(shown, string.Join(' ', Wounds(again.Dungeon!.Current)));
    }

    [Fact]
    public void AFailedEventPostDoesNotStopTheRunButABrokenBattleEndsItInTheErrorDialog()
    {
        using var game = Playtest.AtHome();
        game.Server.FailNext(ApiPath.DUNGEON_BATTLE_START);
        SetOut(game).Advance();
        Assert.True(game.Dungeon!.Current.IsStandby);
        game.Use("OK");

        game.Explore(state => state is State.Standby standby && standby.IsNext(standby.Map.Goal));
        // Skipping goes off so that the battle's scene is really loaded, which is where the extra
        // object below gets in.
        Controller.Config.IsBattleSkip = false;
        // Puts a second, inactive battle presenter into each scene loaded from now on, so that the
        // coming battle breaks. The subscription is tied to the dungeon and ends with it.
        Scenes.Loaded.Subscribe(scene => new SceneObject("Impostor", new BattlePresenter()).Inactive().MoveTo(scene)).AddTo(game.Dungeon!);
        game.SetOutFor(((State.Standby)game.Dungeon!.Current).Map.Goal);
        game.Await<UIErrorDialogPresenter>();
        // The error must also clear up behind itself: beyond the first scene, Home alone is still
        // loaded.
        Assert.Equal([Home.SCENE], Scenes.All.Skip(1).Select(scene => scene.Name));
    }

    [Fact]
    public void MaintenanceDuringARunShowsItsDialogOverTheRunAndLeavesItForTheTitle()
    {
        using var game = Playtest.AtHome();
        var next = ((State.Standby)SetOut(game).Dungeon!.Current).Nexts()[0];
        game.Server.IsInMaintenance = true;
        game.SetOutFor(next);
        game.StepUntil(() => game.CanTap("タイトルへ"), limitSeconds: 5, "the maintenance dialog over the run");
        // The run is still there under the dialog and goes only when the player leaves for the
        // title.
        Assert.NotNull(game.Dungeon);

        // The server has to answer again before the way to the title is taken.
        game.Server.Mend();
        game.Tap("タイトルへ");
        game.StepUntil(() => Scenes.Active.Name == "Title", limitSeconds: 5, "the title");
        Assert.Null(game.Dungeon);
    }

    /// <summary>After the first battle of the tutorial floor the guide leads home, also once the game has been closed and the run taken up.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnTheTutorialFloorTheGuideLeadsHomeAfterTheFirstBattle(bool isRelaunched)
    {
        using var first = Playtest.AtHome();
        Controller.Config.IsBattleSkip = true;
        first.Use("dungeonButton");
        // Sends the two messages that take the tutorial's place, settling after each so that the
        // first has had its effect before the second arrives.
        foreach (var message in (EventMessage[])[EventMessage.DungeonSpot1stFloor, EventMessage.DungeonSetupSpotReady])
        {
            Controller.MessageBus.OnNext(message);
            first.Settle();
        }

        first.AwaitChoice();
        first.Advance();
        first.Settle();
        using var game = isRelaunched ? first.Restart().GoHome() : first;
        if (isRelaunched)
        {
            game.Use("再開する");
            game.AwaitChoice();
        }

        // The tutorial floor offers no way back of its own here; the guide has to lead to it.
        Assert.False(game.CanTap("retreatButton"));
        // Two presses at the middle of the screen, sent as raw input because they are aimed at no
        // named control, before the guide's text is read.
        for (var click = 0; click < 2; click++)
        {
            game.Host.Send(new InputEvent.PointerPressed(Screen.Size / 2));
            game.Host.Send(new InputEvent.PointerReleased(Screen.Size / 2));
        }

        game.Settle();
        Assert.StartsWith("わたしがご案内できるのは", game.TextOf("guideText"));
        game.Use("guideButton", "guideButton", "returnToBaseSelectingButton");
        game.CollectPrizes();
        Assert.False(game.IsOpen<UIDungeonMatchPresenter>());
    }

    /// <summary>Once a run has stopped, home offers it again; taken up, it stands as the server's record has it.</summary>
    /// <summary>
    /// Refuses what the run wins next, a treasure taken or, with no take, the next battle, and tries the next checkpoint: the run
    /// stops before it reaches it.
    /// </summary>
    private static void RefuseOnTheMap(HeadlessGame game, string path, string take, Checkpoint? battle = null)
    {
        // Armed just before the step that posts what was won, so the one refusal is not spent on
        // anything else.
        game.Server.FailNext(path);
        if (take == "")
        {
            game.SetOutFor(battle ?? ((State.Standby)game.Dungeon!.Current).Nexts().First(next => next is Checkpoint.Enemy));
        }
        else
        {
            game.Use(take);
        }

        game.Use("OK");
        game.AwaitChoice();
        // The refusal does not stop the run by itself. It stops on trying the next checkpoint, so
        // this last move is what sends the player home, where callers wait for the question.
        game.SetOutFor(((State.Standby)game.Dungeon!.Current).Nexts()[0]);
    }

    private static PlayerState ResumeAsTheServerHasIt(HeadlessGame game)
    {
        // Expects the run to have stopped and home to be asking about it. Callers get back the
        // resumed player state, already checked against the server.
        game.Await<UIHome_DungeonContinuePresenter>();
        Assert.Null(game.Dungeon);
        Assert.False(game.IsOpen<UIErrorDialogPresenter>());
        // Fetched before resuming, so the comparison is with the record that the resumed run is
        // built from.
        var pending = game.Finish(Controller.ApiClient.PostDungeonPending(new() { questId = Player.PendingQuestId!.Value }));
        game.Use("再開する");
        game.StepUntil(() => game.Dungeon?.Current is IPlayingState);
        var resumed = game.Dungeon!.Current;

        // A run that has been nowhere yet stands at the start.
        var playing = (IPlayingState)resumed;
        // With no checkpoint visited, the record's checkpoint says nothing useful, so the floor's
        // start is expected in its place.
        Assert.Equal(pending.checkpoints is [] ? playing.Map.Start.Id : pending.checkpoint, playing.Current.Id);
        Assert.Equal(pending.treasureCounts!.Sum(), resumed.Player.TakenTreasures.Count);
        // Relics must match in order as well, while crates are compared by number alone.
        Assert.Equal(pending.party!.bonuses!, resumed.Player.TakenRelics.Select(relic => (int)relic.Code));
        game.AwaitChoice();
        return resumed.Player;
    }

    private static HeadlessGame SetOut(HeadlessGame game, int floor = 1)
    {
        // Set for the whole run: a test that wants a battle on screen has to turn it off again
        // after this call.
        Controller.Config.IsBattleSkip = true;
        game.OpenFloor(floor);
        game.Depart();
        return game;
    }

    /// <summary>Sends the slowest character alone, who comes out of battles hurt.</summary>
    private static void GoAlone(HeadlessGame game)
    {
        var alone = new PartyData();
        alone.Place(PartyPosition.FC, Player.Characters.MinBy(character => character.Agility)!.Id);
        // The formation is set on the device and then posted by hand, since going past the screen
        // leaves nothing else to tell the server.
        Controller.PlayerManager.SetDungeonPartyData(alone);
        game.Finish(Controller.ApiClient.PostPartyDungeon(new() { units = alone.Units }));
    }

    /// <summary>Leaves the dungeon party, on this device and until the next login, too slow and too weak to beat an enemy before it flees.</summary>
    private static void Disarm()
    {
        foreach (var member in Player.DungeonParty.Characters().Values.OfType<Tavren.Characters.CharacterData>())
        {
            // Replaces the values used in battle without touching equipment or the server's data,
            // so a new login brings the real ones back.
            member.OverrideData = new() { PhysicalAttackPower = 1, MagicAttackPower = 1, Agility = 1 };
        }
    }

    private static void Lose(HeadlessGame game)
    {
        // The party stays weak afterwards, so a battle fought again after continuing is lost as
        // well.
        game.Weaken();
        game.Explore();
        Assert.IsType<State.ContinueAsking>(game.Dungeon!.Current);
    }

    private static HeadlessGame Resume(HeadlessGame game)
    {
        // Posts under way are let through first, so that the server's record is complete when the
        // game closes. The answer is tapped without settling, so callers can catch the first state
        // of the resumed run. They must also dispose the returned game.
        game.Settle();
        var again = game.Restart().GoHome();
        again.Tap("再開する");
        return again;
    }

    /// <summary>Has the server take the price of an answer to the continue question behind the game's back, as a post whose reply is lost.</summary>
    private static PostDungeonContinueParam PayOnTheServer(HeadlessGame game, bool isReturn)
    {
        // Works only at the continue question; in another state the cast throws.
        var asking = (State.ContinueAsking)game.Dungeon!.Current;
        var player = Controller.PlayerManager.PlayerData;
        // Sends the balances left after paying 50, free gems first. With 30 free and 100 paid, 0
        // free and 100 - 20 = 80 paid remain; with 70 free, 20 are left and the paid ones stay
        // untouched. A return sends no party, and a continue sends the revived one.
        PostDungeonContinueParam payment = new()
        {
            paidGem = player.PayedGem - int.Max(0, 50 - player.FreeGem),
            freeGem = int.Max(0, player.FreeGem - 50),
            isReturn = isReturn,
            party = isReturn ? null : DungeonApiHelper.ToParty(asking.Revived),
        };
        game.Finish(Controller.ApiClient.PostDungeonContinue(payment));
        return payment;
    }

    /// <summary>Every crate that the floor holds, by checkpoint.</summary>
    private static List<(int Checkpoint, CrateRank Rank)> Crates(DungeonMap map) => [.. map.Entire.Vertices().OrderBy(checkpoint => checkpoint.Id)
        .SelectMany(checkpoint => (checkpoint switch
        {
            Checkpoint.Enemy enemy => enemy.RewardCrateRanks,
            Checkpoint.Treasure treasure => [treasure.Crate],
            _ => [],
        }).Select(rank => (checkpoint.Id, rank)))];

    /// <summary>Each member's health, as the server keeps it.</summary>
    private static List<int> Health(State state) =>
        [.. state.Player.UnitConditions.Values.Select(condition => DungeonApiHelper.Simplyfy(condition.Health))];

    /// <summary>
    /// The cast holds because the members of a dungeon party are the player's own characters; it
    /// would throw on another kind of unit.
    /// </summary>
    private static IEnumerable<int> Members(State state) =>
        state.Player.UnitConditions.Keys.Select(member => ((Tavren.Characters.CharacterData)member).Id);

    /// <summary>
    /// Missing is maximum minus current, so 120 of 300 gives 180. The subtraction binds before ??,
    /// so an unknown value counts as no wound. The query is deferred: join it to text to keep a
    /// moment.
    /// </summary>
    private static IEnumerable<(string Name, int Missing)> Wounds(State state) =>
        state.Player.UnitConditions.Select(
            member => (member.Key.Define.UnitName, member.Value.Health.Max - member.Value.Health.Current ?? 0));

    private static string Summary(State state) => $"{Whereabouts(state)} | {string.Join(' ', Wounds(state))}";

    /// <summary>
    /// Describes a playing run as text that can be compared across a restart: current checkpoint,
    /// all checkpoints with their positions, relics in the order taken, and crates sorted so that
    /// their order does not matter. Health is left out, and Summary adds it. A state that is not
    /// being played fails the cast.
    /// </summary>
    private static string Whereabouts(State state) => string.Join(
        " | ",
        ((IPlayingState)state).Current,
        string.Join(' ', ((IPlayingState)state).Map.Entire.Vertices().Select(checkpoint => $"{checkpoint}@{checkpoint.Position}")),
        string.Join(' ', state.Player.TakenRelics.Select(relic => relic.Code)),
        string.Join(' ', state.Player.TakenTreasures.Order()));
}
