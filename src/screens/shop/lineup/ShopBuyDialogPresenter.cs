namespace Tavren.Screens.Shop;

/// <summary>Confirms buying the goods on the shop's card. The purchase goes on after the dialog has gone.</summary>
/// <param name="callback">Runs after a successful purchase.</param>
public abstract class ShopBuyDialogPresenter<TView>(string templatePath, ShopViewModel viewModel, Action? callback)
    : DialogPresenter<TView>(templatePath)
    where TView : TradeDialogView
{
    protected ShopViewModel ViewModel => viewModel;

    protected GoodsData Goods { get; } = viewModel.DetailProperty.CurrentValue ?? throw new InvalidOperationException("No goods is shown.");

    /// <summary>A late reply can bring a lineup without the goods; what takes its place on the card must not be bought instead.</summary>
    private bool IsStillOnOffer => viewModel.DetailProperty.CurrentValue is { InStock: true } shown && shown.IsSameOffer(Goods);

    protected override void Bind()
    {
        CloseOn(view.closeButton, view.cancelButton);
        OnTap(view.okButton, () => Close(() => Buy().Detach()));
        view.confirmText.Text = $"{(Goods is EquipmentGoodsData piece ? $"Lv.{piece.Equipment.Level} " : "")}{Goods.Title}\nを購入します";
        view.playerMoneyImage.Sprite = view.priceImage.Sprite = UISpriteUtil.GetPriceTypeSprite(Goods.PriceType);
        view.playerMoneyText.Text = AmountText.Of(viewModel.BalanceFor(Goods));
        Watch(viewModel.BuyCountProperty, count => view.priceText.Text = $"{(long)Goods.Price * count}");
    }

    private async Task Buy()
    {
        if (!IsStillOnOffer)
        {
            ToastUtil.Toast("この商品は売り切れました。");
            return;
        }

        try
        {
            var bought = await viewModel.Buy();
            Stack.AddFront(new UIDialogPresenter("購入完了", $"{bought.Title}を購入しました。"));
            callback?.Invoke();
        }
        catch (ShortOfMoneyException shortage)
        {
            ToastUtil.Toast(shortage.Message);
        }
        catch (ApiException)
        {
            // Its own message is the transport's, and means nothing to a player.
            ToastUtil.Toast("購入できませんでした。");
        }
    }
}
