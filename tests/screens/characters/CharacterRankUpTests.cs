/*
 * Drives the rank-up dialog and its result screen through taps, against a server whose next answer
 * is scripted. Owned first puts a character and its pieces into the wanted state on the client,
 * then the dialog is shown for that character, and the assertions read its texts, the player's
 * data and the requests sent. The character object is shared with the dialog, so a change of rank
 * is visible on it directly.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class CharacterRankUpTests
{
    private static PlayerManager Player => GameController.Instance.PlayerManager;

    /// <summary>
    /// The rows give the cost through what is left: D with 10 pieces leaves 0, B with 500 leaves
    /// 460 (cost 40), and A with 500 leaves 420 (cost 80). C is refused at 19 and shows a dash
    /// instead of a negative number. The null row has no item entry at all, which must read like
    /// too few pieces.
    /// </summary>
    [Theory]
    [InlineData(CharacterRank.D, 10, "0", "")]
    [InlineData(CharacterRank.C, 19, "-", "破片が足りません。")]
    [InlineData(CharacterRank.C, null, "-", "破片が足りません。")]
    [InlineData(CharacterRank.B, 500, "460", "今後のアップデートで解放されます。")]
    [InlineData(CharacterRank.A, 500, "420", "今後のアップデートで解放されます。")]
    public void TheDialogShowsWhatARankCostsAndRefusesWhatItCannotDo(CharacterRank rank, int? pieces, string left, string refusal)
    {
        using var game = Playtest.AtHome();
        var character = Owned(rank, pieces);
        game.Show(new UICharacterDetailRankPresenter(new([character])));
        // Owned changes the client's data, not the server's record, so the success is scripted. In
        // the refused rows this answer stays unused, as the request count of 0 shows.
        game.Server.AnswerNext(ApiPath.CHARACTER_RANK, new { });
        Assert.Equal(left, game.TextOf("afterPossessionQuantityText"));
        Assert.Equal(rank >= CharacterRank.B, game.Has("lockImage"));

        game.Use("rankUpButton");
        if (refusal == "")
        {
            Assert.Equal(CharacterRank.C, character.Rank);
            Assert.True(game.IsOpen<UICharacterDetailRankResultPresenter>());
            Assert.Equal(0, Pieces(character)!.Quantity);
        }
        else
        {
            Assert.True(game.Shows(refusal));
            Assert.Equal(0, game.Server.CountOf(ApiPath.CHARACTER_RANK));
        }
    }

    [Fact]
    public void TheTopRankOffersNothing()
    {
        using var game = Playtest.AtHome();
        game.Show(new UICharacterDetailRankPresenter(new([Owned(CharacterRank.S, 500)])));
        Assert.Equal(["-", "-"], [game.TextOf("requireQuantityText"), game.TextOf("afterPossessionQuantityText")]);
        Assert.False(game.Has("afterRank"));
        Assert.False(game.CanTap("rankUpButton"));
    }

    [Fact]
    public void ARefusedRankUpGivesBackThePiecesAndTheRankAndCanBeTriedAgain()
    {
        using var game = Playtest.AtHome();
        var character = Owned(CharacterRank.D, 25);
        game.Show(new UICharacterDetailRankPresenter(new([character])));
        game.Server.FailNext(ApiPath.CHARACTER_RANK);
        game.Use("rankUpButton", "UIDialogPresenter/okButton");
        // The failure has to undo both halves of the change: the rank returns to D and the count
        // to 25, not to the 15 that a paid rank-up leaves.
        Assert.Equal((CharacterRank.D, 25, "ランクD"), (character.Rank, Pieces(character)!.Quantity, game.TextOf("beforeRankText")));
        Assert.False(game.IsOpen<UICharacterDetailRankResultPresenter>());

        game.StepSeconds(1);
        game.Server.AnswerNext(ApiPath.CHARACTER_RANK, new { });
        game.Use("rankUpButton");
        Assert.Equal((CharacterRank.C, 15), (character.Rank, Pieces(character)!.Quantity));
        // The request carries the count that remains, 25 - 10 = 15, and not the 10 spent.
        Assert.Contains("\"quantity\":15", game.Server.Requests[^1].Body);
        Assert.True(game.IsOpen<UICharacterDetailRankResultPresenter>());
    }

    [Fact]
    public void TheRankReachedCannotBeDismissedBeforeItsPerformance()
    {
        using var game = Playtest.AtHome();
        var closings = 0;
        game.Show(new UICharacterDetailRankResultPresenter(2, () => closings++));
        game.StepSeconds(7);
        Assert.False(game.CanTap("closeButton"));

        // The button is still shut when this call starts, so the call has to let time run until
        // the button opens. The counter then shows that the callback ran once.
        game.Use("closeButton");
        Assert.Equal(1, closings);
        Assert.False(game.IsOpen<UICharacterDetailRankResultPresenter>());
    }

    private static ItemData? Pieces(CharacterData character) => Player.GetItemDataByCode(character.Master.RankItemCode);

    /// <summary>The first owned character, at a rank and with a number of its pieces, or none, as the player's state has them.</summary>
    private static CharacterData Owned(CharacterRank rank, int? pieces)
    {
        var character = Player.GetCharacterList()[0];
        character.Rank = rank;
        // Null removes the item entry, so Pieces returns null afterwards; that differs from an
        // entry whose quantity is 0.
        if (pieces is { } count)
        {
            var piece = Pieces(character) ?? throw new InvalidOperationException("The account should hold pieces of its first character.");
            piece.Quantity = count;
        }
        else if (Pieces(character) is { } piece)
        {
            Player.RemoveItemData(piece);
        }

        return character;
    }
}
