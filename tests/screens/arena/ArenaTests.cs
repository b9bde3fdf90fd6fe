/*
 * Drives the arena screens through a headless game, from the choice of an opponent through battle
 * and result to log, rematch and resume. Checks compare what the screens show with the player data
 * and the requests the test server counted. Arena tests that go through the opponent list mostly
 * begin with AtMatch, which opens it with battles skipped; a test that needs a battle on screen
 * turns IsBattleSkip off before tapping an opponent. Fight then follows such a battle to its log.
 * A test that restarts the game carries on with the game that Restart returns.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Engine.Audio;
using Tavren.Screens.Arena;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class ArenaTests
{
    /// <summary>
    /// Looked up at each use instead of being stored, so after a Restart the same expression reads
    /// whatever instance is current then. Player follows it for the same reason.
    /// </summary>
    private static GameController Controller => GameController.Instance;

    private static PlayerData Player => Controller.PlayerManager.PlayerData;

    /// <summary>
    /// Points plus the expected remainder give the next threshold: 249 + 1 = 250, 26,000 + 1,500 =
    /// 27,500 and 27,500 + 972,500 = 1,000,000. Beyond the last one the remainder stays at 0 and
    /// does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0, "250")]
    [InlineData(249, "1")]
    [InlineData(26_000, "1500")]
    [InlineData(27_500, "972500")]
    [InlineData(999_999, "1")]
    [InlineData(1_000_050, "0")]
    public void TheTopScreenSaysHowFarTheNextTierIsEachTimeItShows(int points, string required)
    {
        // The rank is changed only after the arena has been opened, so texts filled in once at
        // opening would be out of date. Going back must make the top screen read the points again.
        using var game = AtMatch();
        Controller.PlayerManager.SetArenaRank(new(points));
        game.Use("backButton");

        Assert.Equal([$"{points}", required], [game.TextOf("rankPointText"), game.TextOf("requiredPointText")]);
    }

    /// <summary>
    /// A ranked win is worth 100 points and a free one 0, yet both must be stored and leave no
    /// pending match.
    /// </summary>
    [Theory]
    [InlineData("rankButton", 100)]
    [InlineData("freeButton", 0)]
    public void AWinIsKeptByTheServerAndFoughtAgainstWhatTheCardShowed(string kind, int gain)
    {
        using var game = AtMatch(kind);
        // Both values are taken before the challenge, because the win changes the rank and the
        // card belongs to the list that the battle leaves behind.
        var (before, cardPower) = (Player.ArenaRank, game.TextOf("opponent2/powerText"));
        var result = game.Challenge(opponent: 2);

        var foes = result.BattleMatch!.RedMembers.Select(member => (CharacterData)member.Unit).ToList();
        Assert.Equal(cardPower, $"{foes.Sum(foe => foe.TotalPower)}");
        // Total above plain power shows that the foes fight with their additions counted, so the
        // match on the card is not just a sum of bare values.
        Assert.All(foes, foe => Assert.True(foe.TotalPower > foe.Power));
        // TakeLast relies on the red units coming after the blue ones in AllUnits. The comparison
        // is by position, so it also holds the order of the foes.
        Assert.Equal(
            foes.Select(foe => foe.TotalHitPoint),
            result.BattleMatch.ToBattlefield().AllUnits().TakeLast(foes.Count).Select(unit => unit.MaxHealth));
        // One matching request came from opening the list. The second is already counted here,
        // before againButton is used, so the next opponents are fetched by the time the result
        // stands.
        Assert.Equal(($"+{gain}", 2), (game.TextOf("addedPointText"), game.Server.CountOf(ApiPath.ARENA_MATCHING)));

        game.Use("againButton");
        Assert.True(game.CanTap("opponent1/対戦"));
        // Reading the rank after a restart shows that the gain outlived the running game, and the
        // null id that nothing is left to resume.
        using var again = game.Restart().GoHome();
        Assert.Equal((before + gain, null), (Player.ArenaRank, Player.PendingMatchId));
    }

    /// <summary>
    /// The gauge is the share of the current tier already covered: 300 points lie 50 into the tier
    /// from 250 to 500, so 50 / 250 = 0.2, and 210 / 250 = 0.84. At 27,550 this screen expects 0
    /// and a full gauge, although the top screen counts on from 27,500 towards 1,000,000. A fall
    /// through a threshold counts as a tier change just as a rise does.
    /// </summary>
    [Theory]
    [InlineData(200, 300, "+100", "200", 0.2f, true)]
    [InlineData(260, 210, "-50", "40", 0.84f, true)]
    [InlineData(0, 0, "+0", "250", 0, false)]
    [InlineData(27_450, 27_550, "+100", "0", 1, true)]
    public void TheResultCountsToTheNewPoints(int before, int after, string added, string required, float gauge, bool changesTier)
    {
        using var game = Playtest.AtHome();
        // The result is built by hand, so the points can be picked freely and no battle has to
        // produce them. Its outcome is a draw, which the screen must show as DEFEAT.
        game.Show(new UIArenaResultPresenter(new(PvpType.Rank, false, BattleResultType.Draw, new(before), new(after), null, 7, null), true));
        // Four seconds are enough for a plain count to finish and free the button, but a tier
        // change must still be holding it back.
        game.StepSeconds(4);
        Assert.Equal(!changesTier, game.CanTap("againButton"));

        game.AwaitResult();
        Assert.Equal([$"{after}", added, required], Array.ConvertAll(["rankPointText", "addedPointText", "requiredPointText"], game.TextOf));
        Assert.Equal(gauge, game.Find("requiredPointSlider").Require<Slider>().Value, 0.001f);
        Assert.Equal(changesTier ? 1 : 0, game.Find("afterTier").Require<FadeGroup>().Alpha);
        Assert.Equal("DEFEAT", game.TextOf("resultText"));
    }

    [Fact]
    public void TheLogAndARematchLeaveTheResultAsItWas()
    {
        using var game = AtMatch();
        var result = game.Challenge();
        // Counted after the challenge, so the equal count at the end proves that neither the log
        // nor the rematch sent a request.
        var requests = game.Server.Requests.Count;
        game.Use("logButton");
        Assert.True(game.IsOpen<UIBattleLogPresenter>());

        game.Use("backButton", "rematchButton");
        Assert.Equal("Battle", Scenes.Active.Name);
        // A different seed makes the rematch a new fight and not a replay, while the result kept
        // below must be the very same object.
        Assert.NotEqual(result.BattleMatch!.Seed, Scenes.Components<BattlePresenter>().Single().battleMatch.Seed);
        Assert.Same(result, game.AwaitResult());
        Assert.Equal((requests, result.RankAfter), (game.Server.Requests.Count, Player.ArenaRank));
        Assert.Null(Scenes.Find("Battle"));
        Assert.Equal("BGM/bgm_home", game.Game.Service<AudioManager>().Music);
    }

    [Fact]
    public void TheLogChosenAtTheBattlesEndComesBeforeTheResultCountsItsPoints()
    {
        using var game = AtMatch();
        // AtMatch turned skipping on. It has to be off before the opponent is tapped, or there is
        // no battle end at which to choose the log.
        Controller.Config.IsBattleSkip = false;
        game.Use("opponent1/対戦");
        game.StepUntil(() => game.CanTap("showLogButton"), limitSeconds: 900, "the end of the battle");
        Assert.True(game.CanTap("exitButton"));

        game.Tap("showLogButton");
        game.StepUntil(() => game.IsOpen<UIBattleLogPresenter>() && game.CanTap("backButton"), limitSeconds: 30, "the match's log");
        game.Settle();
        Assert.Contains(game.Texts, text => text.StartsWith("001", StringComparison.Ordinal));
        // The result screen already exists beneath the log, but its button must stay out of reach
        // until the log is closed; only then do the points count.
        var result = game.Screen<UIArenaResultPresenter>().MatchResult;
        Assert.Equal(BattleEndAction.ShowLogs, result.EndAction);
        Assert.False(game.CanTap("againButton"));

        game.Use("backButton");
        Assert.Same(result, game.AwaitResult());
        Assert.False(game.IsOpen<UIBattleLogPresenter>());
        Assert.Equal($"{result.RankAfter.TotalPoint}", game.TextOf("rankPointText"));
    }

    /// <summary>
    /// Surrender and time-out (null) must end in defeat, while the empty string lets the battle run
    /// to its own end, which must be a victory.
    /// </summary>
    [Theory]
    [InlineData("surrenderButton")]
    [InlineData(null)]
    [InlineData("")]
    public void EveryLogOfAMatchAndOfItsRematchStopsWhereItsBattleStopped(string? ending)
    {
        using var game = AtMatch();
        Controller.Config.IsBattleSkip = false;
        game.Tap("opponent1/対戦");
        var played = Fight(game, ending);
        Assert.Equal(played, game.LoggedActions);

        game.Use("backButton");
        var result = game.AwaitResult();
        Assert.Equal(ending == "" ? BattleResultType.Victory : BattleResultType.Defeat, result.ResultType);
        game.Use("logButton");
        Assert.Equal(played, game.LoggedActions);

        game.Use("backButton", "rematchButton");
        // The rematch is held to its own list of actions, since its seed differs and its course
        // need not match the first fight.
        var replayed = Fight(game, ending);
        Assert.Equal(replayed, game.LoggedActions);
    }

    [Fact]
    public void TheLogOfAResumedMatchThatRanOutOfTimeStopsWhereItsBattleStopped()
    {
        using var game = AtMatch();
        Controller.Config.IsBattleSkip = false;
        game.Use("opponent1/対戦");

        // Skipping is not set again after the restart, so Fight depends on the resumed battle
        // still being shown.
        using var again = game.Restart().GoHome();
        again.Use("resumeButton");
        var played = Fight(again, ending: null);
        Assert.Equal(played, again.LoggedActions);
        again.Use("backButton");
        Assert.Equal(BattleResultType.Defeat, again.AwaitResult().ResultType);
    }

    /// <summary>
    /// Each case sets just one of the two flags, so either alone must hide the log and rematch
    /// buttons, yet the log asked for at the battle's end still opens by itself.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheLogChosenAtTheEndOfATrainingOrAResumedMatchIsShownThoughTheResultOffersNoLog(bool isTutorial, bool isResumed)
    {
        using var game = AtMatch();
        // The with expression copies a real result and changes two properties, so its ranks remain
        // those of a match that was played. The first result screen is then removed so that the
        // copy's screen is the one examined.
        var played = game.Challenge() with { IsTutorial = isTutorial, EndAction = BattleEndAction.ShowLogs };
        UIController.instance.Remove(game.Screen<UIArenaResultPresenter>());
        game.Settle();

        game.Show(new UIArenaResultPresenter(played, isResumed));
        game.Settle();
        Assert.True(game.IsOpen<UIBattleLogPresenter>());
        Assert.False(game.CanTap("logButton") || game.CanTap("rematchButton"));

        game.Use("backButton");
        Assert.Same(played, game.AwaitResult());
        Assert.False(game.IsOpen<UIBattleLogPresenter>());
        Assert.Equal($"{played.RankAfter.TotalPoint}", game.TextOf("rankPointText"));
    }

    [Fact]
    public void AFailedRematchUnloadsItsBattleAndGivesTheResultBack()
    {
        using var game = AtMatch();
        var result = game.Challenge();
        game.Use("rematchButton");
        // Until the scene has its presenter the comparison with null is false, so stepping goes
        // on. The bodies must exist before the first one is indexed below.
        game.StepUntil(() => Scenes.Components<BattlePresenter>().SingleOrDefault()?.UnitBodies.Count > 0, 30, "the rematch's bodies");
        game.ExpectError("broken");
        // Throwing from a unit's upkeep makes the battle fail while it is running, after its scene
        // has loaded, so there is something to unload.
        Scenes.Components<BattlePresenter>().Single().UnitBodies[0].Unit.OnUpkeep += () => throw new BattleException("broken");

        game.StepUntil(() => Scenes.Find("Battle") is null, 120, "the failed rematch to be unloaded");
        game.Settle();
        Assert.Equal(Screens.TitleHome.Home.SCENE, Scenes.Active.Name);
        Assert.Same(result, game.Screen<UIArenaResultPresenter>().MatchResult);
        Assert.True(game.CanTap("againButton"));
        Assert.Equal("BGM/bgm_home", game.Game.Service<AudioManager>().Music);
    }

    [Fact]
    public void AFailedStartReturnsToTheChoiceOfOpponents()
    {
        using var game = AtMatch();
        var before = Player.ArenaRank;
        // Only the first start fails. Once the dialog is answered, the same list must still accept
        // a challenge, and its RankBefore shows that the failed attempt cost no points.
        game.Server.FailNext(ApiPath.ARENA_START);
        game.Use("opponent1/対戦", "UIDialogPresenter/okButton");

        Assert.Equal(before, game.Challenge().RankBefore);
    }

    [Fact]
    public void AFailedListCanBeAskedForAgainAndAShortOneLeavesCardsEmpty()
    {
        using var game = Playtest.AtHome();
        // A real list is fetched directly so that its first entry can serve as the one-opponent
        // answer below. Cards 2 and 3 must then stay on screen without a working button.
        var offered = game.Finish(Controller.ApiClient.PostArenaMatching(new())).opponent!;
        game.Server.FailNext(ApiPath.ARENA_MATCHING);
        game.Use("arenaButton", "rankButton", "UIDialogPresenter/okButton");
        game.Server.AnswerNext(ApiPath.ARENA_MATCHING, new PostArenaMatchingResult { opponent = offered[..1] });
        game.Use("reloadButton");

        Assert.Equal([true, false, false], Enumerable.Range(1, 3).Select(card => game.CanTap($"opponent{card}/対戦")));
    }

    [Fact]
    public void ABrokenBattleEndsInADialogThatCanBeAnswered()
    {
        using var game = AtMatch();
        // This is the only difference from an ordinary challenge, so it is what breaks the battle.
        // The party needs a third member, or the null would be added instead.
        Player.Characters.Add(Player.ArenaParty.GetCharacter3()!);
        game.Use("opponent1/対戦");
        game.Await<UIErrorDialogPresenter>();

        Assert.True(game.Shows("バトルエラー") && game.CanTap("exitButton"));
    }

    [Fact]
    public void TheFormationIsEditedOnlyBetweenMatchesAndMustNotBeEmpty()
    {
        using var game = AtMatch();
        // The delay keeps the start request unanswered while the unit is tapped, which is the
        // moment when the formation must not open. It is lifted before the result is awaited.
        game.Server.Latency = 2;
        game.Tap("opponent1/対戦");
        game.TapAt(Scenes.Components<UIParty3DView>().Single().ScreenPointOf(Player.ArenaParty.GetCharacter1Position().ToBattlePosition()));
        game.Step(2);
        Assert.False(game.IsOpen<UIPartySelectPresenter>());

        game.Server.Latency = 0;
        game.AwaitResult();
        game.Use("againButton");
        // Picking a member from its own cell takes it out of the party. The first member is read
        // anew on each pass, so the loop ends when none is left, and would not end if picking
        // stopped removing.
        while (Player.ArenaParty.GetCharacter1() is { } member)
        {
            game.TapCell(Player.ArenaParty.GetCharacter1Position());
            game.PickCharacter(member);
        }

        game.Use("opponent1/対戦");
        Assert.True(game.Shows("パーティが編成されていません"));
        using var again = game.Restart().GoHome();
        Assert.Null(Player.ArenaParty.GetCharacter1());
    }

    [Theory]
    [InlineData("rankButton", "resumeButton", 100)]
    [InlineData("freeButton", "resumeButton", 0)]
    [InlineData("freeButton", "cancelButton", -50)]
    public void AMatchThatWasQuitIsSettledAtTheNextLaunch(string kind, string answer, int change)
    {
        using var game = AtMatch(kind);
        // With skipping off the battle is still under way when the game restarts, which leaves the
        // match pending. Skipping is turned on again after the restart, so that a resumed match is
        // settled without being shown. Giving up costs 50 points even in a free match, where
        // winning gains none.
        Controller.Config.IsBattleSkip = false;
        var before = Player.ArenaRank;
        game.Use("opponent1/対戦");

        using var again = game.Restart().GoHome();
        Controller.Config.IsBattleSkip = true;
        again.Use(answer);
        Assert.Equal(before + change, again.AwaitResult().RankAfter);
        Assert.False(again.Has("logButton") || again.Has("rematchButton"));

        again.Use("againButton", "dungeonButton", "homeButton");
        Assert.True(again.CanTap("homeConfigButton"));
    }

    [Fact]
    public void AFailedResumeAsksAgain()
    {
        using var game = AtMatch();
        Controller.Config.IsBattleSkip = false;
        game.Use("opponent1/対戦");
        // The failure is set after going home, so it is there for the request that resumeButton
        // makes. The question must come back with both answers.
        game.GoHome().Server.FailNext(ApiPath.ARENA_PENDING);
        game.Use("resumeButton", "UIDialogPresenter/okButton");

        Assert.True(game.CanTap("resumeButton") && game.CanTap("cancelButton"));
    }

    [Fact]
    public void AnyEarlyCompanionBeatsTheTrainingTeamAlone()
    {
        using var game = Playtest.AtHome();
        var team = AssetStore.Shipped.Load<TeamComp>("teams", "training");
        Assert.Equal(2, ArenaSetupViewModel.CreateOpponent(team).Player.ArenaParty.Units.Count(id => id != 0));
        // Four companions with 25 seeds each make 100 battles. The seeds are fixed, so the message
        // names a pair that can be run again, and a draw fails as much as a defeat.
        foreach (var (code, seed) in from code in (int[])[110001, 110002, 110003, 110004] from seed in Enumerable.Range(0, 25) select (code, seed))
        {
            var alone = new TeamComp { FrontCenter = new CharacterSnapshot { Id = 9, Master = Controller.CharacterMasterDao.FindByCode(code) } };
            var match = new BattleMatch(
                seed, 30, null, [.. BattleMember.By(alone, EngageContext.PlainFactory)], null, [.. BattleMember.By(team, EngageContext.PlainFactory)]);
            var result = game.Finish(new BattleOnLogic.Emulator().Emulate(match)).Ended.Decided.For(TeamId.Blue);
            Assert.True(result == BattleResultType.Victory, $"{code} meets {result} with seed {seed}.");
        }
    }

    [Fact]
    public void TheTutorialOffersItsPresetTeamAloneAndRefusesToGoWithoutOne()
    {
        using var game = Playtest.AtHome();
        var team = AssetStore.Shipped.Load<TeamComp>("teams", "training");
        // Taken before the tutorial calls and compared after them, so the preset offer must not
        // ask the server, nor must the refused call. The ordinary matching runs last, where it
        // cannot disturb that count.
        var requests = game.Server.CountOf(ApiPath.ARENA_MATCHING);

        var offered = game.Finish(ArenaSetupViewModel.ArenaMatching(PvpType.Free, team, isTutorial: true));
        var missing = Assert.Throws<ArgumentNullException>(() => game.Finish(ArenaSetupViewModel.ArenaMatching(PvpType.Free, null, isTutorial: true)));

        Assert.Equal([team.Label, null, null], offered.Select(opponent => opponent?.Player.Name));
        Assert.Equal("presetOpponent", missing.ParamName);
        Assert.Equal(requests, game.Server.CountOf(ApiPath.ARENA_MATCHING));
        Assert.Equal(3, game.Finish(ArenaSetupViewModel.ArenaMatching(PvpType.Rank, null, isTutorial: false)).Count);
    }

    [Fact]
    public void EachStateOfAMatchAnswersOnlyToItsOwnTest()
    {
        // Each state is made from the one before it, the only path taken here. A finished match
        // must answer false to all three tests.
        var standby = new ArenaSetupViewModel.State.Standby(PvpType.Rank, false);
        var matching = standby.Ready(new(new PlayerData(), null));
        var matched = matching.Establish(matchId: 7, seed: 11);
        var finished = matched.Decide(BattleResultType.Victory, new(0), new(100), null!);
        ArenaSetupViewModel.State[] states = [standby, matching, matched, finished];

        Assert.Equal(
            [(true, false, false), (false, true, false), (false, false, true), (false, false, false)],
            states.Select(state => (state.IsStandby, state.IsMatching, state.IsMatched)));
    }

    /// <summary>Plays the shown battle, ended in its first action by a menu button or a time-out unless the ending is empty, and opens its log.</summary>
    private static List<string> Fight(HeadlessGame game, string? ending)
    {
        // The list keeps filling while the battle goes on, so its count is meaningful only once
        // the battle has ended.
        var played = game.FollowShownBattle();
        if (ending != "")
        {
            game.EndInAction(played, action: 1, ending);
        }

        game.StepUntil(() => game.CanTap("showLogButton"), limitSeconds: 900, "the end of the battle");
        game.Tap("showLogButton");
        game.StepUntil(() => game.IsOpen<UIBattleLogPresenter>() && game.CanTap("backButton"), limitSeconds: 30, "the match's log");
        game.Settle();
        // Guards the test itself: a forced ending must leave at most one action, and a full battle
        // more than one, or the comparison with the log would prove little.
        Assert.Equal(ending == "", played.Count > 1);
        return played;
    }

    /// <summary>
    /// The caller disposes the returned game, which stands at the opponent list of the given kind.
    /// </summary>
    private static HeadlessGame AtMatch(string kind = "rankButton")
    {
        var game = Playtest.AtHome();
        (game.FrameSeconds, Controller.Config.IsBattleSkip) = (0.05, true);
        game.Use("arenaButton", kind);
        return game;
    }
}
