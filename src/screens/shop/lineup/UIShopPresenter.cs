/*
 * Runs the shop screen by tying UIShopView to a ShopViewModel. Taps on rows and tabs go to the
 * view model, and its list, detail and expiry properties come back through watches that redraw the
 * rows, the card, the price and the renewal time. The buy and renewal buttons open dialogs, and
 * only while no trade is running. The purchase dialogs receive OnBought, which makes the 3D
 * background react and reloads the list.
 */
namespace Tavren.Screens.Shop;

/// <summary>The shop: its lineup, the card of the chosen goods, and the ways to buy and to renew.</summary>
public sealed class UIShopPresenter() : UIPresenter<UIShopView>("UIBase/UIShop", UIGroup.MainScene)
{
    private readonly ShopViewModel viewModel = new();
    private RowList<GoodsData> rows = null!;
    private UIShop3DPresenter backPresenter = null!;

    public override void OnRevisible()
    {
        Controller.SetVisibleBottomNavigation(true);
        // The new background is kept in a field because OnBought calls it later. Bind calls this
        // method too, so the field is set before a purchase can be offered.
        Stack.Replace([backPresenter = new UIShop3DPresenter()]);
    }

    protected override void Bind()
    {
        Scenes.Active.AmbientSky = Color.FromBytes(30, 40, 40);
        Controller.SoundManager.Play(Bgm.Home);
        OnRevisible();
        // Has to exist before the watches below, whose handlers draw into it.
        rows = new(view.scroller, UIShop_ListCellView.Template, viewModel.ShowDetail);
        Watch(view.scroller.Scrolled, position => viewModel.Position = position);
        Watch(viewModel.ListProperty, _ => ShowList());
        Watch(viewModel.DetailProperty, ShowDetail);
        Watch(viewModel.ExpiresProperty, expires => view.expiresText.Text = $"次回更新\n{expires:HH':'mm}");
        BindTab(view.itemTab, ShopViewModel.Tab.Item);
        BindTab(view.equipmentTab, ShopViewModel.Tab.Equipment);
        BindTab(view.sigilTab, ShopViewModel.Tab.Sigil);
        OnTap(view.buyButton, OfferPurchase);
        OnTap(view.resetButton, OfferReset);
        Watch(Controller.MessageBus.Where(message => message == EventMessage.ShopRedisplay), _ =>
        {
            // Takes the message off the bus. None does not pass the filter above, so this write
            // does not start the handler again.
            Controller.MessageBus.Value = EventMessage.None;
            viewModel.ReloadNextExpiresList();
        });
        view.ShowTab(viewModel.currentTab);
        view.AnimateIn();
    }

    private void BindTab(Button button, ShopViewModel.Tab tab) => OnTap(button, () =>
    {
        view.ShowTab(tab);
        viewModel.SelectTab(tab);

        // The current tab's list is not published again, but it too goes back to its first goods.
        ShowList();
    });

    private void ShowList()
    {
        // The position comes from the view model, which the Scrolled watch keeps up to date, and
        // the chosen goods are marked again after the rows are redrawn.
        rows.Show(viewModel.ListProperty.CurrentValue, viewModel.Position);
        rows.Select(viewModel.DetailProperty.CurrentValue);
    }

    private void ShowDetail(GoodsData? goods)
    {
        rows.Select(goods);
        view.cards.Show(goods?.Content);
        view.possessionQuantityText.Text = goods is ItemGoodsData pack ? $"{viewModel.OwnedQuantity(pack)}" : "";
        view.priceImage.Sprite = goods is null ? UISpriteUtil.Transparent : UISpriteUtil.GetPriceTypeSprite(goods.PriceType);
        view.priceText.Text = goods is null ? "" : $"{goods.Price}";
        // The pattern also fails on null, so the button is off both for sold-out goods and when
        // nothing is chosen.
        view.buyButton.Interactable = goods is { InStock: true };
    }

    private void OfferPurchase()
    {
        if (viewModel.DetailProperty.CurrentValue is not { } goods || Controller.PlayerManager.IsTrading)
        {
            return;
        }

        // The arms are tried in order, so a full inventory wins over both purchase dialogs. With
        // room left, item goods get the dialog with a quantity, and other goods, sigils included,
        // get the equipment one.
        Stack.AddFront(Controller.PlayerManager.PlayerData.FullKind(goods.Type) switch
        {
            { } kind => new UIDialogPresenter("エラー", $"{kind}の所持数がいっぱいのため購入できません。"),
            _ when goods is ItemGoodsData => new UIShopBuyItemDialogPresenter(viewModel, OnBought),
            _ => new UIShopBuyEquipDialogPresenter(viewModel, OnBought),
        });
    }

    private void OnBought()
    {
        backPresenter.Thank();
        viewModel.ReloadList();
    }

    private void OfferReset()
    {
        if (!Controller.PlayerManager.IsTrading)
        {
            Stack.AddFront(Controller.PlayerManager.GetGem() >= Tariff.SHOP_RESET_GEMS
                ? new UIShopRefreshDialogPresenter(viewModel)
                : new UIDialogPresenter("更新エラー", "ダイヤが不足しています。"));
        }
    }
}
