/*
 * Plays the tutorial headlessly against a test server by tapping named controls, and checks that
 * companions, requests and the stored home setup come out right even when a request is refused or
 * the game is relaunched midway. Most tests begin with Newcomer, follow the guide to a chosen
 * moment with FollowTutorial, cause trouble there, and compare Player with HomeConfigData or with
 * the server's request counts. A restart hands back the game to go on with, so most tests that
 * relaunch keep it in one variable, apply Quick again before going home, and dispose of the latest
 * one in a finally block.
 */
using System.Numerics;
using Tavren.Engine.Figures;
using Tavren.Battles;
using Tavren.Screens.Arena;
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// A marker and not the name of a control: EverySpotLiesOnTheControlThatItStandsFor recognises
    /// it and measures the leftmost card on the screen instead of looking a name up.
    /// </summary>
    private const string FIRST_CARD = "the first card of the picker";

    /// <summary>What a new account wears before the tutorial gives it a companion's.</summary>
    private const int FIRST_ICON = 1;

    /// <summary>Where each choice of the tutorial is made, with the companion on its left.</summary>
    private static readonly (GuideStep Choosing, int Code)[] Choices =
        [(GuideStep.ChoosingFirst, 110001), (GuideStep.ChoosingSecond, 110002), (GuideStep.ChoosingThird, 110006)];

    /// <summary>
    /// Looked up at each use and not kept in a field, so that Player, Companions and Quick work on
    /// the current instance after a restart.
    /// </summary>
    private static GameController Controller => GameController.Instance;

    private static PlayerData Player => Controller.PlayerManager.PlayerData;

    /// <summary>
    /// A lazy query: an assertion reads the characters as they stand at that moment, in the order
    /// in which the player holds them.
    /// </summary>
    private static IEnumerable<int> Companions => Player.Characters.Select(character => character.CharacterCode);

    /// <summary>
    /// Goes the whole way without Quick, so the frames are shorter (0.05 s against 0.1 s) and
    /// battle skip is not switched on. FollowTutorial makes the left-hand choices unless told
    /// otherwise, which is why the companions match Choices.
    /// </summary>
    [Fact]
    public void ANewPlayerTapsFromAnEmptyFolderToANewTier()
    {
        using var game = Playtest.Start(isDevelopmentRun: false).GoToTitle();
        game.FrameSeconds = 1.0 / 20;
        game.Use("layer", "同意する");
        game.FollowTutorial(until: game.IsOpen<UIProfileNamePresenter>);
        game.Type("nameInput", "ながれぼし");
        game.FollowTutorial(until: () => game.Shows("アリーナが解放されました！"));
        Assert.Equal([110001, 110002], Companions);
        Assert.True(game.IsOpen<Dungeon.UIDungeon2Presenter>(), "The arena stays locked where its floor was cleared.");
        game.Use("UIDialogPresenter/okButton");
        Assert.Equal(GuideStep.ToArena, game.Screen<UITutorialPresenter>().guide);

        game.FollowTutorial(until: game.IsOpen<UIArenaResultPresenter>);
        Assert.Equal(BattleResultType.Victory, game.AwaitResult().ResultType);
        game.FollowTutorial();
        Assert.Equal([110001, 110002, 110006], Companions);
        // The home setup stores character ids and not codes, and must keep the player's own order.
        Assert.Equal(Player.Characters.Select(character => character.Id), HomeConfigData.Load().Units);
        // The training match was won without the server: neither a matching nor a start was
        // requested.
        Assert.Equal(0, game.Server.CountOf(ApiPath.ARENA_START) + game.Server.CountOf(ApiPath.ARENA_MATCHING));
        Assert.False(game.CanTap("reloadButton"));

        game.FieldEveryone(Player.ArenaParty);
        game.Use("backButton", "rankButton");
        // The number of matches needed is left open: the loop stops as soon as the tier changes
        // and gives up after 12, in which case the tier check after the restart fails.
        for (var matches = 0; matches < 12 && Player.ArenaRank.Tier() == ArenaRankTier.Bronze4; matches++)
        {
            game.Challenge(opponent: 3);
            game.Use("againButton");
        }

        // Checking after a restart shows that name, icon and tier outlive the running game.
        using var again = game.Restart().GoHome();
        Assert.Equal(("ながれぼし", 210001, ArenaRankTier.Bronze3), (Player.Name, Player.IconCode, Player.ArenaRank.Tier()));
        Assert.True(again.CanTap("arenaButton"));
    }

    [Fact]
    public void QuittingAfterAnyMoveStrandsNobodyAndGrantsNobodyTwice()
    {
        // A chapter starts over after a quit, so the player quits after every move that they have not made before.
        var game = Newcomer();
        try
        {
            // The key tells apart moves that look alike at different times: the same tap counts as
            // new once the progress, the guide step or the number of finished dungeon runs has
            // changed. When Add returns false the player just goes on, and that is how a chapter
            // that starts over gets past the moves already quit after.
            var seen = new HashSet<(int Progress, GuideStep Step, string Move, int Floors)>();
            for (var moves = 0; !game.HasFinishedTutorial; moves++)
            {
                // Turns a tutorial that loops through restarts for good into a failure instead of
                // a hang.
                Assert.True(moves < 1500, "The tutorial never ends.");
                var move = game.TakeNextMove(side: 'B');
                if (seen.Add((Player.TutorialProgress, game.Screen<UITutorialPresenter>().guide, move, game.Server.CountOf(ApiPath.DUNGEON_END))))
                {
                    game = Quick(game.Restart()).GoHome(Account.New);
                    // The progress equals the number of companions granted: progress 2 with three
                    // characters would be a double grant, and with one character a lost one.
                    Assert.Equal(Player.TutorialProgress, Player.Characters.Count);
                    // A companion is stranded when the player owns it but the home setup has no
                    // place for it.
                    Assert.All(Player.Characters, character => Assert.Contains(character.Id, Player.HomeConfig.Units));
                    // Side B's first companion is 110004, so the icon changes to that one's with
                    // the first grant and stays there through the later ones.
                    Assert.Equal(Player.TutorialProgress == TutorialProgress.None ? FIRST_ICON : IconOf(110004), Player.IconCode);
                }
            }

            Assert.Equal([110004, 110003, 110007], Companions);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ACompanionWhoseGrantWasNeverAnsweredStandsAtHomeAfterARelaunch(int step, bool isFirstAskRefused)
    {
        var game = Newcomer();
        try
        {
            // Steps count from 1, so step 2 takes (ChoosingSecond, 110002).
            var (choosing, code) = Choices[step - 1];
            // The confirmation window alone does not tell which of the three choices is being
            // made, so the guide step is checked as well.
            game.FollowTutorial(until: () => game.Has("CharacterConfirm") && game.Screen<UITutorialPresenter>().guide == choosing);
            var granted = GrantUnseen(game, step, code);
            // The setup as the game knew it before the relaunch; the new id must be missing here,
            // or the rest would prove nothing.
            var stored = HomeConfigData.Load().Units;
            Assert.DoesNotContain(granted, stored);

            game = Quick(game.Restart());
            if (isFirstAskRefused)
            {
                // Refuses the first question after the relaunch. The stored setup must then stay
                // as it was, and another relaunch gets to ask again.
                game.Server.FailNext(ApiPath.PLAYER_TUTORIAL);
                game.GoHome(Account.New).Use("UIDialogPresenter/okButton");
                Assert.Equal(stored, HomeConfigData.Load().Units);
                game = Quick(game.Restart());
            }

            game.GoHome(Account.New);
            // The icon belongs to the first companion whichever step was left unanswered.
            Assert.Equal((step, IconOf(110001)), (Player.TutorialProgress, Player.IconCode));
            // The companion must stand in the slot of its step: for step 2 its id is at index 1,
            // and 1 + 1 = 2. A missing id gives -1 + 1 = 0 and fails.
            Assert.Equal(step, Array.IndexOf([.. HomeConfigData.Load().Units], granted) + 1);
            // Counts the figures really standing in the scene, since a stored id alone does not
            // show that its companion appeared.
            Assert.Equal(step, game.Screen<UIHome3DPresenter>().root.Children.Count(child => child.IsActive && child.Get<Figure>() is not null));

            game.FollowTutorial();
            Assert.Equal(Player.Characters.Select(character => character.Id), HomeConfigData.Load().Units);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// A home with no stored setup asks the server whom the tutorial granted; when that is refused, it asks again as soon as it
    /// shows again, or its own tab is pressed, and the companions stand there.
    /// </summary>
    [Theory]
    [InlineData("homeButton")]
    [InlineData("missionButton", "backButton")]
    public void AHomeWhoseAskForTheCompanionsWasRefusedAsksAgainWhenItShowsAgain(params string[] taps)
    {
        var game = Newcomer();
        try
        {
            // ToList makes the three grants happen here and in order, with progress 1, 2 and 3; a
            // bare Select would put them off until after the restart.
            var granted = Choices.Select((choice, index) => GrantUnseen(game, index + 1, choice.Code)).ToList();
            game = Quick(game.Restart());
            game.Server.FailNext(ApiPath.PLAYER_TUTORIAL);
            game.GoHome(Account.New).Use("UIDialogPresenter/okButton");
            // Zeros are empty slots: the refused question left nobody in the setup.
            Assert.Equal([0, 0, 0], HomeConfigData.Load().Units);

            game.Use(taps);
            Assert.Equal(granted, HomeConfigData.Load().Units);
            Assert.Equal(3, game.Screen<UIHome3DPresenter>().root.Children.Count(child => child.IsActive && child.Get<Figure>() is not null));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(ApiPath.PLAYER_NAME, GuideStep.Naming)]
    [InlineData(ApiPath.PLAYER_TUTORIAL, GuideStep.ChoosingFirst)]
    [InlineData(ApiPath.PLAYER_TUTORIAL, GuideStep.ChoosingSecond)]
    [InlineData(ApiPath.PLAYER_TUTORIAL, GuideStep.ChoosingThird)]
    public void ARequestOfTheTutorialRefusedOnceEndsItAsAnUnbrokenOneDoes(string path, GuideStep refusedAt)
    {
        var game = Newcomer();
        try
        {
            game.FollowTutorial(until: () => game.Screen<UITutorialPresenter>().guide == refusedAt);
            game.Server.FailNext(path);
            game.FollowTutorial();
            // Without a refusal there are three tutorial posts, one for each choice, and one name
            // post. The refused request is counted too, so exactly 4 or 2 are expected, which also
            // rules out a needless extra post.
            var unbroken = path == ApiPath.PLAYER_TUTORIAL ? Choices.Length : 1;
            Assert.Equal(unbroken + 1, game.Server.CountOf(path));
            // The first pass checks the game that finished the tutorial, the second the same
            // account after a relaunch. The relaunch that ends the second pass merely has to reach
            // home.
            for (var launch = 0; launch < 2; launch++)
            {
                Assert.Equal(Choices.Select(choice => choice.Code), Companions);
                Assert.Equal(Player.Characters.Select(character => character.Id), HomeConfigData.Load().Units);
                Assert.Equal(IconOf(110001), Player.IconCode);
                game = Quick(game.Restart()).GoHome(Account.New);
            }
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstCompanionsIconIsTheServersThoughItsPostIsRefusedOrTheGameQuitsOnTheNewcomer(bool quitsOnTheNewcomer)
    {
        var game = Newcomer();
        try
        {
            game.FollowTutorial(until: () => game.Has("CharacterConfirm"));
            game.Server.FailNext(ApiPath.PLAYER_ICON);
            // One case leaves while the new companion is still being presented; the other waits
            // until the guide has moved on and the server is idle, so that the refusal has been
            // dealt with.
            game.FollowTutorial(until: () => quitsOnTheNewcomer
                ? game.IsOpen<UICharacterReleaseResultPresenter>()
                : game.Screen<UITutorialPresenter>().guide == GuideStep.ToDungeon && !game.Server.IsBusy);
            Assert.Equal(IconOf(110001), Player.IconCode);

            game = Quick(game.Restart()).GoHome(Account.New);
            Assert.Equal((TutorialProgress.FirstCompanion, IconOf(110001)), (Player.TutorialProgress, Player.IconCode));
            Assert.Equal(GuideStep.ToDungeon, game.Screen<UITutorialPresenter>().guide);
            // The only companion has to fill the first slot, not just any.
            Assert.Equal(Player.Characters.Single().Id, HomeConfigData.Load().Units[0]);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2100, 900)]
    public void EverySpotLiesOnTheControlThatItStandsFor(int width, int height)
    {
        using var game = Newcomer();
        // The size is set before any spot is measured, so that the layout under test is the one
        // for this screen.
        game.Host.PixelSize = (width, height);
        (string Spot, string? Control)[] spots =
        [
            ("HomeSpotDungeon", "dungeonButton"), ("DungeonSpot1stFloor", "dungeon1Button"), ("DungeonSetupSpotParty", null),
            ("DungeonPartySpotCharacter", FIRST_CARD), ("DungeonSetupSpotReady", "readyButton"),
            ("ArenaSpotFree", "freeButton"), ("ArenaSetupSpotParty", null), ("ArenaPartySpotCharacter", FIRST_CARD),
            ("ArenaSetupSpotReady", "opponent1/対戦"),
        ];
        // The spots are listed in the order in which the tutorial reaches them, because each
        // search carries on from where the last one ended.
        foreach (var (spot, control) in spots)
        {
            game.FollowTutorial(until: () => game.Has(spot));
            var hole = game.Find(spot).GetInDescendants<CutOutMask>()!.Rect.ScreenBox;
            if (control is null)
            {
                // A seat of the party is no control but a cell of the 3D view, so the centre of
                // the hole is translated into a cell.
                Assert.Equal(Formation.FrontCenter, Scenes.Components<UIParty3DView>().Single().CellAt(hole.At(Anchor.Center)));
            }
            else
            {
                var box = control == FIRST_CARD
                    ? Scenes.Components<UIPartySelect_RowCellView>().Select(card => card.Object.Rect.ScreenBox).MinBy(card => card.Min.X)
                    : game.Find(control).Rect.ScreenBox;
                // Adds the distances of two opposite corners, so place and size both count. A hole
                // shifted by 10 pixels gives 20 and passes; one shifted by 13 gives 26 and fails.
                Assert.True(Vector2.Distance(hole.Min, box.Min) + Vector2.Distance(hole.Max, box.Max) < 25, $"{spot} misses {control}.");
            }

            var pointer = game.Find(spot).GetInDescendants<ArrowAnimation>()!.Object.Parent!;
            var covered = pointer.Children.Select(part => part.Rect.ScreenBox).ToList();
            // Clipping to the screen leaves a box unchanged when all of it is inside, so an arrow
            // part that sticks out fails.
            Assert.All(covered, part => Assert.Equal(part, part.Intersect(new Box(0, 0, width, height))));
            Assert.False(ScreenText.Outside(game.Find(spot)).Any(word => covered.Exists(part => ScreenText.Overlap(part, word))), $"{spot} hides some text.");

            // Taps the right edge halfway down, (1278, 360) on a 1280 by 720 screen, which must
            // not dismiss the spot.
            game.TapAt(new Vector2(width - 2, height / 2f));
            Assert.True(game.Has(spot), $"A tap beside {spot} ended it.");
        }
    }

    [Fact]
    public void AChoiceCanBeChangedAndRetriedButIsPostedOnceAtATime()
    {
        using var game = Newcomer();
        game.FollowTutorial(until: () => game.Has("CharacterConfirm"));
        game.Use("選びなおす", "Character1BButton");
        Assert.Equal("イグナを解放します。", game.TextOf("CharacterConfirmText"));

        game.Server.FailNext(ApiPath.PLAYER_TUTORIAL);
        game.Use("CharacterConfirmOkButton", "UIDialogPresenter/okButton");
        PressAgainWhileSent(game, "CharacterConfirmOkButton");

        // The refused post and its retry make 2; a third would mean that the press during the
        // retry was sent as well.
        Assert.Equal(2, game.Server.CountOf(ApiPath.PLAYER_TUTORIAL));
        Assert.Single(game.Screens.OfType<UICharacterReleaseResultPresenter>());
        Assert.Equal([110004], Companions);
    }

    [Fact]
    public void TheNameComesFilledInAndASecondPressWhileItIsSentPostsNothing()
    {
        using var game = Newcomer();
        game.FollowTutorial(until: game.IsOpen<UIProfileNamePresenter>);
        // Read before anything is typed, so the text is what the game itself filled in.
        Assert.Equal(Player.Name, game.TextOf("nameInput"));
        Assert.NotEmpty(Player.Name);

        PressAgainWhileSent(game, "applyButton");

        Assert.Equal(1, game.Server.CountOf(ApiPath.PLAYER_NAME));
        Assert.Equal(GuideStep.OfferFirst, game.Screen<UITutorialPresenter>().guide);
    }

    [Fact]
    public void GoingHomeFromTheTrainingMatchStillLeadsToOneLastChapter()
    {
        using var game = Newcomer();
        game.FollowTutorial(until: game.IsOpen<UIArenaResultPresenter>).AwaitResult();
        Assert.False(game.Has("logButton") || game.Has("rematchButton"));

        game.Use("ホームへ");
        // The player has left the path by going home, and the guide must still bring them to an
        // arena match.
        game.FollowTutorial(until: game.IsOpen<UIArenaMatchPresenter>);
        Assert.Equal(GuideStep.FirstMatch, game.Screen<UITutorialPresenter>().guide);
        Assert.Empty(Scenes.Components<TutorialSpot>());
    }

    [Fact]
    public void QuittingRightAfterTheTrainingMatchLeavesHomePointingAtTheArena()
    {
        var game = Newcomer();
        try
        {
            game.FollowTutorial(until: game.IsOpen<UIArenaResultPresenter>).AwaitResult();
            game = Quick(game.Restart()).GoHome(Account.New);
            // The training match grants nobody, so the progress is still that of the second
            // companion, and the guide has to pick up at the arena from there.
            Assert.Equal(TutorialProgress.SecondCompanion, Player.TutorialProgress);

            game.FollowTutorial(until: () => game.Has("HomeSpotArena"));
            Assert.True(game.IsOpen<UIHomePresenter>());
            var hole = game.Find("HomeSpotArena").GetInDescendants<CutOutMask>()!.Rect.ScreenBox;
            var tab = game.Find("arenaButton").Rect.ScreenBox;
            Assert.True(Vector2.Distance(hole.Min, tab.Min) + Vector2.Distance(hole.Max, tab.Max) < 25);
            game.Use("HomeSpotArenaButton");
            Assert.True(game.IsOpen<UIArenaPresenter>());
            Assert.Equal(GuideStep.ArenaIntroduced, game.Screen<UITutorialPresenter>().guide);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void DecliningARunBeforeTheFloorIsClearedPointsNobodyAtTheLockedArena()
    {
        var game = Newcomer();
        try
        {
            game.FollowTutorial(until: () => Controller.TutorialState == TutorialState.DungeonDone);
            // Makes sure of the combination under test: the tutorial state says that the dungeon
            // part is done while the arena is still locked.
            Assert.False(Controller.ArenaEnableProperty.CurrentValue);
            game.OpenFloor();
            game.Depart();

            game = Quick(game.Restart()).GoHome(Account.New);
            // The run was left under way by the restart; giving it up must not pass for clearing
            // the floor.
            game.Use("あきらめる");
            Assert.False(game.Has("HomeSpotArena") || game.Has("guideButton"), "The guide congratulates on a floor that nobody cleared.");
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void ALoginForgetsHowFarTheLastOneCame()
    {
        using var game = Playtest.AtHome();
        // Plants a state as if left over from an earlier login; the GoHome that follows logs in
        // again and has to drop it.
        Controller.TutorialState = TutorialState.TrainingMatch;
        game.GoHome().Use("arenaButton", "rankButton");

        Assert.False(game.Has("guideButton"));
    }

    /// <summary>The server grants a companion as the game asked, and the game is closed before the reply reaches it.</summary>
    private static int GrantUnseen(HeadlessGame game, int step, int code)
    {
        // A second client with a platform of its own talks to the handler behind game.Server, so
        // the running game hears nothing of the grant. It opens the account by the stored player
        // code, which makes the grant land on the same player.
        var elsewhere = new GameController(new MemoryPlatform().ToPlatform(game.Server.InnerHandler!)).ApiClient;
        elsewhere.Authorized(game.Finish(elsewhere.PostAuthentication()).token!);
        game.Finish(elsewhere.PostPlayerAccount(PlayerManager.LoadPlayerCode()));
        return game.Finish(elsewhere.PostPlayerTutorial(new() { tutorialProgress = step, characterCode = code })).character!.id;
    }

    /// <summary>
    /// Takes the first icon listed for the character, and throws when there is none.
    /// </summary>
    private static int IconOf(int characterCode) =>
        Controller.ProfileIconMasterDao.List.First(icon => icon.CharacterCode == characterCode).Code;

    /// <summary>Presses a button, and again past the click lock while the slow server has yet to answer.</summary>
    private static void PressAgainWhileSent(HeadlessGame game, string button)
    {
        // The reply takes 2 seconds and the second tap comes after 1, so it falls between sending
        // and answer. The point is worked out beforehand, so both taps hit the same place whatever
        // the screen shows by then.
        game.Server.Latency = 2;
        var point = game.Find(button).Rect.ScreenBox.At(Anchor.Center);
        game.TapAt(point);
        game.StepSeconds(1);
        game.TapAt(point);
        game.Settle();
    }

    private static HeadlessGame Newcomer() => Quick(Playtest.Start()).GoHome(Account.New);

    /// <summary>
    /// Speeds a game up with longer frames and skipped battles. The skip is set on the current
    /// controller's configuration, so call this after a start or restart and not before.
    /// </summary>
    private static HeadlessGame Quick(HeadlessGame game)
    {
        (game.FrameSeconds, Controller.Config.IsBattleSkip) = (0.1, true);
        return game;
    }
}
