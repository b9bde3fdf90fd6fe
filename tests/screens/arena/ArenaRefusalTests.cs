/*
 * Plays ranked matches and edits the arena party while requests are refused once, an answer is
 * lost or the game is relaunched in the middle of a request, and checks that a match counts once
 * and that device and server agree. FailNext arranges the next refusal of a path, and CountOf
 * tells how many requests went to it, refused ones included. AtMatch brings a game to the choice
 * of opponents, KillAround stops one at a Moment of a request, and AssertAsAFreshLoginFinds
 * compares the device with a new login, which makes it a test's last step.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Screens.Arena;
using Tavren.Screens.Characters;
using Tavren.Screens.TitleHome;
using Tavren.Server;

namespace Tavren.Screens.Tests;

/// <summary>A match and the arena party when the server refuses a request once, or the game is killed around one.</summary>
public sealed class ArenaRefusalTests
{
    /// <summary>
    /// The button of the dialog that reports a refusal. For the end of a match that was just
    /// played, pressing it sends the request again.
    /// </summary>
    private const string OK = "UIDialogPresenter/okButton";

    /// <summary>
    /// Where on a request's way KillAround stops the game. It reaches the first by a long latency,
    /// the second by stopping as soon as the request is counted, and the third by letting the game
    /// settle.
    /// </summary>
    public enum Moment
    {
        /// <summary>The request is on its way and the server has not seen it.</summary>
        BeforeArrival,

        /// <summary>The server has acted on it, and its answer has not come.</summary>
        BeforeReply,

        /// <summary>The answer has been taken.</summary>
        AfterReply,
    }

    public static TheoryData<Moment> Moments => [.. Enum.GetValues<Moment>()];

    private static GameController Controller => GameController.Instance;

    /// <summary>
    /// Looked up at each use, so after a relaunch it gives what the controller holds then. A value
    /// from before a match or a relaunch has to be copied to a local first.
    /// </summary>
    private static PlayerData Player => Controller.PlayerManager.PlayerData;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayedMatchWhoseEndIsRefusedIsSentAgainAndCountsOnce(bool isRefused)
    {
        using var game = AtMatch();
        var before = Player.ArenaRank;
        if (isRefused)
        {
            game.Server.FailNext(ApiPath.ARENA_END);
        }

        // Quick has turned battle skipping on, so this tap leads through the whole battle to the
        // request that ends it.
        game.Use("opponent1/対戦");
        if (isRefused)
        {
            game.Use(OK);
        }

        var result = ResultWithin(game);
        // The outcome may be a victory or a defeat, so the expected rank is worked out from the
        // one reported. Had the end counted twice, the rank after it would be off by a second
        // match.
        Assert.Equal((before, Counted(before, result.ResultType)), (result.RankBefore, result.RankAfter));
        // The refused request and its repeat make two, though they settle a single match.
        Assert.Equal(isRefused ? 2 : 1, game.Server.CountOf(ApiPath.ARENA_END));

        game.Use("againButton");
        var next = game.Challenge();
        Assert.Equal(result.RankAfter, next.RankBefore);
        AssertAsAFreshLoginFinds(game);
    }

    [Fact]
    public void AnEndRefusedWithTheWayBackToTheTitleIsOfferedAtTheNextLogin()
    {
        using var game = AtMatch();
        var before = Player.ArenaRank;
        // This error code offers only the way to the title, by exitButton, where the plain refusal
        // offers to send again.
        game.Server.FailNext(ApiPath.ARENA_END, ApiServerError.ErrorCode.InvalidRequestError);
        game.Use("opponent1/対戦", "exitButton");
        game.Await<UITitlePresenter>();
        // One request only: nothing was sent again on the way to the title, so the match is still
        // open on the server.
        Assert.Equal(1, game.Server.CountOf(ApiPath.ARENA_END));

        Quick(game.GoHome()).Use("resumeButton");
        var result = ResultWithin(game);
        Assert.Equal((before, Counted(before, result.ResultType)), (result.RankBefore, result.RankAfter));
        AssertAsAFreshLoginFinds(game);
    }

    /// <summary>
    /// The server settles the end, and its answer never comes: the device cannot tell a lost answer from a lost request, so it sends
    /// nothing again and goes back to the title, where a login finds the match settled once.
    /// </summary>
    [Fact]
    public void AnEndWhoseAnswerIsLostIsNotSentAgainAndALoginFindsItSettledOnce()
    {
        // The game and its server keep their data in this folder, where the relaunched game finds
        // it again.
        var folder = Directory.CreateTempSubdirectory("tavren").FullName;
        HeadlessGame? first = null;
        // The options are needed to build the network, and the network to start the game, so the
        // clock is a lambda that looks up the game's calendar when it is asked. A call before
        // first is assigned would fail on null.
        var options = new ServerOptions(folder, () => first!.Host.Calendar.GetLocalNow()) { PasswordIterations = 1000 };
        var network = new LosingNetwork(ServerConnection.Embedded(options, Background.Run));
        try
        {
            first = Playtest.OnDevice(folder, network);
            Quick(first).GoHome();
            first.Use("arenaButton", "rankButton");
            var before = Player.ArenaRank;
            // Set only now, so that the requests of the login and the matching get their answers.
            network.LosesNextAnswerTo = ApiPath.ARENA_END;
            first.Use("opponent1/対戦", "exitButton");
            first.Await<UITitlePresenter>();
            Assert.Equal(1, first.Server.CountOf(ApiPath.ARENA_END));

            using var game = Quick(first.Restart()).GoHome();
            Assert.False(game.CanTap("resumeButton"), "A match the server settled is offered again.");
            Assert.Null(Player.PendingMatchId);
            // The device never learned the outcome, so either rank is right as long as it is one
            // match away from the rank before.
            Assert.Contains(Player.ArenaRank, (ArenaRank[])[Counted(before, BattleResultType.Victory), Counted(before, BattleResultType.Defeat)]);
        }
        finally
        {
            // A game started again on the folder deletes it when it ends; one that failed earlier leaves it.
            first?.Dispose();
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Each case names the path refused once, or null for none, and the answer to the offer of the
    /// open match.
    /// </summary>
    [Theory]
    [InlineData(null, "resumeButton")]
    [InlineData(null, "cancelButton")]
    [InlineData(ApiPath.ARENA_PENDING, "resumeButton")]
    [InlineData(ApiPath.ARENA_END, "resumeButton")]
    [InlineData(ApiPath.ARENA_END, "cancelButton")]
    public void AMatchLeftOpenCountsOnceThoughItsResumeIsRefused(string? refused, string answer)
    {
        using var first = AtMatch();
        // AtMatch turned skipping on. With it off the battle is still being played when the game
        // restarts, which leaves the match open on the server.
        Controller.Config.IsBattleSkip = false;
        var before = Player.ArenaRank;
        first.Use("opponent1/対戦");

        using var game = Quick(first.Restart()).GoHome();
        // With the end refused, resuming plays the battle, and OK sends its end again, so the
        // answer is pressed once. Cancelling sends the end straight away, and after OK the offer
        // still stands, so cancelButton is pressed a second time. Both ways come to two requests
        // for one counted match.
        if (refused is not null)
        {
            game.Server.FailNext(refused);
            game.Use(answer, OK);
        }

        // A refused answer is asked for again; the refused end of a battle that was played again is sent again.
        if (refused != ApiPath.ARENA_END || answer == "cancelButton")
        {
            game.Use(answer);
        }

        var result = ResultWithin(game);
        // Giving up the open match counts as a defeat. A resumed one counts by the outcome of its
        // battle.
        var counted = answer == "cancelButton" ? Counted(before, BattleResultType.Defeat) : Counted(before, result.ResultType);
        Assert.Equal((before, counted), (result.RankBefore, result.RankAfter));
        Assert.Equal(refused == ApiPath.ARENA_END ? 2 : 1, game.Server.CountOf(ApiPath.ARENA_END));

        // The exhibition account has cleared no floor on this device, which a relaunch would take for a locked arena.
        Controller.SetArenaEnable(true);
        game.Use("againButton", "arenaButton", "rankButton");
        // The next match must start from the rank counted once.
        Assert.Equal(counted, game.Challenge().RankBefore);
        AssertAsAFreshLoginFinds(game);
    }

    [Fact]
    public void AMatchAskedForWhileTheFormationIsSentWaitsForItAndIsNotFoughtWhenItIsRefused()
    {
        using var game = AtMatch();
        // Copied to a list, because the party itself changes while the save is on its way.
        var kept = Player.ArenaParty.Units.ToList();
        game.TapCell(Player.ArenaParty.GetCharacter1Position());
        (game.Server.Latency, var member) = (2, Player.ArenaParty.GetCharacter1()!);
        // The latency of two seconds set just above keeps the save on its way while the opponent
        // is tapped. Choosing the card of the member who already stands in the cell takes that
        // member out.
        game.Server.FailNext(ApiPath.PARTY_ARENA);
        game.Tap(CardOf(member));
        // The limit of one second is shorter than the latency, so the opponents must be open to a
        // tap before the save is answered.
        game.StepUntil(() => game.CanTap("opponent1/対戦"), limitSeconds: 1, "the choice of opponents");
        game.Tap("opponent1/対戦");
        game.Server.Latency = 0;
        game.Use(OK);

        Assert.Equal(kept, Player.ArenaParty.Units);
        // The match waited for the save and was dropped with its refusal: no start was ever
        // requested.
        Assert.Equal(0, game.Server.CountOf(ApiPath.ARENA_START));
        // An empty cell holds the id 0 and sends nobody to fight, so zeros are left out. Both
        // sides are sorted, as only who fought matters and not in which order.
        Assert.Equal(kept.Where(id => id != 0).Order(), game.Challenge().BattleMatch!.BlueMembers.Select(member => ((CharacterData)member.Unit).Id).Order());
    }

    [Theory]
    [InlineData(ApiPath.ARENA_START, Moment.BeforeArrival)]
    [InlineData(ApiPath.ARENA_START, Moment.BeforeReply)]
    [InlineData(ApiPath.ARENA_START, Moment.AfterReply)]
    [InlineData(ApiPath.ARENA_END, Moment.BeforeArrival)]
    [InlineData(ApiPath.ARENA_END, Moment.BeforeReply)]
    [InlineData(ApiPath.ARENA_END, Moment.AfterReply)]
    public void AMatchCountsOnceWhenTheGameIsKilledAroundItsRequests(string path, Moment moment)
    {
        // The frames set below are finer than Quick's, so the game stops close to the request.
        // Battles are skipped only in the cases about the end, which need the battle over to send
        // it; in the cases about the start the battle must still be open when the game is killed.
        using var first = AtMatch();
        (first.FrameSeconds, Controller.Config.IsBattleSkip) = (1.0 / 60, path == ApiPath.ARENA_END);
        var before = Player.ArenaRank;
        using var game = KillAround(first, path, moment, () => first.Tap("opponent1/対戦"));

        // A match is open when the server has seen its start but not its end. A start killed
        // before arrival was never known to it, so nothing is open; an end killed before arrival
        // leaves the match open; an end that arrived closed it, whether or not the answer was
        // taken.
        var isOpen = path == ApiPath.ARENA_END ? moment == Moment.BeforeArrival : moment != Moment.BeforeArrival;
        Assert.Equal(isOpen, game.CanTap("resumeButton"));
        if (isOpen)
        {
            game.Use("resumeButton");
            var result = ResultWithin(game);
            Assert.Equal(Counted(before, result.ResultType), result.RankAfter);
            game.Use("againButton");
        }
        else if (path == ApiPath.ARENA_END)
        {
            // The result was not read before the kill, so the rank may be either 100 points up or
            // that of a defeat, but not the old one or two matches away.
            Assert.Contains(Player.ArenaRank, (ArenaRank[])[before + 100, Counted(before, BattleResultType.Defeat)]);
        }
        else
        {
            // The server never saw this start, so the match costs nothing.
            Assert.Equal(before, Player.ArenaRank);
        }

        // Whether resumed, settled or never begun, no match may be left waiting.
        Assert.Null(Player.PendingMatchId);
        AssertAsAFreshLoginFinds(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedFormationIsGivenBackAndNeverFought(bool isRefused)
    {
        using var game = AtMatch();
        var kept = Player.ArenaParty.Units.ToList();
        var position = Player.ArenaParty.GetCharacter1Position();
        if (isRefused)
        {
            game.Server.FailNext(ApiPath.PARTY_ARENA);
        }

        game.TapCell(position);
        game.PickCharacter(Player.ArenaParty.GetCharacter1()!);
        if (isRefused)
        {
            game.Use(OK);
        }

        // Picking the member who already stands in the cell empties it. With units 0, 12, 7 and
        // position 1, an accepted change gives 0, 0, 7, and a refused one leaves 0, 12, 7.
        List<int> expected = isRefused ? kept : [.. kept.Select((id, cell) => cell == (int)position ? 0 : id)];
        Assert.Equal(expected, Player.ArenaParty.Units);
        // The strip shows the party's power, so the screen is checked as well as the data behind
        // it.
        Assert.True(game.Shows($"{new PartyData(expected).GetPower()}"), "The strip shows another party.");

        var fought = game.Challenge().BattleMatch!.BlueMembers.Select(member => ((CharacterData)member.Unit).Id).Order();
        Assert.Equal(expected.Where(id => id != 0).Order(), fought);
        AssertAsAFreshLoginFinds(game);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void AFormationStandsAsTheServerHasItWhenTheGameIsKilledAroundItsSave(Moment moment)
    {
        using var first = AtMatch();
        var position = Player.ArenaParty.GetCharacter1Position();
        first.TapCell(position);
        var member = Player.ArenaParty.GetCharacter1()!;
        var kept = Player.ArenaParty.Units.ToList();
        using var game = KillAround(first, ApiPath.PARTY_ARENA, moment, () => first.Tap(CardOf(member)));

        // The save holds exactly when the server has seen it, even if its answer never came. Only
        // a kill before arrival brings the old party back.
        Assert.Equal(moment == Moment.BeforeArrival, Player.ArenaParty.Units.SequenceEqual(kept));
        AssertAsAFreshLoginFinds(game);
    }

    [Theory]
    [InlineData(ApiPath.ARENA_MATCHING)]
    [InlineData(ApiPath.ARENA_START)]
    public void AnyOtherRefusalOfAMatchLeavesTheChoiceOfOpponentsAndCountsNothing(string path)
    {
        using var game = Playtest.AtHome();
        // The refusal is arranged at home, because opening the ranked arena already asks for
        // opponents.
        Quick(game).Server.FailNext(path);
        var before = Player.ArenaRank;
        game.Use("arenaButton", "rankButton");
        // After a refused matching, reloadButton asks for opponents again. A refused start leaves
        // the list standing, so Challenge below can pick from it right away.
        if (path == ApiPath.ARENA_MATCHING)
        {
            game.Use(OK, "reloadButton");
        }
        else
        {
            game.Use("opponent1/対戦", OK);
        }

        Assert.Equal(before, Player.ArenaRank);
        var result = game.Challenge();
        // The rank moves by the one match that was really fought; the refused try adds nothing.
        Assert.Equal((before, Counted(before, result.ResultType)), (result.RankBefore, result.RankAfter));
        AssertAsAFreshLoginFinds(game);
    }

    [Fact]
    public void ATrainingFormationThatWasRefusedIsSentAgainAndOutlivesARelaunch()
    {
        // The variable is replaced by the relaunched game, which a using declaration does not
        // allow, so a finally block disposes whichever game came last.
        var game = Quick(Playtest.Start()).GoHome(Account.New);
        try
        {
            game.FollowTutorial(until: () => game.Has("ArenaPartySpotCharacterButton"));
            game.Server.FailNext(ApiPath.PARTY_ARENA);
            game.FollowTutorial(until: game.IsOpen<UIArenaResultPresenter>);
            Assert.Equal(BattleResultType.Victory, game.AwaitResult().ResultType);
            // The party and the count of saves are copied before the relaunch replaces the game
            // and its server.
            var (fielded, saves) = (Player.ArenaParty.Units.ToList(), game.Server.CountOf(ApiPath.PARTY_ARENA));
            Assert.Contains(fielded, id => id != 0);

            game = Quick(game.Restart()).GoHome(Account.New);
            Assert.Equal(fielded, Player.ArenaParty.Units);
            // The save was sent twice, first refused and then accepted, which is why the formation
            // is still there after the relaunch.
            Assert.Equal(2, saves);
            game.FollowTutorial();
            Assert.NotNull(Player.ArenaParty.GetCharacter1());
        }
        finally
        {
            game.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheTrainingFormationStandsAsTheServerHasItWhenTheGameIsKilledAroundItsSave(Moment moment)
    {
        var game = Quick(Playtest.Start()).GoHome(Account.New);
        try
        {
            game.FollowTutorial(until: () => game.Has("ArenaPartySpotCharacterButton"));
            // KillAround returns the relaunched game, so the variable has to take it for the
            // finally block to dispose the right one.
            game = KillAround(game, ApiPath.PARTY_ARENA, moment, () => game.Tap("ArenaPartySpotCharacterButton"), Account.New);
            // The cell is empty exactly when the server never saw the save. The tutorial must be
            // able to go on to its end from either state.
            Assert.Equal(moment == Moment.BeforeArrival, Player.ArenaParty.GetCharacter1() is null);

            game.FollowTutorial();
            Assert.NotNull(Player.ArenaParty.GetCharacter1());
            AssertAsAFreshLoginFinds(game, Account.New);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>The points after a ranked match of that outcome.</summary>
    private static ArenaRank Counted(ArenaRank before, BattleResultType outcome) => before.BattleEnd(PvpType.Rank, outcome);

    /// <summary>A match whose battle is skipped has its result within seconds, or never.</summary>
    private static ArenaSetupViewModel.State.MatchFinished ResultWithin(HeadlessGame game)
    {
        game.StepUntil(() => game.CanTap("againButton"), limitSeconds: 15, "the match's result");
        return game.AwaitResult();
    }

    /// <summary>
    /// Finds the card by the character's name on one of its labels. Single fails if no card, or
    /// more than one, shows that name.
    /// </summary>
    private static UIPartySelect_RowCellView CardOf(CharacterData character) => Scenes.Components<UIPartySelect_RowCellView>()
        .Single(card => card.Object.AllInDescendants<Label>().Exists(label => label.Text == character.Master.CharacterName));

    /// <summary>Does something that sends a request to a path, and kills the game at a moment of that request's way.</summary>
    private static HeadlessGame KillAround(HeadlessGame game, string path, Moment moment, Action act, Account account = Account.Rich)
    {
        // The path may have been requested earlier in the session, so the wait is for a rise above
        // this number and not for a first request.
        var sent = game.Server.CountOf(path);
        // Set before the act, so that it holds for the request. Thirty seconds keep the request on
        // its way long after it is counted; with none the server acts at once, and stopping
        // without another step leaves the answer untaken.
        game.Server.Latency = moment == Moment.BeforeArrival ? 30 : 0;
        act();
        game.StepUntil(() => game.Server.CountOf(path) > sent, limitSeconds: 60, path);
        if (moment == Moment.AfterReply)
        {
            // Settling lets the game take the answer and finish what follows from it before it is
            // stopped.
            game.Server.Latency = 0;
            game.Settle();
        }

        // The relaunch goes through Quick again to get coarse frames and skipped battles, whatever
        // the test had set before the kill.
        return Quick(game.Restart()).GoHome(account);
    }

    /// <summary>What the device holds of the arena once settled is what the server gives a new login.</summary>
    private static void AssertAsAFreshLoginFinds(HeadlessGame game, Account account = Account.Rich)
    {
        // A request still on its way would make the two sides differ, so the game comes to rest
        // first.
        game.Settle();
        // The units are joined into a text because tuples compare their items with Equals, which
        // for two separate lists looks at identity and not at content.
        var device = (Player.ArenaRank, Player.PendingMatchId, string.Join(",", Player.ArenaParty.Units));
        // This relaunch takes the place of the game that was passed in, so the caller should not
        // play on with that one.
        using var again = game.Restart().GoHome(account);
        Assert.Equal(device, (Player.ArenaRank, Player.PendingMatchId, string.Join(",", Player.ArenaParty.Units)));
    }

    /// <summary>
    /// Ends at the choice of opponents of the ranked arena, with battles skipped. A test that needs
    /// a battle left open has to turn the skipping off itself.
    /// </summary>
    private static HeadlessGame AtMatch()
    {
        var game = Quick(Playtest.AtHome());
        game.Use("arenaButton", "rankButton");
        return game;
    }

    /// <summary>
    /// Makes each frame 0.05 seconds long, so that waits take fewer steps, and skips battles. It
    /// needs a running game, since the setting belongs to the current controller, and it returns
    /// the game so that calls can be chained.
    /// </summary>
    private static HeadlessGame Quick(HeadlessGame game)
    {
        (game.FrameSeconds, Controller.Config.IsBattleSkip) = (0.05, true);
        return game;
    }

    /// <summary>A network on which the server takes a request and its answer is lost on the way back.</summary>
    private sealed class LosingNetwork(HttpMessageHandler server) : DelegatingHandler(server)
    {
        /// <summary>
        /// The path whose next answer is lost, or null to lose none. It works once: losing an
        /// answer clears it, so a later request to the same path is answered as usual.
        /// </summary>
        public string? LosesNextAnswerTo { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The request goes through to the server first, so the server has acted on it by the
            // time its answer is thrown away.
            var answer = await base.SendAsync(request, cancellationToken);
            if (request.RequestUri!.AbsolutePath != LosesNextAnswerTo)
            {
                return answer;
            }

            (LosesNextAnswerTo, _) = (null, answer);
            // The caller gets an exception in place of the answer and so can never dispose it;
            // that has to happen here.
            answer.Dispose();
            // HttpClient reports a broken connection with this type of exception, so the game sees
            // a failure of the network and not a refusal by the server.
            throw new HttpRequestException("The answer was lost.");
        }
    }
}
