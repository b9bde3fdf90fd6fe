using Tavren.Screens.Shop;
using static Tavren.Screens.Tests.Trading;

namespace Tavren.Screens.Tests;

public sealed class ShopTests
{
    private const int StarDrop = 120001;
    private const int StarDropPrice = 50;

    [Theory]
    [InlineData("equipmentTab")]
    [InlineData("sigilTab")]
    public void ASingleGoodsIsPaidForOnceInGemsAndThenSoldOut(string tab)
    {
        using var game = Playtest.AtHome();
        game.Use("shopButton", tab);
        game.Wheel("scroller", -4);
        game.Settle();
        game.Tap(Rows(game)[1]);
        var (row, price, position) = (Rows(game)[1].Name, int.Parse(View(game).priceText.Text), View(game).scroller.Position);
        var (gems, records) = (Manager.GetGem(), Owned.Equipments.Count + Owned.Sigils.Count);

        game.Use("buyButton");
        game.Server.Latency = 4;
        game.Hammer("okButton", 0.7);
        game.Hammer("buyButton", 1);
        game.Hammer("resetButton", 1);
        game.Settle();
        game.Acknowledge("を購入しました。");

        Assert.Equal((gems - price, records + 1), (Manager.GetGem(), Owned.Equipments.Count + Owned.Sigils.Count));
        Assert.Equal(("0", false), (game.TextOf($"{row}/stockText"), View(game).buyButton.Interactable));
        Assert.Equal(position, View(game).scroller.Position, 0.001f);
        Assert.True(game.CanTap("resetButton"));
        game.AssertServerAgrees();
    }

    /// <summary>The balance that a trade shows reads as the status bar's, and as the continue question's gems, with digits grouped.</summary>
    [Fact]
    public void TheBalanceOfATradeIsWrittenAsEveryAmountIs()
    {
        using var game = Playtest.AtHome();
        Assert.Equal(250_000, Owned.Gold);
        game.Use("shopButton", "itemTab", "buyButton");
        Assert.Equal(("250,000", "250,000"), (game.TextOf("playerMoneyText"), game.TextOf("goldText")));
    }

    [Fact]
    public void HoldingPlusRepeatsAndTheItemsArePaidForInGold()
    {
        using var game = Playtest.AtHome();
        var (gold, owned) = (Owned.Gold, Manager.GetItemDataByCode(StarDrop)!.Quantity);
        game.Use("shopButton", "itemTab", "buyButton", "minusButton");
        game.LongPress("plusButton", 1.1);
        game.Use("cancelButton", "buyButton");
        Assert.Equal(("7", $"{owned + 7}"), (game.TextOf("buyCountText"), game.TextOf("afterPossessionQuantityText")));

        game.Use("okButton");
        game.Acknowledge("星のしずくを購入しました。");
        Assert.Equal((gold - 7 * StarDropPrice, $"{owned + 7}"), (Owned.Gold, game.TextOf("possessionQuantityText")));
        game.AssertServerAgrees();
    }

    [Fact]
    public void TheCountStopsAtWhatTheGoldPaysForAndCountsWholePacks()
    {
        using var game = Playtest.AtHome();
        Owned.Items.Clear();
        Owned.Gold = StarDropPrice * 3;
        GoodsApiData pack = new() { id = 1, itemType = 6, inStock = true, item = new() { id = 1, itemCode = StarDrop, quantity = 5 } };
        game.Server.AnswerNext(ApiPath.SHOP_INDEX, new GetShopIndexResult { goods = [pack] });
        game.Use("shopButton", "itemTab", "buyButton");
        game.LongPress("plusButton", 2);
        Assert.Equal(("3", "15"), (game.TextOf("buyCountText"), game.TextOf("afterPossessionQuantityText")));

        Owned.Gold--;
        game.Use("okButton");
        game.Acknowledge("ゴールドが足りません。");
        Assert.Equal(0, game.Server.CountOf(ApiPath.SHOP_BUY));
    }

    [Theory]
    [InlineData("equipmentTab", "buyButton", ApiPath.SHOP_BUY)]
    [InlineData("itemTab", "buyButton", ApiPath.SHOP_BUY)]
    [InlineData("sigilTab", "resetButton", ApiPath.SHOP_RESET)]
    public void AFailureGivesBackEachKindOfMoneyExactly(string tab, string button, string path)
    {
        using var game = Playtest.AtHome();
        (Owned.FreeGem, Owned.PayedGem) = (3, 5000);
        var before = Holdings;
        game.Server.FailNext(path);
        game.Use("shopButton", tab, button, "okButton");
        Assert.Equal((1, before, false), (game.Server.CountOf(path), Holdings, Manager.IsTrading));
    }

    [Fact]
    public void AResetBringsNewGoodsForTenGems()
    {
        using var game = Playtest.AtHome();
        game.Use("shopButton");
        var (gems, first, expiry) = (Manager.GetGem(), Rows(game)[0].Name, game.TextOf("expiresText"));
        game.Use("resetButton");
        game.Server.Latency = 3;
        game.Hammer("okButton", 0.7);
        game.Hammer("resetButton");
        game.Settle();
        game.Acknowledge("ラインナップを更新しました。");
        Assert.Equal((gems - 10, false, expiry), (Manager.GetGem(), game.Has(first), game.TextOf("expiresText")));
        Assert.Equal(1, game.Server.CountOf(ApiPath.SHOP_RESET));
        game.AssertServerAgrees();
    }

    [Fact]
    public void AnExpiredLineupCostsNothingAndIsReplaced()
    {
        using var game = Playtest.AtHome();
        game.Use("shopButton");
        var (before, first) = (Holdings, Rows(game)[0].Name);
        Assert.Equal("次回更新\n18:00", game.TextOf("expiresText"));
        game.Host.Calendar.Now += TimeSpan.FromHours(6);

        game.Use("buyButton", "okButton");
        game.Acknowledge("購入できませんでした。");
        game.Acknowledge("商品の有効期限が切れました。");
        Assert.Equal((before, false, "次回更新\n00:00"), (Holdings, game.Has(first), game.TextOf("expiresText")));
        game.AssertServerAgrees();
    }

    [Fact]
    public void ALateLineupFillsTheChosenTabAndGoodsThatAreGoneLeaveTheCard()
    {
        using var game = Playtest.AtHome();
        game.Server.Latency = 4;
        game.Tap("shopButton");
        game.Await<UIShopPresenter>();
        game.Use("itemTab");
        Assert.Equal("星のしずく", game.TextOf("DetailItemPanel/nameText"));

        game.Server.AnswerNext(ApiPath.SHOP_INDEX, new GetShopIndexResult());
        game.Use("buyButton", "okButton", "okButton");
        Assert.Equal(("-", ""), (game.TextOf("DetailItemPanel/nameText"), View(game).priceText.Text));
    }

    [Fact]
    public void EachTabHasItsOwnOrder()
    {
        using var game = Playtest.AtHome();
        var shop = new ShopViewModel();
        game.Settle();

        AssertOrder<EquipmentGoodsData>(ShopViewModel.Tab.Equipment, goods => (-(int)goods.Equipment.Rarity, goods.Equipment.SourceId, 0));
        AssertOrder<ItemGoodsData>(ShopViewModel.Tab.Item, goods => (goods.ItemData.Master.Rarity, goods.ItemData.ItemCode, 0));
        AssertOrder<SigilGoodsData>(
            ShopViewModel.Tab.Sigil, goods => (-goods.SigilData.ActionCode, goods.SigilData.TargetCode, goods.SigilData.ConditionCode));

        void AssertOrder<TGoods>(ShopViewModel.Tab tab, Func<TGoods, (int, int, int)> key)
        {
            shop.SelectTab(tab);
            var keys = shop.ListProperty.CurrentValue.Cast<TGoods>().Select(key).ToList();
            Assert.Equal(keys.Order(), keys);
            Assert.Same(shop.ListProperty.CurrentValue[0], shop.DetailProperty.CurrentValue);
        }
    }

    [Fact]
    public void AnExpiryReportedWhileTheShopWasClosedRenewsTheLineupOnOpening()
    {
        using var game = Playtest.AtHome();
        var bus = GameController.Instance.MessageBus;
        bus.Value = EventMessage.ShopRedisplay;
        game.Use("shopButton");
        Assert.Equal((2, EventMessage.None), (game.Server.CountOf(ApiPath.SHOP_INDEX), bus.Value));
    }

    [Fact]
    public void ADialogLeftOpenOverANewLineupBuysNothingElse()
    {
        using var game = Playtest.AtHome();
        game.Use("shopButton", "buyButton");
        game.Host.Calendar.Now += TimeSpan.FromHours(6);
        GameController.Instance.MessageBus.OnNext(EventMessage.ShopRedisplay);
        game.Settle();

        game.Use("okButton");
        game.Acknowledge("この商品は売り切れました。");
        Assert.Equal(0, game.Server.CountOf(ApiPath.SHOP_BUY));
    }

    [Fact]
    public void AFullStoreOrTooFewGemsIsSaidBeforeAnyConfirmation()
    {
        using var game = Playtest.AtHome();
        FillUp(Owned.Equipments, Tariff.INVENTORY_LIMIT);
        FillUp(Owned.Sigils, Tariff.INVENTORY_LIMIT - 1);
        (Owned.FreeGem, Owned.PayedGem) = (4, 5);
        game.Use("shopButton", "buyButton");
        game.Acknowledge("装備の所持数がいっぱいのため購入できません。");
        game.Use("resetButton");
        game.Acknowledge("ダイヤが不足しています。");
        game.Use("sigilTab", "buyButton", "okButton");
        game.Acknowledge("ダイヤが足りません。");

        Owned.FreeGem++;
        game.Use("resetButton");
        Assert.True(game.IsOpen<UIShopRefreshDialogPresenter>());
    }

    private static UIShopView View(HeadlessGame game) => game.Screen<UIShopPresenter>().view;

    private static List<SceneObject> Rows(HeadlessGame game) =>
        [.. View(game).scroller.Area.Content.Object.Children.Where(row => row.IsActive)];
}
