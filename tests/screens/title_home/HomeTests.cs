using System.Numerics;
using R3;
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Engine.Figures;
using Tavren.Screens.Arena;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Tests;

public sealed class HomeTests
{
    private static readonly string[] Tabs = ["homeButton", "characterButton", "itemButton", "shopButton", "dungeonButton", "arenaButton"];

    private static GameController Controller => GameController.Instance;

    private static PlayerData Player => Controller.PlayerManager.PlayerData;

    [Fact]
    public void TheProfileTheMoneyAndTheBadgesFollowThePlayer()
    {
        using var game = Playtest.AtHome();
        var player = Controller.PlayerManager;
        player.SetName("ながれぼし団");
        player.AddGold(7);
        player.AddPayedGem(5);
        player.SetPresentCount(12);
        player.SetMissionCount(0);

        Assert.Equal(
            ["ながれぼし団", AmountText.Of(player.GetGold()), AmountText.Of(player.GetGem()), "12"],
            Array.ConvertAll(["playerNameText", "goldText", "gemText", "presentCountText"], game.TextOf));
        Assert.False(game.Has("missionCountText"));
    }

    [Fact]
    public void TheSkyTurnsHalfADegreeASecondAndStaysWithinOneTurn()
    {
        using var game = Playtest.AtHome();
        var sky = game.Find("sky").Transform;
        var start = sky.LocalEulerAngles.Y;

        game.StepSeconds(10);
        Assert.Equal(start + 5, sky.LocalEulerAngles.Y, 0.01f);

        // Twice round and more at the fastest time scale.
        Time.Scale = 128;
        game.StepSeconds(12);
        Time.Scale = 1;
        Assert.Equal((start + 5 + (0.5f * 128 * 12)) % 360, sky.LocalEulerAngles.Y, 0.05f);
    }

    [Fact]
    public void ASecondNewcomerPutsTheFirstAwayAndAResetTakesOnlyTheOneShown()
    {
        using var game = Playtest.AtHome();
        var layer = game.Find("Layer3D");
        var before = layer.Children.ToList();
        Controller.SetReleaseCharacter(110001);
        game.Step();
        Controller.SetReleaseCharacter(110002);
        game.Step();
        var (first, second) = layer.Children.Except(before).ToList() switch
        {
            [var one, var two] => (one, two),
            var other => throw new InvalidOperationException($"{other.Count} models stand where two should"),
        };
        Assert.Equal((false, false, true), (first.IsDestroyed, first.IsActive, second.IsActive));

        Controller.SetReleaseCharacter(0);
        game.Step();
        Assert.Equal((false, false, true), (first.IsDestroyed, first.IsActive, second.IsDestroyed));
    }

    [Fact]
    public void ALongPressSwitchesOneModelsMotionForGoodAndIsNoTap()
    {
        using var game = Playtest.AtHome();
        using var taps = game.Screen<UIHomePresenter>().CharacterTaps.ToLiveList();
        game.LongPress("character2");
        game.Settle();
        Assert.Empty(taps);
        Assert.Equal([false, true, false], AreReadyForBattle(game));

        game.Tap("character2");
        Assert.Equal(HomeConfigData.Load().Units[1], Assert.Single(taps).Id);
        game.Settle();
        var detail = game.Screen<Characters.UICharacterDetailPresenter>().ViewModel;
        Assert.Equal(HomeConfigData.Load().Units[1], detail.CharacterDataProperty.CurrentValue.Id);
        Assert.Equal(Controller.PlayerManager.GetCharacterList().Count, detail.CharacterListProperty.CurrentValue.Count);

        using var again = game.Restart().GoHome();
        Assert.Equal([false, true, false], AreReadyForBattle(again));
    }

    [Fact]
    public void ASwitchedMotionPutsTheLastModelsAwayUntilTheBackdropGoes()
    {
        using var game = Playtest.AtHome();
        var backdrop = game.Screen<UIHome3DPresenter>();
        var shown = Models(backdrop);

        game.LongPress("character2");
        game.Settle();

        Assert.All(shown, model => Assert.False(model.IsDestroyed || model.IsActive));
        Assert.Equal(3, Models(backdrop).Count(model => model.IsActive));
        game.Use("characterButton");
        Assert.All(shown, model => Assert.True(model.IsDestroyed));

        static List<SceneObject> Models(UIHome3DPresenter backdrop) => [.. backdrop.root.Children.Where(child => child.Get<Figure>() is not null)];
    }

    [Fact]
    public void AHomeModelSaysAtTheEndOfEachIdleLoopWhetherItActsAndWhich()
    {
        List<string> lines = [];
        void Keep(LogEntry entry)
        {
            if (entry.Message.StartsWith("[Home]", StringComparison.Ordinal))
            {
                lines.Add(entry.Message);
            }
        }

        using var game = Playtest.AtHome();
        var names = game.Screen<UIHome3DPresenter>().root.AllInDescendants<CharacterHome>().Select(model => model.Object.Name).ToHashSet();
        Log.Written += Keep;
        try
        {
            game.StepSeconds(60);
        }
        finally
        {
            Log.Written -= Keep;
        }

        var said = lines.Select(line => System.Text.RegularExpressions.Regex.Match(line, @"^\[Home\]\[(.+)\](isAction = (True|False)|actionNo = 0)$")).ToList();
        Assert.NotEmpty(said);
        Assert.All(said, match => Assert.True(match.Success && names.Contains(match.Groups[1].Value), match.Value));
        Assert.Equal(lines.Count(line => line.EndsWith("isAction = True", StringComparison.Ordinal)), lines.Count(line => line.EndsWith("actionNo = 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void ThePartyDialogClosesAtATapBesideItButNotOnIt()
    {
        using var game = Playtest.AtHome();
        game.Use("homeConfigButton");
        game.TapAt(game.Find("dialogRect").Rect.ScreenBox.At(new(0.03f, 0.5f)));
        game.Settle();
        Assert.True(game.IsOpen<UIHomePartyPresenter>());
        Assert.False(game.CanTap("homeButton"));

        game.Use("layer");
        Assert.False(game.IsOpen<UIHomePartyPresenter>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClearedFloorOpensTheArenaAndSaysSoOnce(bool wasTold)
    {
        using var game = Playtest.AtHome();
        Controller.SetArenaEnable(false);
        var home = game.Screen<UIHomePresenter>();
        game.Use("arenaButton");
        Assert.True(game.Shows("ダンジョンクリアで解放されます。") && game.Has("arenaLockImage"));
        game.Use("OK", "homeButton");
        Assert.Same(home, game.Screen<UIHomePresenter>());

        (Controller.Config.DungeonFloorLevel, Controller.Config.ShowArenaEnableMessage) = (new() { [170001] = 1 }, wasTold);
        UIController.instance.Replace([new UIHomePresenter()], UIGroup.View3D);
        game.Settle();
        Assert.False(game.Has("arenaLockImage"));
        Assert.Equal(!wasTold, game.Shows("アリーナが解放されました！"));
        Assert.True(Controller.Config.ShowArenaEnableMessage);
    }

    [Fact]
    public void TheQuestionsAboutAMatchAndARunLeftOpenStandInFrontOfTheArenasNotice()
    {
        using var game = Playtest.AtHome();
        (Controller.Config.DungeonFloorLevel, Controller.Config.ShowArenaEnableMessage) = (new() { [170001] = 1 }, false);
        (Controller.PlayerManager.PlayerData.PendingMatchId, Controller.PlayerManager.PlayerData.PendingQuestId) = (5, 6);
        UIController.instance.Replace([new UIHomePresenter()], UIGroup.View3D);
        game.Settle();

        Assert.Equal(
            [typeof(UIHome_DungeonContinuePresenter), typeof(UIHome_ArenaContinuePresenter), typeof(UIDialogPresenter)],
            game.Screens.Where(screen => screen is ResumeDialogPresenter or UIDialogPresenter).Select(screen => screen.GetType()));
        Assert.True(game.Shows("アリーナが解放されました！"));
        Assert.False(game.CanTap("OK"));
    }

    /// <summary>
    /// Nothing leaves home before what was left open is settled: after a refused answer the question comes back before any tab is
    /// live, however soon the refusal's dialog is closed, and the match or run is then counted once. A resumed match's refused end
    /// is sent again, with the tabs still hidden.
    /// </summary>
    [Theory]
    [InlineData(ApiPath.ARENA_PENDING, "resumeButton")]
    [InlineData(ApiPath.ARENA_END, "cancelButton")]
    [InlineData(ApiPath.ARENA_END, "resumeButton")]
    [InlineData(ApiPath.DUNGEON_PENDING, "resumeButton")]
    [InlineData(ApiPath.DUNGEON_PENDING, "cancelButton")]
    [InlineData(ApiPath.DUNGEON_CANCEL, "cancelButton")]
    public void WhatWasLeftOpenIsAskedAboutAgainBeforeAnyTabCanLeaveHome(string refused, string answer)
    {
        var isMatch = refused.StartsWith("/arena/", StringComparison.Ordinal);
        using var first = Playtest.AtHome();
        (first.FrameSeconds, Controller.Config.IsBattleSkip) = (0.05, !isMatch);
        if (isMatch)
        {
            first.Use("arenaButton", "rankButton", "opponent1/対戦");
        }
        else
        {
            first.OpenFloor();
            first.Depart();
        }

        var rank = Player.ArenaRank;
        using var game = first.Restart().GoHome();
        (game.FrameSeconds, Controller.Config.IsBattleSkip) = (1.0 / 60, true);
        List<Vector2> tabs = [.. Tabs.Select(tab => game.Find($"BottomNavPanel/{tab}").Require<RectLayout>().ScreenBox.Center)];
        game.Server.FailNext(refused);
        game.Tap(answer);
        game.StepUntil(() => game.CanTap("UIDialogPresenter/okButton"), limitSeconds: 5, "the refusal's dialog");
        game.Tap("UIDialogPresenter/okButton");

        // Every tab is clicked in every frame until the question is back, or the match's end, sent again, has been taken.
        TapEveryTabWhile(game, tabs, () => !game.CanTap(answer) && !game.IsOpen<UIArenaResultPresenter>(),
            limitSeconds: 5, "Home was left before the question came back.");

        if (game.CanTap(answer))
        {
            game.Use(answer);
        }

        if (isMatch)
        {
            game.StepUntil(() => game.CanTap("againButton"), limitSeconds: 15, "the match's result");
            var result = game.AwaitResult();
            var outcome = answer == "cancelButton" ? BattleResultType.Defeat : result.ResultType;
            Assert.Equal((rank, rank.BattleEnd(PvpType.Rank, outcome)), (result.RankBefore, result.RankAfter));
            Assert.Equal(refused == ApiPath.ARENA_END ? 2 : 1, game.Server.CountOf(ApiPath.ARENA_END));
        }
        else if (answer == "resumeButton")
        {
            game.StepUntil(() => game.Dungeon?.Current is DungeonRun.IPlayingState);
        }
        else
        {
            game.Settle();
            Assert.Null(Player.PendingQuestId);
        }

        Assert.Equal(0, game.Server.CountOf(isMatch ? ApiPath.ARENA_START : ApiPath.DUNGEON_START));
        game.Settle();
        var device = (Player.ArenaRank, Player.PendingMatchId, Player.PendingQuestId);
        using var again = game.Restart().GoHome();
        Assert.Equal(device, (Player.ArenaRank, Player.PendingMatchId, Player.PendingQuestId));
    }

    /// <summary>
    /// A player who hurries off at once after giving up a run, while the answer is on its way over a slow line, stays home until the
    /// run is settled, also by way of a screen opened over home and closed meanwhile: a refused answer asks again and no new run drops
    /// the one held, and an answer taken lets the tabs lead away again.
    /// </summary>
    [Theory]
    [InlineData(ApiPath.DUNGEON_PENDING, false)]
    [InlineData(ApiPath.DUNGEON_CANCEL, false)]
    [InlineData(ApiPath.DUNGEON_PENDING, true)]
    [InlineData(null, false)]
    [InlineData(null, true)]
    public void NoTabLeavesHomeWhileTheAnswerAboutARunIsOnItsWay(string? refused, bool isBySettings)
    {
        using var first = Playtest.AtHome();
        Controller.Config.IsBattleSkip = true;
        first.OpenFloor();
        first.Depart();
        using var game = first.Restart().GoHome();
        var run = Player.PendingQuestId;
        List<Vector2> tabs = [.. Tabs.Select(tab => game.Find($"BottomNavPanel/{tab}").Require<RectLayout>().ScreenBox.Center)];
        if (refused is not null)
        {
            game.Server.FailNext(refused);
        }

        game.Server.Latency = 3;
        game.Tap("cancelButton");
        if (isBySettings)
        {
            game.StepUntil(() => game.CanTap("profileButton"), limitSeconds: 1, "home's buttons");
            game.Tap("profileButton");
            game.StepUntil(() => game.CanTap("UIConfig2Presenter/backButton"), limitSeconds: 1, "the settings");
            game.Tap("UIConfig2Presenter/backButton");
        }

        // Every tab is clicked in every frame until the refusal is shown or the run has been given up.
        TapEveryTabWhile(game, tabs, () => !game.CanTap("UIDialogPresenter/okButton") && Player.PendingQuestId is not null,
            limitSeconds: 10, "Home was left while the answer was on its way.");

        game.Server.Latency = 0;
        if (refused is not null)
        {
            game.Use("UIDialogPresenter/okButton");
            Assert.True(game.CanTap("UIHome_DungeonContinuePresenter/cancelButton"), "The run was not asked about again.");
            Assert.Equal((run, 0), (Player.PendingQuestId, game.Server.CountOf(ApiPath.DUNGEON_START)));
            game.Use("UIHome_DungeonContinuePresenter/cancelButton");
        }

        game.Settle();
        Assert.Null(Player.PendingQuestId);
        game.Use("dungeonButton");
        Assert.True(game.IsOpen<Dungeon.UIDungeon2Presenter>());
        Assert.Equal(refused == ApiPath.DUNGEON_CANCEL ? 2 : 1, game.Server.CountOf(ApiPath.DUNGEON_CANCEL));
    }

    /// <summary>
    /// With a match and a run both left open, each is asked about once, also after a refused answer about the run, and its question
    /// goes once it is settled: the match counts once, and nothing is left to answer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMatchAndARunLeftOpenAreEachAskedAboutOnce(bool isRunsAnswerRefused)
    {
        using var game = WithAMatchAndARunLeftOpen();
        Controller.Config.IsBattleSkip = true;
        var rank = Player.ArenaRank;
        if (isRunsAnswerRefused)
        {
            game.Server.FailNext(ApiPath.DUNGEON_CANCEL);
            game.Use("UIHome_DungeonContinuePresenter/cancelButton", "UIDialogPresenter/okButton");
        }

        Assert.Equal([typeof(UIHome_DungeonContinuePresenter), typeof(UIHome_ArenaContinuePresenter)], Questions());
        game.Use("UIHome_DungeonContinuePresenter/cancelButton", "UIHome_ArenaContinuePresenter/resumeButton");
        var result = game.AwaitResult();
        Assert.Equal((rank, rank.BattleEnd(PvpType.Rank, result.ResultType)), (result.RankBefore, result.RankAfter));
        game.Use("againButton");
        Assert.Empty(Questions());
        Assert.Equal((null, null), (Player.PendingMatchId, Player.PendingQuestId));
        Assert.Equal(1, game.Server.CountOf(ApiPath.ARENA_END));

        var device = Player.ArenaRank;
        using var again = game.Restart().GoHome();
        Assert.Equal((device, null, null), (Player.ArenaRank, Player.PendingMatchId, Player.PendingQuestId));
        Assert.Empty(Questions());

        List<Type> Questions() => [.. game.Screens.OfType<ResumeDialogPresenter>().Select(screen => screen.GetType())];
    }

    /// <summary>
    /// With a match and a run both left open, a match answered while the answer about the run is on its way keeps the tabs hidden from
    /// its answer on: once the run is given up, no tap leaves home before the match is settled.
    /// </summary>
    [Fact]
    public void NoTabLeavesHomeWhileAMatchAnsweredBehindARunWaitsForIt()
    {
        using var game = WithAMatchAndARunLeftOpen();
        List<Vector2> tabs = [.. Tabs.Select(tab => game.Find($"BottomNavPanel/{tab}").Require<RectLayout>().ScreenBox.Center)];

        game.Server.Latency = 1;
        game.Tap("UIHome_DungeonContinuePresenter/cancelButton");
        game.StepUntil(() => game.CanTap("UIHome_ArenaContinuePresenter/cancelButton"), limitSeconds: 2, "the question about the match");
        game.Tap("UIHome_ArenaContinuePresenter/cancelButton");

        // Every tab is clicked in every frame until the match's result is shown.
        TapEveryTabWhile(game, tabs, () => !game.IsOpen<UIArenaResultPresenter>(),
            limitSeconds: 10, "Home was left while the answer about the match was on its way.");

        game.Server.Latency = 0;
        game.Use("againButton");
        game.Settle();
        Assert.Equal((1, 1), (game.Server.CountOf(ApiPath.ARENA_END), game.Server.CountOf(ApiPath.DUNGEON_CANCEL)));
        Assert.Equal((null, null), (Player.PendingMatchId, Player.PendingQuestId));
    }

    /// <summary>
    /// With a match and a run both left open, what an answer about the match begins waits for the run taken up before it: a player
    /// quick to answer the match while the run is on its way plays the run with nothing of the match or of home in front of it, and the
    /// match is settled once the run is over, and counted once, as for a player who answers it then.
    /// </summary>
    [Theory]
    [InlineData("cancelButton", false)]
    [InlineData("cancelButton", true)]
    [InlineData("resumeButton", true)]
    public void AMatchAnsweredWhileARunIsTakenUpIsSettledAfterTheRun(string answer, bool isHasty)
    {
        using var game = WithAMatchAndARunLeftOpen();
        Controller.Config.IsBattleSkip = true;
        var rank = Player.ArenaRank;

        var match = $"UIHome_ArenaContinuePresenter/{answer}";
        game.Tap("UIHome_DungeonContinuePresenter/resumeButton");
        var answeredEarly = false;
        game.StepUntil(
            () =>
            {
                if (isHasty && !answeredEarly && game.CanTap(match))
                {
                    game.Tap(match);
                    answeredEarly = true;
                }

                return game.Dungeon?.Current is DungeonRun.State.Standby;
            },
            limitSeconds: 10,
            "the run to be taken up");
        Assert.Equal(isHasty, answeredEarly);

        // The map takes the player's taps, and the match waits.
        game.StepSeconds(1);
        Assert.Equal((0, 0), (game.Server.CountOf(ApiPath.ARENA_END), game.Server.CountOf(ApiPath.ARENA_PENDING)));
        Assert.DoesNotContain(game.Screens, screen => screen is UIArenaResultPresenter or UIHome3DPresenter { root.IsActiveInHierarchy: true });
        var standby = (DungeonRun.State.Standby)game.Dungeon!.Current;
        game.SetOutFor(standby.Nexts().First());
        game.AwaitChoice();
        game.Use("retreatButton", "街へ帰る");
        game.CollectPrizes();

        if (!isHasty)
        {
            game.Use(match);
        }

        var result = game.AwaitResult();
        var outcome = answer == "cancelButton" ? BattleResultType.Defeat : result.ResultType;
        Assert.Equal((rank, rank.BattleEnd(PvpType.Rank, outcome)), (result.RankBefore, result.RankAfter));
        game.Use("againButton");
        Assert.Empty(game.Screens.OfType<ResumeDialogPresenter>());
        Assert.Equal((1, null, null), (game.Server.CountOf(ApiPath.ARENA_END), Player.PendingMatchId, Player.PendingQuestId));

        var device = Player.ArenaRank;
        using var again = game.Restart().GoHome();
        Assert.Equal((device, null, null), (Player.ArenaRank, Player.PendingMatchId, Player.PendingQuestId));
    }

    /// <summary>
    /// A run's challenge whose report is refused shows on the device only once the server has taken it, and counts once: sent again
    /// from home, or after a relaunch at the refusal's dialog.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ARunsChallengeCountsOnceAndIsShownOnlyAsTheServerHoldsIt(bool isRefused, bool isRelaunched)
    {
        using var first = Playtest.AtHome();
        Controller.Config.IsBattleSkip = true;
        var counts = Counts();
        if (isRefused)
        {
            first.Server.FailNext(ApiPath.MISSION_STATUS);
        }

        first.OpenFloor();
        first.Tap("readyButton");
        if (isRefused)
        {
            first.StepUntil(() => first.CanTap("UIDialogPresenter/okButton"), description: "the refusal of the report");
            Assert.Equal(counts, Counts());
        }

        using var game = isRelaunched ? first.Restart().GoHome() : first;
        if (isRefused && !isRelaunched)
        {
            game.Use("UIDialogPresenter/okButton");
            game.Await<UIHome_DungeonContinuePresenter>();
        }
        else if (!isRefused)
        {
            game.AwaitChoice();
        }

        game.Settle();
        Assert.True(Player.DailyMissions.Single(mission => mission.MissionCode == 190002).IsClaimable);
        AssertChallenged(counts, 1);
        AssertAsAFreshLoginFinds(game);
    }

    /// <summary>
    /// While home sends again the report of a challenge that was refused, the missions and their badge show what the server holds,
    /// so that nothing can be claimed that the server may still refuse; they show the challenge once the server has taken it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChallengeSentAgainFromHomeShowsOnlyOnceTheServerHasTakenIt(bool isTaken)
    {
        using var game = Playtest.AtHome();
        Controller.Config.IsBattleSkip = true;
        var badge = 0;
        using var badges = Controller.PlayerManager.MissionCountObservable.Subscribe(count => badge = count);
        game.Server.FailNext(ApiPath.MISSION_STATUS);
        game.OpenFloor();
        game.Tap("readyButton");
        game.StepUntil(() => game.CanTap("UIDialogPresenter/okButton"), description: "the refusal of the report");
        var held = (Claimable(), badge);

        game.Server.Latency = 0.5;
        if (!isTaken)
        {
            game.Server.FailNext(ApiPath.MISSION_STATUS);
        }

        var reports = game.Server.CountOf(ApiPath.MISSION_STATUS);
        game.Tap("UIDialogPresenter/okButton");
        game.StepUntil(() => game.Server.CountOf(ApiPath.MISSION_STATUS) > reports, description: "the report sent again");
        while (game.Server.IsBusy)
        {
            Assert.Equal(held, (Claimable(), badge));
            game.Step();
        }

        game.Settle();
        Assert.Equal(isTaken, Claimable().Contains("190002"));
        Assert.Equal(!isTaken, game.Shows("IDまたはパスワードが不正です。"));

        static string Claimable() => string.Join(',', Player.AllMissions().Where(mission => mission.IsClaimable).Select(mission => mission.MissionCode));
    }

    /// <summary>
    /// A game stopped once the server has answered a run's start, before the challenge was reported, counts it once at the next login;
    /// a start that the server refused counts nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunsChallengeCountsOnceAlsoWhenTheGameStopsBeforeItIsReported(bool isStartRefused)
    {
        using var first = AtHomeKeepingAnswers();
        var counts = Counts();
        if (isStartRefused)
        {
            first.Server.FailNext(ApiPath.DUNGEON_START);
        }

        first.OpenFloor();
        SetOutReportingNothing(first, () => first.Server.Answers.Any(answer => answer.Path == ApiPath.DUNGEON_START), "the start's answer");

        using var game = first.Restart().GoHome();
        Assert.Equal(!isStartRefused, Player.PendingQuestId.HasValue);
        game.Settle();
        AssertChallenged(counts, isStartRefused ? 0 : 1);
        AssertAsAFreshLoginFinds(game);
    }

    /// <summary>
    /// A run's start whose answer is lost after the server took it leads only to the title, whose login counts the challenge once and
    /// offers the run the server holds; a start that the line failed before the server saw it counts nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunsStartWhoseAnswerIsLostCountsItsChallengeAtTheTitlesLogin(bool isTaken)
    {
        using var game = AtHomeKeepingAnswers();
        var counts = Counts();
        game.OpenFloor();
        if (isTaken)
        {
            game.Server.LoseNext(ApiPath.DUNGEON_START);
        }
        else
        {
            game.Server.IsDown = true;
        }

        SetOutReportingNothing(game, () => game.CanTap("UIErrorDialogPresenter/exitButton"), "the dialog of the start's failure");
        game.Server.IsDown = false;
        Assert.Equal(counts, Counts());

        game.Use("UIErrorDialogPresenter/exitButton");
        game.Await<UITitlePresenter>();
        game.GoHome();
        Assert.Equal(isTaken, Player.PendingQuestId.HasValue);
        AssertChallenged(counts, isTaken ? 1 : 0);
        AssertAsAFreshLoginFinds(game);
    }

    /// <summary>
    /// What one account owes of its missions waits for it while another account plays on the same device: a run's challenge whose
    /// report was refused, or whose start was never answered, counts once when the first account is taken back by the data link.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAccountsOwedChallengeWaitsForItWhileAnotherAccountPlaysHere(bool isStoppedBeforeTheAnswer)
    {
        using var first = AtHomeKeepingAnswers();
        var (counts, mine) = (Counts(), SetLinkPassword(first, "first lantern"));
        var other = AccountElsewhere(first, "other lantern");
        if (!isStoppedBeforeTheAnswer)
        {
            first.Server.FailNext(ApiPath.MISSION_STATUS);
        }

        first.OpenFloor();
        first.Tap("readyButton");
        first.StepUntil(
            () => isStoppedBeforeTheAnswer
                ? first.Server.Answers.Any(answer => answer.Path == ApiPath.DUNGEON_START)
                : first.CanTap("UIDialogPresenter/okButton"),
            description: "the start's answer, or the refusal of the report");

        using var second = first.Restart();
        LinkHere(second, other);
        using var game = second.Restart();
        LinkHere(game, mine);

        AssertChallenged(counts, 1);
        AssertAsAFreshLoginFinds(game);
    }

    /// <summary>
    /// An account's home setup waits for it while another account plays on the same device: the other's home shows what a fresh
    /// login of it shows, with none of the first's characters, and taken back by the data link, the
    /// first account's home stands as it left it, also when the build before stored it under the name that every account shared.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachAccountLinkedHereFindsItsOwnHome(bool isStoredByTheBuildBefore)
    {
        using var first = Playtest.AtHome();
        var mine = SetLinkPassword(first, "first lantern");
        Player.HomeConfig.Motions[2] = 1;
        Player.HomeConfig.Save();
        if (isStoredByTheBuildBefore)
        {
            var preferences = Controller.Platform.Preferences;
            preferences.Set("HOME_CONFIG", preferences.GetString($"HOME_CONFIG_{mine.Id}"));
            preferences.Set($"HOME_CONFIG_{mine.Id}", "");
        }

        var home = (Units: Player.HomeConfig.Units.ToList(), Motions: Player.HomeConfig.Motions.ToList());
        var other = AccountElsewhere(first, "other lantern");

        using var second = first.Restart();
        LinkHere(second, other);
        Assert.Empty(Player.HomeConfig.Units.Intersect(home.Units.Where(unit => unit != 0)));
        var fresh = Player.HomeConfig.Units.ToList();
        using var game = second.Restart();
        LinkHere(game, mine);

        Assert.Equal([.. home.Units, .. home.Motions], [.. Player.HomeConfig.Units, .. Player.HomeConfig.Motions]);
        Assert.Equal(home.Units.Count(unit => unit != 0), StandingFigures(game));
        Assert.Equal([0, 0, 0], fresh);
    }

    /// <summary>Sets the password by which this device's account can be taken over.</summary>
    private static (int Id, string Password) SetLinkPassword(HeadlessGame game, string password)
    {
        game.Use("configButton", "accountTab", "dataLinkButton");
        game.Type("passwordText", password);
        game.Type("confirmPasswordText", password);
        game.Use("applyButton");
        Assert.True(game.Shows("パスワードを設定しました。"));
        game.Use("okButton", "backButton");
        return (Player.Id, password);
    }

    /// <summary>An account made on another machine, which has set its password there.</summary>
    private static (int Id, string Password) AccountElsewhere(HeadlessGame game, string password)
    {
        var machine = new GameController(new MemoryPlatform().ToPlatform(game.Server.InnerHandler!)).ApiClient;
        machine.Authorized(game.Finish(machine.PostAuthentication()).token!);
        var account = game.Finish(machine.GetVexaPlayerAccount());
        game.Finish(machine.PostConfigDatalink(new() { password = password }));
        return (account.id, password);
    }

    /// <summary>Takes an account over on the title's data link, as a player does, and logs it in.</summary>
    private static void LinkHere(HeadlessGame game, (int Id, string Password) account)
    {
        game.GoToTitle();
        game.Use("menuButton", "dataLinkButton");
        game.Type("playerIdText", $"{account.Id}");
        game.Type("passwordText", account.Password);
        game.Use("applyButton");
        Assert.True(game.Shows("データ連携に成功しました。"));
        game.Use("okButton", "closeButton", "layer");
        game.StepUntil(() => game.IsOpen<UIHomePresenter>() || game.CanTap("同意する"), description: "the terms or home");
        if (!game.IsOpen<UIHomePresenter>())
        {
            game.Use("同意する");
        }

        game.Await<UIHomePresenter>();
        game.Settle();
        Assert.Equal(account.Id, Player.Id);
    }

    private static int StandingFigures(HeadlessGame game) =>
        game.Screen<UIHome3DPresenter>().root.Children.Count(child => child.IsActive && child.Get<Figure>() is not null);

    /// <summary>
    /// A refused report of a run's challenge is owed while the server's day and month last, which turn by the server's clock hours
    /// before or after the device's: sent again once the device's day has turned, it counts; once the server's has, it counts nothing
    /// on the new day, and the month's missions count it while the month lasts.
    /// </summary>
    [Theory]
    [InlineData(10, 15)]
    [InlineData(-10, 15)]
    [InlineData(10, 30)]
    [InlineData(-10, 30)]
    public void AnOwedChallengeIsJudgedByTheServersDayAndMonth(int serverHoursAhead, int day)
    {
        var folder = Directory.CreateTempSubdirectory("tavren").FullName;
        var zone = TimeSpan.FromHours(serverHoursAhead);
        HeadlessGame? game = null;
        var options = new Server.ServerOptions(folder, () => game!.Host.Calendar.GetLocalNow().ToOffset(zone))
        {
            PasswordIterations = 1000,
        };
        try
        {
            game = Playtest.OnDevice(folder, Server.ServerConnection.Embedded(options, Background.Run));

            // Ten minutes before midnight on the clock that is ahead, the server's or the device's.
            var ahead = serverHoursAhead > 0 ? zone : TimeSpan.Zero;
            game.Host.Calendar.Now = new DateTimeOffset(2026, 4, day, 23, 50, 0, ahead).ToUniversalTime();
            game.GoHome();
            Controller.Config.IsBattleSkip = true;
            var counts = Counts();
            game.Server.FailNext(ApiPath.MISSION_STATUS);
            game.OpenFloor();
            game.Tap("readyButton");
            game.StepUntil(() => game.CanTap("UIDialogPresenter/okButton"), description: "the refusal of the report");

            game.Host.Calendar.Now += TimeSpan.FromMinutes(20);
            game.Use("UIDialogPresenter/okButton");
            if (serverHoursAhead > 0)
            {
                // The server's new day has ended the login's token, which a request still owed learns; the next login is of the new day.
                if (game.Shows("日付が変わりました。"))
                {
                    game.Use("exitButton");
                    game.Await<UITitlePresenter>();
                }

                game.GoHome();
            }

            game.Settle();
            var isServersDay = serverHoursAhead < 0;
            var isServersMonth = isServersDay || day != 30;
            Assert.All(
                Player.AllMissions().Where(mission => mission.Master.MissionContent == Missions.MissionContent.DungeonChallenged),
                mission => Assert.Equal(
                    (mission.MissionType == MissionType.Daily ? isServersDay : isServersMonth)
                        ? int.Min(counts[mission.MissionCode] + 1, mission.Master.NormaCount)
                        : 0,
                    mission.Count));
            var device = Counts();
            game.GoHome();
            Assert.Equal(device, Counts());
        }
        finally
        {
            // The game on the folder deletes it when it ends, unless it is kept for a game started again on it.
            game?.Dispose();
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Fact]
    public void ComingBackFromAnotherScreenBringsBackTheTownThePartyAndTheTabs()
    {
        using var game = Playtest.AtHome();
        Controller.SetVisibleBottomNavigation(false);
        UIController.instance.Replace([new UICommon3DPresenter()]);
        game.Show(new BlankScreen());
        game.Show(new AnotherBlankScreen());
        Assert.False(game.Has("HomeBackground"));
        Assert.Single(game.Screen<UICommon3DPresenter>().root.AllInDescendants<Renderer>(includeInactive: true));

        for (var screens = 2; screens > 0; screens--)
        {
            UIController.instance.Back();
            game.Settle();
        }

        Assert.True(game.Has("HomeBackground") && game.CanTap("homeButton"));
        Assert.Equal(3, AreReadyForBattle(game).Count);
        Assert.NotNull(Assert.Single(Scenes.Components<Camera>()).Target);
    }

    [Theory]
    [InlineData(0.71f, false, "battery_3", "71%")]
    [InlineData(0.7f, false, "battery_2", "70%")]
    [InlineData(0.1f, false, "battery_0", "10%")]
    [InlineData(0.1f, true, "battery_c", "")]
    public void TheStatusBarShowsTheBatteryAndTheClockOnceAskedTo(float level, bool isCharging, string sprite, string text)
    {
        using var game = Playtest.AtHome();
        game.Host.Battery = new Battery(level, isCharging);
        game.Step(2);
        Assert.False(game.Has("BatteryImage") || game.Has("ClockText"));

        Controller.Config.SetBatteryVisible(true);
        Controller.Config.SetClockVisible(true);
        game.Step(2);
        var panel = Scenes.Components<StatusPanel>().Single();
        Assert.Equal(($"UISprite/{sprite}", text), (panel.BatteryImage.Sprite!.Key, panel.BatteryText.Text));
        Assert.Equal($"{Controller.Platform.Clock.Now:HH:mm}", game.TextOf("ClockText"));
    }

    [Fact]
    public void APressSparklesAndStillClicksAndAnOldToastsTimerEndsANewOne()
    {
        using var game = Playtest.AtHome();
        game.Tap("DebugButton");
        game.Step(2);
        Assert.True(game.Shows("戦闘回数：0"));
        Assert.Single(Scenes.Components<TapEffect>());

        Controller.SetToast("一つめ");
        game.StepSeconds(2);
        Controller.SetToast("二つめ");
        game.Step();
        Assert.Equal("二つめ", game.TextOf("ToastText"));
        game.StepSeconds(1.1);
        Assert.False(game.Has("ToastText"));
        Assert.Empty(Scenes.Components<TapEffect>());
    }

    [Fact]
    public void AMessageDialogCallsBackOnceAndAModalOneIgnoresTapsBesideIt()
    {
        using var game = Playtest.AtHome();
        var calls = 0;
        var dialog = game.Show(new UIDialogPresenter("確認", "よろしいですか？", isModal: true, () => calls++));
        game.Use("layer");
        Assert.Equal(0, calls);

        foreach (var button in new[] { dialog.view.okButton, dialog.view.closeButton })
        {
            game.Host.Send(new InputEvent.PointerPressed(button.Rect.ScreenBox.Center));
            game.Host.Send(new InputEvent.PointerReleased(button.Rect.ScreenBox.Center));
        }

        game.Settle();
        Assert.Equal((1, false), (calls, game.IsOpen<UIDialogPresenter>()));
    }

    /// <summary>Sets out from the floor's dialog and steps until the start has come so far, with no mission report sent on the way.</summary>
    private static void SetOutReportingNothing(HeadlessGame game, Func<bool> until, string description)
    {
        var reports = game.Server.CountOf(ApiPath.MISSION_STATUS);
        game.Tap("readyButton");
        game.StepUntil(until, description: description);
        Assert.Equal(reports, game.Server.CountOf(ApiPath.MISSION_STATUS));
    }

    /// <summary>Each mission that counts run starts stands that many starts above where it stood, as far as its norm.</summary>
    private static void AssertChallenged(Dictionary<int, int> counts, int starts) => Assert.All(
        Player.AllMissions().Where(mission => mission.Master.MissionContent == Missions.MissionContent.DungeonChallenged),
        mission => Assert.Equal(int.Min(counts[mission.MissionCode] + starts, mission.Master.NormaCount), mission.Count));

    /// <summary>A game at home that skips its battles, whose server keeps every answer it gives.</summary>
    private static HeadlessGame AtHomeKeepingAnswers()
    {
        var game = Playtest.AtHome();
        (Controller.Config.IsBattleSkip, game.Server.KeepsAnswers) = (true, true);
        return game;
    }

    /// <summary>A game taken up again with a run left open on a floor and a match opened as another device of the account would open it.</summary>
    private static HeadlessGame WithAMatchAndARunLeftOpen()
    {
        using var first = Playtest.AtHome();
        Controller.Config.IsBattleSkip = true;
        first.OpenFloor();
        first.Depart();
        using var second = first.Restart().GoHome();
        var opponents = second.Finish(ArenaSetupViewModel.RequestArenaMatching(PvpType.Rank));
        second.Finish(Controller.ApiClient.PostArenaStart(new() { arenaType = (int)ArenaType.Rank, opponent = opponents[0]!.RawData }));
        return second.Restart().GoHome();
    }

    /// <summary>Clicks every tab in every frame while a condition holds, and fails if home is left meanwhile or it lasts too long.</summary>
    private static void TapEveryTabWhile(HeadlessGame game, List<Vector2> tabs, Func<bool> isWaiting, double limitSeconds, string left)
    {
        for (var waited = 0.0; isWaiting(); waited += game.FrameSeconds)
        {
            Assert.True(waited < limitSeconds && game.IsOpen<UIHomePresenter>(), left);
            foreach (var tab in tabs)
            {
                game.Host.Send(new InputEvent.PointerPressed(tab));
                game.Host.Send(new InputEvent.PointerReleased(tab));
            }

            game.Step();
        }
    }

    private static void AssertAsAFreshLoginFinds(HeadlessGame game)
    {
        var device = Counts();
        using var again = game.Restart().GoHome();
        Assert.Equal(device, Counts());
    }

    /// <summary>The count of every mission that a login does not advance, by its code.</summary>
    private static Dictionary<int, int> Counts() => Player.AllMissions()
        .Where(mission => mission.Master.MissionContent != Missions.MissionContent.LoggedIn)
        .ToDictionary(mission => mission.MissionCode, mission => mission.Count);

    private static List<bool> AreReadyForBattle(HeadlessGame game) =>
    [
        .. game.Screen<UIHome3DPresenter>().root.AllInDescendants<Animator>()
            .OrderBy(animator => animator.Transform.Position.X).Select(animator => animator.State == "Idle"),
    ];

    private class BlankScreen() : UIBase("", UIGroup.MainScene);

    private sealed class AnotherBlankScreen : BlankScreen;
}
