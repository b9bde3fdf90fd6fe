/*
 * Checks the level up dialog and the saving of experience behind it. Items fed to a character
 * change its experience and the stock on the device at once, while the server hears of them only
 * when the view model saves, which closing the dialog brings about. The tests cover a plain save,
 * a refused one, feeding during a save, and the level cap. They count the posts to show that
 * nothing is sent twice or lost, and two of them confirm the totals after a restart.
 */
using Tavren.Characters;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class CharacterLevelUpTests
{
    private const int SMALL = 120001;
    /// <summary>
    /// Code of an experience item; the tests below expect one unit of it to add 500 experience.
    /// </summary>
    private const int MIDDLE = 120002;

    private static PlayerManager Player => GameController.Instance.PlayerManager;

    [Fact]
    public void FedItemsRaiseTheHeaderAtOnceAndAreSavedOnceOnClosing()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(1)!;
        var (exp, stock) = (character.Exp, Player.GetItemDataByCode(MIDDLE)!.Quantity);
        game.Show(new UICharacterDetailLevelPresenter(new([character])));
        Assert.Equal(["Lv.38", "Lv.40"], [game.TextOf("levelText"), game.TextOf("maxLevelText")]);

        game.Use($"cellView{MIDDLE}/useButton");
        game.StepSeconds(1);
        game.Use($"cellView{MIDDLE}/useButton");
        // Two units of 500 make 1000, already visible in the local data although no request has
        // been sent yet.
        Assert.Equal((exp + 1000, stock - 2), (character.Exp, Player.GetItemDataByCode(MIDDLE)!.Quantity));
        Assert.Equal($"Lv.{character.Level}", game.TextOf("levelText"));
        Assert.Equal($" {character.NextExp()} / {character.NextMaxExp()}", game.TextOf("expText"));
        Assert.Equal(0, game.Server.CountOf(ApiPath.CHARACTER_EXP));

        game.Use("closeButton");
        Assert.False(game.IsOpen<UICharacterDetailLevelPresenter>());
        // Both units travel in one post, made on closing.
        Assert.Equal(1, game.Server.CountOf(ApiPath.CHARACTER_EXP));

        using var again = game.Restart().GoHome();
        Assert.Equal((exp + 1000, stock - 2), (Player.GetCharacterData(1)!.Exp, Player.GetItemDataByCode(MIDDLE)!.Quantity));
    }

    [Fact]
    public void ARefusedSaveLetsTheDialogCloseAndIsSentAgainLater()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(1)!;
        var exp = character.Exp;
        var model = new CharacterDetailViewModel([character]);
        game.Show(new UICharacterDetailLevelPresenter(model));
        game.Use($"cellView{MIDDLE}/useButton");
        game.Server.FailNext(ApiPath.CHARACTER_EXP);
        game.Use("closeButton", "UIDialogPresenter/okButton");
        // A refused save must not trap the player in the dialog. The 500 experience stays on the
        // character and remains pending in the model.
        Assert.False(game.IsOpen<UICharacterDetailLevelPresenter>());
        Assert.Equal(exp + 500, character.Exp);

        game.Finish(model.Save());
        // The refused post counts too, so the retry makes two. The save after it has nothing left
        // to send.
        Assert.Equal(2, game.Server.CountOf(ApiPath.CHARACTER_EXP));
        game.Finish(model.Save());
        Assert.Equal(2, game.Server.CountOf(ApiPath.CHARACTER_EXP));
    }

    [Fact]
    public void AnItemFedWhileASaveIsOnItsWayIsSavedByTheNext()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(1)!;
        var (exp, stock) = (character.Exp, Player.GetItemDataByCode(MIDDLE)!.Quantity);
        var model = new CharacterDetailViewModel([character]);
        var middle = model.ExpItemListProperty.CurrentValue.Single(item => item.ItemCode == MIDDLE);
        model.UseExpItem(middle);
        game.Server.Latency = 2;
        // The request is built from the first unit only; the second is fed while it travels.
        // Feeding is accepted here because it is the same character whose experience is being
        // saved.
        var saving = model.Save();
        model.UseExpItem(middle);
        game.Finish(saving);
        game.Finish(model.Save());
        // The end of the first save must not clear the later unit from what is pending, so a
        // second post has to follow.
        Assert.Equal(2, game.Server.CountOf(ApiPath.CHARACTER_EXP));

        using var again = game.Restart().GoHome();
        Assert.Equal((exp + 1000, stock - 2), (Player.GetCharacterData(1)!.Exp, Player.GetItemDataByCode(MIDDLE)!.Quantity));
    }

    [Fact]
    public void AtTheCapNothingIsFedAndTheLastUnitOfAnItemLeavesTheList()
    {
        using var game = Playtest.AtHome();
        var character = Player.GetCharacterData(1)!;
        // With one unit left, using it brings the stock to 0, and the item's cell must then vanish
        // from the list.
        Player.GetItemDataByCode(SMALL)!.Quantity = 1;
        game.Show(new UICharacterDetailLevelPresenter(new([character])));
        game.Use($"cellView{SMALL}/useButton");
        Assert.False(game.Has($"cellView{SMALL}"));

        // Turns a huge amount of experience into a level, which gives the highest one, and takes
        // the least experience that level needs. The character thus stands exactly at the cap.
        character.Exp = CharacterLevel.FromExp(int.MaxValue / 2).RequiredMinExp();
        var (exp, left) = (character.Exp, Player.GetItemDataByCode(MIDDLE)!.Quantity);
        game.StepSeconds(1);
        game.Use($"cellView{MIDDLE}/useButton");
        Assert.True(game.Shows("最大レベルです"));
        // At the cap the tap only brings up the message: neither the experience nor the stock may
        // move.
        Assert.Equal((exp, left), (character.Exp, Player.GetItemDataByCode(MIDDLE)!.Quantity));
    }
}
