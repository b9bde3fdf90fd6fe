/*
 * Covers the floor screen from which a dungeon run sets out, along with the home party dialog, the
 * arena battle and the state records behind a run. Most tests open the floor through the headless
 * game, tap party cells and cards, and then compare the party data, the captions and the number of
 * posts that reached the server. Several raise the server's latency at a chosen moment, so that a
 * tap lands while an earlier post is unanswered; they put it back to zero before settling. Cards,
 * NameOn and Pick do the work on the character picker.
 */
using Tavren.Dungeons;
using Tavren.Engine.Figures;
using Tavren.Screens.Characters;
using Tavren.Screens.Dungeon;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Tests;

public sealed class DungeonMatchTests
{
    private static GameController Controller => GameController.Instance;

    /// <summary>
    /// Fetched from the player manager at each use, so an assertion sees the formation as it is
    /// after the taps or the restart before it.
    /// </summary>
    private static PartyData Party => Controller.PlayerManager.GetDungeonPartyData();

    [Fact]
    public void CellsSwapRemoveAndAddMembersButNeverAFourthAndTheServerKeepsTheResult()
    {
        using var game = Playtest.AtHome();
        game.OpenFloor();
        // Members and cells are noted before anything is tapped, because the steps below move them
        // and the checks speak of the original places.
        var (first, second) = (Party.GetCharacter1()!, Party.GetCharacter2()!);
        var (firstCell, secondCell) = (Party.GetCharacter1Position(), Party.GetCharacter2Position());
        // Units holds one character id per position and 0 for a free one, so the index of a 0 is
        // itself a cell; this takes the last free one.
        var empty = (PartyPosition)Party.Units.LastIndexOf(0);
        game.TapCell(empty);
        Assert.True(game.Shows("これ以上編成できません。"));
        game.Use("OK");

        game.TapCell(secondCell);
        // The picker lists the tapped cell's own member first, and the other party member after
        // it.
        Assert.Equal([second.Master.CharacterName, first.Master.CharacterName], Cards().Take(2).Select(NameOn));
        // Picking someone who stands in another cell swaps the two instead of fielding that
        // character twice.
        Pick(game, first.Master.CharacterName);
        Assert.Equal((second, first), (Party.GetCharacterByPosition(firstCell), Party.GetCharacterByPosition(secondCell)));

        // After the swap this cell holds the second character, so picking that name again takes
        // them out. That frees the place which lets the empty cell be filled next.
        game.TapCell(firstCell);
        Pick(game, second.Master.CharacterName);
        game.TapCell(empty);
        Pick(game, "ガルド");
        Assert.Equal((null, "ガルド"), (Party.GetCharacterByPosition(firstCell), Party.GetCharacterByPosition(empty)?.Master.CharacterName));
        Assert.Equal($"{Party.GetPower()}", game.TextOf("playerPowerText"));
        Assert.Equal(4, Scenes.Components<UIParty3DView>().Single().Object.AllInDescendants<Figure>().Count(figure => figure.IsRunning));

        var units = Party.Units.ToList();
        using var again = game.Restart().GoHome();
        // Compared with a copied list, so the formation read after the restart must match cell by
        // cell, zeros included.
        Assert.Equal(units, Party.Units);
    }

    [Fact]
    public void APressOnAControlOrUnderTheTouchLockPicksNoCell()
    {
        using var game = Playtest.AtHome();
        game.OpenFloor();
        var screen = game.Screen<Dungeon.UIDungeonMatchPresenter>();
        UIController.instance.SetScreenTouchable(screen, false);
        game.TapCell(Party.GetCharacter1Position());
        UIController.instance.SetScreenTouchable(screen, true);
        // A stretched control laid over the screen, which has to take the press itself; the touch
        // lock is already lifted, so this second tap tests the control alone.
        screen.root.With(Kit.Stack().Stretched().Pressable(out _));
        game.Step();
        game.TapCell(Party.GetCharacter1Position());

        // One check serves both taps, since the picker would be open if either had reached a cell.
        Assert.False(game.IsOpen<UIPartySelectPresenter>());
    }

    [Fact]
    public void TheReadyButtonFollowsTheLevelAndTheIndexWhenItArrives()
    {
        using var game = Playtest.AtHome();
        // The stored level is keyed by 170001 while the server's answer below names 170002, and
        // the screen uses both: the first gives the level shown, the second the limit.
        Controller.Config.DungeonFloorLevel = new() { [170001] = 13 };
        game.Server.AnswerNext(
            ApiPath.DUNGEON_INDEX, new GetDungeonIndexResult { dungeons = [new() { dungeonCode = 170002, level = 11 }] });
        game.OpenFloor();
        // A cleared level of 11 opens 11 + 1 = 12. The stored 13 lies above that, so it is still
        // shown but the ready button is off until the level comes down by one.
        Assert.Equal(("Lv.13", "Lv.12まで挑戦可能", false), (game.TextOf("levelText"), game.TextOf("maxLevelText"), game.CanTap("readyButton")));

        game.Use("levelMinusButton");
        Assert.Equal(("Lv.12", true), (game.TextOf("levelText"), game.CanTap("readyButton")));

        game.Drag("levelSlider", new(900, 0));
        // The slider has already been dragged far to the right, so this tap shows that the plus
        // button does not go past 50.
        game.Use("levelPlusButton");
        Assert.Equal("Lv.50", game.TextOf("levelText"));
    }

    [Fact]
    public void AStoredLevelThatTheIndexAllowsCanSetOutAsSoonAsTheIndexArrives()
    {
        using var game = Playtest.AtHome();
        Controller.Config.DungeonFloorLevel = new() { [170001] = 12 };
        game.Server.AnswerNext(
            ApiPath.DUNGEON_INDEX, new GetDungeonIndexResult { dungeons = [new() { dungeonCode = 170002, level = 11 }] });
        // Delays the index behind the opening of the screen. The stored 12 equals the limit of 11
        // + 1, so the button must come on by the answer alone, without the level being touched.
        game.Server.Latency = 1;
        game.OpenFloor();

        Assert.Equal(("Lv.12", true), (game.TextOf("levelText"), game.CanTap("readyButton")));
    }

    [Theory]
    [InlineData(true, "パーティが編成されていません")]
    [InlineData(false, "シジルの所持数がいっぱいのため開始できません。")]
    public void NoRunStartsWithoutAPartyOrWithAFullBox(bool isPartyEmpty, string message)
    {
        using var game = Playtest.AtHome();
        var sigils = Controller.PlayerManager.PlayerData.Sigils;
        // Fills the box to 100. With 30 sigils owned, the range gives 30 to 99 and the ids -30 to
        // -99, which differ from one another. More than 100 owned would make the count negative
        // and Range throw.
        sigils.AddRange(Enumerable.Range(sigils.Count, 100 - sigils.Count).Select(index =>
            new Sigils.SigilData(-index, sigils[0].ConditionMaster, sigils[0].TargetMaster, sigils[0].ActionMaster)));
        // The box is full in both cases, so the empty party's message is expected even when the
        // other reason applies as well.
        Controller.PlayerManager.SetDungeonPartyData(isPartyEmpty ? new PartyData() : Party);
        game.OpenFloor();
        game.Use("readyButton");

        Assert.Equal((true, 0), (game.Shows(message), game.Server.CountOf(ApiPath.DUNGEON_START)));
    }

    /// <summary>
    /// Once the player has set out, also while the formation is still on its way, the way back is shut: the run that the server opens
    /// is the one the player plays.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackLeavesTheFloorOnlyBeforeTheRunSetsOut(bool isSettingOut)
    {
        using var game = Playtest.AtHome();
        game.OpenFloor();
        var second = Party.GetCharacter2()!.Master.CharacterName;
        game.TapCell(Party.GetCharacter1Position());
        // Raised after the picker has opened, so that the save sent by the next tap is what stays
        // under way.
        game.Server.Latency = 1;
        // The second member is picked into the first one's cell: a swap, and so a changed
        // formation that has to be saved.
        game.Tap(Cards().Single(card => NameOn(card) == second));
        game.StepUntil(() => game.CanTap("readyButton"), limitSeconds: 1, "the floor's screen");
        if (isSettingOut)
        {
            game.Tap("readyButton");
        }

        // Tapped with no step after the ready button, so in the setting-out case the formation's
        // save has not been answered yet.
        game.Tap("backButton");
        game.StepUntil(() => !game.Server.IsBusy, limitSeconds: 10, "the start's answer");
        game.Server.Latency = 0;
        game.Settle();

        // Having set out, the player gets exactly one start, stays on this screen and has a run;
        // otherwise back wins and none of the three holds.
        Assert.Equal(isSettingOut ? 1 : 0, game.Server.CountOf(ApiPath.DUNGEON_START));
        Assert.Equal(isSettingOut, game.IsOpen<UIDungeonMatchPresenter>());
        Assert.Equal(isSettingOut, game.Dungeon is not null);
    }

    [Fact]
    public void TheHomePartyDialogMakesWayForThePickerAndComesBackEitherWay()
    {
        using var game = Playtest.AtHome();
        // The second character2Button works only if backButton has brought the dialog back, so
        // this line checks the return without a pick, and the lines below the return with one.
        game.Use("homeConfigButton", "character2Button", "backButton", "character2Button");
        Assert.False(game.IsOpen<UIHomePartyPresenter>());
        Pick(game, "ガルド");

        // Characters are counted from zero here, so index 1 belongs to character2Button.
        Assert.Equal("ガルド", HomeConfigData.Load().GetCharacter(1)?.Master.CharacterName);
        game.Use("closeButton");
        Assert.True(game.CanTap("dungeonButton"));
    }

    [Fact]
    public void AnArenaBattleEndsTheSameShownOrSkipped()
    {
        using var game = Playtest.AtHome();
        var opponent = AccountSeed.Exhibition().ToData(Controller.MissionMasterDao);
        // Both battles use seed 7, the same turn limit and the same opponent, which leaves the
        // skip setting as the only argument that differs.
        UIHomePresenter.BattleResult[] results = [Play(skips: true), Play(skips: false)];

        Assert.Equal(results[0].Type, results[1].Type);
        Assert.All(results[1].BattleMatch.RedMembers, member => Assert.Contains(member.Unit, opponent.Characters));
        Assert.Equal(Home.SCENE, Scenes.Active.Name);

        UIHomePresenter.BattleResult Play(bool skips)
        {
            Controller.Config.IsBattleSkip = skips;
            // Home stays disabled while the battle runs and is given back when Play returns,
            // before the second call.
            using var hidden = Scenes.Active.RootComponent<Home>().BeginDisabling();
            var battle = UIHomePresenter.StartBattle(seed: 7, turnLimit: 30, opponent);
            game.WatchBattlesUntil(() => battle.IsCompleted);
            return game.Finish(battle);
        }
    }

    /// <summary>The tutorial sets out at once from its first formation, which must not be given back to nobody.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialsFirstFormationIsSentAgainUntilTakenAndItsRunIsFoughtWithIt(bool isRefused)
    {
        var game = Playtest.Start().GoHome(Account.New);
        try
        {
            (game.FrameSeconds, Controller.Config.IsBattleSkip) = (0.05, true);
            game.FollowTutorial(until: () => game.Has("DungeonPartySpotCharacterButton"));
            if (isRefused)
            {
                // The refusal is set up at the party cells and not earlier, so an earlier post
                // cannot use it up.
                game.Server.FailNext(ApiPath.PARTY_DUNGEON);
            }

            game.FollowTutorial(until: () => game.Shows("アリーナが解放されました！"));
            Assert.False(game.IsOpen<UIErrorDialogPresenter>(), "The first run ended in an error.");
            // A copy, so that the comparison after the restart is with what was fielded in the
            // first run.
            var fielded = Party.Units.ToList();
            Assert.Contains(fielded, id => id != 0);

            // The first run set out only once the server held its party.
            var beforeTheRun = game.Server.Requests.TakeWhile(request => request.Path != ApiPath.DUNGEON_START);
            // Counts the saves sent before the first start: one when it is taken at once, two when
            // the first is refused and sent again.
            Assert.Equal(isRefused ? 2 : 1, beforeTheRun.Count(request => request.Path == ApiPath.PARTY_DUNGEON));

            game.Settle();
            game = game.Restart().GoHome(Account.New);
            // The restarted game gets its party by logging in, so equality here means that the
            // server kept the formation the run was fought with.
            Assert.Equal(fielded, Party.Units);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>A run asked for while the formation is on its way waits for it, and never sets out with a party the server refused.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARunAskedForWhileTheFormationIsSentSetsOutOnlyWithAPartyTheServerTook(bool isRefused)
    {
        using var game = Playtest.AtHome();
        (game.FrameSeconds, Controller.Config.IsBattleSkip) = (0.05, true);
        game.OpenFloor();
        var member = Party.GetCharacter1()!;
        // Empties the party one member at a time, since picking the member of the tapped cell
        // removes them. The member chosen later is then alone in it, and a refusal leaves nobody.
        while (Party.GetCharacter1() is { } fielded)
        {
            game.TapCell(Party.GetCharacter1Position());
            game.PickCharacter(fielded);
        }

        game.TapCell(PartyPosition.FC);
        game.Server.Latency = 2;
        if (isRefused)
        {
            game.Server.FailNext(ApiPath.PARTY_DUNGEON);
        }

        game.Tap(Cards().Single(card => NameOn(card) == member.Master.CharacterName));
        game.StepUntil(() => game.CanTap("readyButton"), limitSeconds: 1, "the floor's screen");
        game.Tap("readyButton");
        // Waits for the refusal, after which the server is idle, or for the start that follows an
        // accepted save.
        game.StepUntil(() => !game.Server.IsBusy || game.Server.CountOf(ApiPath.DUNGEON_START) > 0, limitSeconds: 10, "the save's answer");
        game.Server.Latency = 0;
        if (isRefused)
        {
            game.Use("UIDialogPresenter/okButton");
        }

        game.Settle();
        Assert.False(game.IsOpen<UIErrorDialogPresenter>(), "The run set out with nobody.");
        // A refused save must cancel the waiting run altogether: no start is sent, not even with
        // the old party.
        Assert.Equal(isRefused ? 0 : 1, game.Server.CountOf(ApiPath.DUNGEON_START));
        Assert.Equal(isRefused ? null : member, Party.GetCharacter1());
    }

    /// <summary>
    /// Cards keep the order in which the scene yields its components, which the check of the first
    /// two names in the picker relies on.
    /// </summary>
    private static IEnumerable<SceneObject> Cards() => Scenes.Components<UIPartySelect_RowCellView>().Select(cell => cell.Object);

    private static string NameOn(SceneObject card) => card.FindNamed("nameText")!.Require<Label>().Text;

    [Fact]
    public void EachStepOfARunAnswersOnlyToItsOwnTest()
    {
        using var game = Playtest.AtHome();
        // The records are chained by their own transitions, without a screen, to get one state of
        // each kind.
        var standby = new UIDungeonMatchPresenter.State.Standby(Controller.DungeonMapOptionsMasterDao.Floor1()!);
        var preparing = standby.Ready(level: 1, DungeonSceneType.DungeonFloor1);
        var inQuest = preparing.Prepared(new() { questId = 3, seed = 5 });
        var returned = inQuest.Return(DungeonRun.ResultType.Clear, new());
        UIDungeonMatchPresenter.State[] states = [standby, preparing, inQuest, returned];

        // Each row has at most one true value. The returned state answers to none of the three
        // tests, so code that branches on them has to treat it separately.
        Assert.Equal(
            [(true, false, false), (false, true, false), (false, false, true), (false, false, false)],
            states.Select(state => (state.IsStandby, state.IsPreparing, state.IsInQuest)));
    }

    /// <summary>
    /// Settles after the tap, so the pick and what it sets off are over before the caller asserts.
    /// Tests that need the save still under way tap the card themselves.
    /// </summary>
    private static void Pick(HeadlessGame game, string name)
    {
        game.Tap(Cards().Single(card => NameOn(card) == name));
        game.Settle();
    }
}
