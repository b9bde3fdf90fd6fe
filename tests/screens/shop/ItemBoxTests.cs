using Tavren.Screens.Characters;
using Tavren.Screens.Shop;
using static Tavren.Screens.Tests.Trading;

namespace Tavren.Screens.Tests;

public sealed class ItemBoxTests
{
    [Fact]
    public void OnePieceIsSoldOnceAndAWornOneIsNot()
    {
        using var game = Playtest.AtHome();
        game.Use("itemButton");
        Assert.True(game.Has("Cell 0 to 6") && game.Has("Cell 7 to 13"));
        game.Use($"cellView{Shown(game).First(id => game.Has($"cellView{id}/dotImage"))}", "saleButton");
        game.Acknowledge("装備中のため売却できません。");

        var piece = Owned.GetEquipment(Shown(game).First(id => !game.Has($"cellView{id}/dotImage")))!;
        var (gold, count) = (Owned.Gold, Owned.Equipments.Count);
        game.Use($"cellView{piece.Id}", "saleButton");
        Assert.Equal($"Lv.{piece.Level} {piece.Source.Title}\nを売却します", game.TextOf("confirmText"));
        game.Server.Latency = 4;
        game.Hammer("okButton", 0.7);
        game.Hammer("saleButton");
        game.Settle();
        game.Acknowledge("装備を売却しました。");

        Assert.Equal((gold + piece.SalesGoldPrice, $"{count - 1} / 100"), (Owned.Gold, game.TextOf("countText")));
        Assert.DoesNotContain(piece.Id, Shown(game));
        Assert.True(game.CanTap("saleButton"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void TicksOutlastAFilterAndAFailedSale()
    {
        using var game = Playtest.AtHome();
        game.Use("itemButton", "sigilTab", "multiSaleReadyButton");
        game.Use($"cellView{Shown(game).First(id => game.Has($"cellView{id}/dotImage"))}", "multiSaleButton");
        game.Acknowledge("対象が選択されていません。");

        var spare = Shown(game).Where(id => game.Has($"cellView{id}/checkOffImage")).Take(3).Select(id => Owned.GetSigil(id)!).ToList();
        game.Use([.. spare.Append(spare[2]).Select(sigil => $"cellView{sigil.Id}")]);
        game.Use("filterButton", "selectAllButton", $"action0{spare[0].ActionCode % 10}Switch", "okButton");
        Assert.DoesNotContain(spare[0].Id, Shown(game));

        var (before, count) = (Holdings, Owned.Sigils.Count);
        game.Server.FailNext(ApiPath.SIGIL_SALE);
        game.Use("multiSaleButton", "okButton", "okButton");
        Assert.Equal(before, Holdings);

        game.Use("multiSaleButton", "okButton");
        game.Acknowledge("シジルを売却しました。");
        Assert.Equal((before.Gold + spare[0].SalesGoldPrice + spare[1].SalesGoldPrice, count - 2), (Owned.Gold, Owned.Sigils.Count));
        Assert.True(game.Has("multiSaleCancelButton"));
        game.Use("itemTab");
        Assert.False(game.Has("multiSaleButton") || game.Has("saleButton"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void EachKindHasItsOwnFilterAndAnOrderThatOutlastsARestart()
    {
        using var game = Playtest.AtHome();
        game.Use("itemButton", "filterButton", "rarityRareSwitch", "okButton", "sortButton", "levelSwitch", "okButton", "ascButton");
        AssertShows(game, Owned.Equipments.Where(piece => (int)piece.Rarity == 2)
            .OrderByDescending(piece => (piece.Level, piece.SourceId, piece.Id)));

        game.Use("itemTab", "filterButton", "rarityCommonSwitch", "rarityEpicSwitch", "okButton", "sortButton", "codeSwitch", "okButton");
        AssertShows(game, Owned.Items.Where(item => item.Master.Rarity is 1 or 4).OrderBy(item => item.ItemCode));

        game.Use("sigilTab", "filterButton", "action02Switch", "okButton", "sortButton", "idSwitch", "okButton");
        AssertShows(game, Owned.Sigils.Where(sigil => sigil.ActionCode == 155002).OrderBy(sigil => sigil.Id));

        using var again = game.Restart().GoHome();
        again.Use("itemButton");
        AssertShows(again, Owned.Equipments.OrderByDescending(piece => (piece.Level, piece.Rarity, piece.SourceId, piece.Id)));
    }

    [Fact]
    public void AStoredKeyOrOrderThatNamesNothingIsKeptAndTheListsDecideWhatItMeans()
    {
        using var game = Playtest.AtHome();
        var config = GameController.Instance.Config;
        (config.ItemEquipSort, config.ItemEquipOrder, config.ItemItemSort) = ((EquipmentSortType)99, (AscType)99, ItemSortType.Code);
        game.Use("itemButton");
        var tools = game.Screen<UIItemPresenter>().view.tools;
        AssertShows(game, Owned.Equipments.OrderByDescending(piece => (piece.Rarity, piece.SourceId, piece.Id)));
        Assert.Equal(("", "降順"), (tools.sortButton.Caption.Text, tools.ascButton.Caption.Text));

        game.Use("itemTab", "equipmentTab", "sortButton");
        Assert.Equal("種類", tools.sortButton.Caption.Text);
        Assert.DoesNotContain(game.Screen<UICharacterEquipSortPresenter>().view.switches.Values, option => option.IsOn);
        game.Use("okButton");
        Assert.Equal((99, 99), ((int)config.ItemEquipSort, (int)config.ItemEquipOrder));

        game.Use("ascButton");
        AssertShows(game, Owned.Equipments.OrderBy(piece => (piece.Rarity, piece.SourceId, piece.Id)));
        Assert.Equal((99, AscType.Asc), ((int)config.ItemEquipSort, config.ItemEquipOrder));
    }

    [Fact]
    public void ASoldStackStaysEmptyAndOutOfTheList()
    {
        using var game = Playtest.AtHome();
        var (viewModel, stack) = (new ItemViewModel(), Owned.Items[0]);
        var gold = Owned.Gold + stack.SalesGoldPrice * stack.Quantity;
        viewModel.SelectItem();
        var dialog = game.Show(new UIItemSellEquipDialogPresenter(viewModel, [stack]));
        Assert.Equal(
            ($"{stack.Name}\nを売却します", $"{stack.SalesGoldPrice * stack.Quantity}", $"{Owned.Gold}"),
            (dialog.view.confirmText.Text, dialog.view.priceText.Text, dialog.view.playerMoneyText.Text));
        game.Use("okButton");
        game.Acknowledge("アイテムを売却しました。");

        Assert.Equal((gold, 0), (Owned.Gold, Manager.GetItemDataByCode(stack.ItemCode)!.Quantity));
        Assert.DoesNotContain(stack, viewModel.ListProperty.CurrentValue);
        game.AssertServerAgrees();
    }

    [Fact]
    public void NothingIsBoughtWhileASaleFromAnotherScreenIsOut()
    {
        using var game = Playtest.AtHome();
        game.Use("shopButton");
        var spare = Owned.Sigils.First(sigil => !Owned.Characters.Exists(character => character.SigilIds.Contains(sigil.Id)));
        game.Server.Latency = 3;
        var sale = new ItemViewModel().SaleSigil([spare]);
        game.Hammer("buyButton");
        game.Finish(sale);
        Assert.False(game.IsOpen<UIShopBuyEquipDialogPresenter>());
    }

    /// <summary>The ids of the cells in view, in their order.</summary>
    private static List<int> Shown(HeadlessGame game) =>
    [
        .. game.Screen<UIItemPresenter>().root.AllInDescendants<UIItem_RowCellView>()
            .Select(cell => int.Parse(cell.Object.Name["cellView".Length..])),
    ];

    private static void AssertShows(HeadlessGame game, IEnumerable<IItemData> records)
    {
        var expected = records.Select(data => data.Id).Take(UIItemView.numberOfCellsPerRow * 3).ToList();
        Assert.NotEmpty(expected);
        Assert.Equal(expected, Shown(game).Take(UIItemView.numberOfCellsPerRow * 3));
    }
}
