/*
 * Checks that a dungeon run never starts with a formation the server has not accepted. Both tests
 * arm a single refusal of the party save just before the save they mean to hit, let the run be
 * asked for, and then count the posts that reached the server. The first takes the tutorial's way,
 * where the save is sent again until taken; the second taps the ready button while the save is
 * unanswered, and a refusal there has to cancel the run.
 */
using Tavren.Characters;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

/// <summary>The dungeon party when the server refuses its save once.</summary>
public sealed class DungeonFormationRefusalTests
{
    private static GameController Controller => GameController.Instance;

    private static PartyData Party => Controller.PlayerManager.GetDungeonPartyData();

    /// <summary>The tutorial sets out at once from its first formation, which must not be given back to nobody.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTutorialsFirstFormationIsSentAgainUntilTakenAndItsRunIsFoughtWithIt(bool isRefused)
    {
        // Held in a try block instead of a using declaration because the variable is assigned
        // again after the restart; the finally block then disposes whichever game is current.
        var game = Playtest.Start().GoHome(Account.New);
        try
        {
            (game.FrameSeconds, Controller.Config.IsBattleSkip) = (0.05, true);
            game.FollowTutorial(until: () => game.Has("DungeonPartySpotCharacterButton"));
            if (isRefused)
            {
                // Armed only once the tutorial has come to the party cells, so that the refusal
                // falls on the formation it is about to send.
                game.Server.FailNext(ApiPath.PARTY_DUNGEON);
            }

            game.FollowTutorial(until: () => game.Shows("アリーナが解放されました！"));
            Assert.False(game.IsOpen<UIErrorDialogPresenter>(), "The first run ended in an error.");
            var fielded = Party.Units.ToList();
            Assert.Contains(fielded, id => id != 0);

            // The first run set out only once the server held its party.
            var beforeTheRun = game.Server.Requests.TakeWhile(request => request.Path != ApiPath.DUNGEON_START);
            // The refused post is recorded too, so a refusal gives two saves before the first
            // start: the one turned down and the one taken.
            Assert.Equal(isRefused ? 2 : 1, beforeTheRun.Count(request => request.Path == ApiPath.PARTY_DUNGEON));

            game.Settle();
            game = game.Restart().GoHome(Account.New);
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
        // Picking the member who already stands in the tapped cell takes them out, so each pass
        // removes one until the party is empty.
        while (Party.GetCharacter1() is { } fielded)
        {
            game.TapCell(Party.GetCharacter1Position());
            game.PickCharacter(fielded);
        }

        game.TapCell(PartyPosition.FC);
        // Slowed only after the picker is open, so that the delay falls on the save that the next
        // tap sends.
        game.Server.Latency = 2;
        if (isRefused)
        {
            game.Server.FailNext(ApiPath.PARTY_DUNGEON);
        }

        game.Tap(CardOf(member));
        game.StepUntil(() => game.CanTap("readyButton"), limitSeconds: 1, "the floor's screen");
        game.Tap("readyButton");
        // Ends on either outcome: a refusal leaves the server idle, whereas an accepted save is
        // followed by the start, which may keep it busy.
        game.StepUntil(() => !game.Server.IsBusy || game.Server.CountOf(ApiPath.DUNGEON_START) > 0, limitSeconds: 10, "the save's answer");
        game.Server.Latency = 0;
        if (isRefused)
        {
            game.Use("UIDialogPresenter/okButton");
        }

        game.Settle();
        Assert.False(game.IsOpen<UIErrorDialogPresenter>(), "The run set out with nobody.");
        Assert.Equal(isRefused ? 0 : 1, game.Server.CountOf(ApiPath.DUNGEON_START));
        // A refused save puts the party back to the emptied formation, so nobody stands in it,
        // although a member was picked on the screen.
        Assert.Equal(isRefused ? null : member, Party.GetCharacter1());
    }

    /// <summary>
    /// Single makes the lookup strict: it throws when no card, or more than one, carries the
    /// character's name.
    /// </summary>
    private static UIPartySelect_RowCellView CardOf(CharacterData character) => Scenes.Components<UIPartySelect_RowCellView>()
        .Single(card => card.Object.AllInDescendants<Label>().Exists(label => label.Text == character.Master.CharacterName));
}
