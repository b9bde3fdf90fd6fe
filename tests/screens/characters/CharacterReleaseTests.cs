/*
 * Covers releasing a character for pieces, from the offer to the welcome screen. Offered starts a
 * game with a chosen number of pieces and opens the offer, and the tests then tap it while the
 * server is told to fail, answer or delay. What counts is the number of requests sent, the pieces
 * left and which screen is open at the end.
 */
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class CharacterReleaseTests
{
    private const int RABI = 110005;

    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Theory]
    [InlineData(null, "0")]
    [InlineData(99, "99")]
    public void TooFewPiecesAskNothingOfTheServer(int? pieces, string shown)
    {
        using var game = Offered(pieces);
        Assert.Equal(["ラビィの破片", shown], [game.TextOf("nameText"), game.TextOf("Well/Column/quantityText")]);

        game.Use("releaseButton");
        Assert.True(game.Shows("破片が足りません。"));
        Assert.Equal(0, game.Server.CountOf(ApiPath.CHARACTER_RELEASE));
    }

    [Fact]
    public void PiecesAreSpentOnceAndOnlyForACharacterWhoJoins()
    {
        using var game = Offered(pieces: 200);
        game.Server.FailNext(ApiPath.CHARACTER_RELEASE);
        game.Use("releaseButton", "UIDialogPresenter/okButton");
        Assert.Equal(200, Pieces.Quantity);

        game.Server.AnswerNext(ApiPath.CHARACTER_RELEASE, Player.PlayerData.Characters[0].ToApiData());
        game.Server.Latency = 2;
        // The point is kept so that the second tap hits the same spot whatever lies over it by
        // then. It comes 1 second into a 2 second wait, while the first request is still
        // unanswered. The expected 2 requests are the failed one and a single success, and 200 -
        // 100 leaves 100 pieces.
        var button = game.Find("releaseButton").Rect.ScreenBox.At(Anchor.Center);
        game.TapAt(button);
        game.StepSeconds(1);
        game.TapAt(button);
        game.Settle();
        Assert.Equal((2, 100), (game.Server.CountOf(ApiPath.CHARACTER_RELEASE), Pieces.Quantity));
        Assert.Contains("\"quantity\":100", game.Server.Requests[^1].Body);
        Assert.False(game.IsOpen<UICharacterReleasePresenter>());
        Assert.True(game.IsOpen<UICharacterReleaseResultPresenter>());
    }

    [Fact]
    public void TheWelcomeCannotBeCutShortAndTakesItsModelAway()
    {
        using var game = Playtest.AtHome();
        // Cameras are counted before the welcome opens, so one left behind by its model would show
        // as a higher count at the end.
        var (closings, cameras) = (0, Scenes.Components<Camera>().Count());
        game.Show(new UICharacterReleaseResultPresenter(RABI, () => closings++));
        game.StepSeconds(4);
        Assert.False(game.CanTap("closeButton"));

        game.Use("closeButton");
        Assert.Equal((1, 0), (closings, GameController.Instance.CharacterReleaseProperty.CurrentValue));
        Assert.Equal(cameras, Scenes.Components<Camera>().Count());
    }

    /// <summary>
    /// Looked up anew at each use. It is null once the entry is removed, so the tests without
    /// pieces must not read it after Offered.
    /// </summary>
    private static ItemData Pieces => Player.GetItemDataByCode(GameController.Instance.CharacterMasterDao.FindByCode(RABI).RankItemCode)!;

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static HeadlessGame Offered(int? pieces)
    {
        var game = Playtest.AtHome();
        if (pieces is { } count)
        {
            Pieces.Quantity = count;
        }
        else
        {
            Player.RemoveItemData(Pieces);
        }

        game.Show(new UICharacterReleasePresenter(RABI));
        return game;
    }
}
