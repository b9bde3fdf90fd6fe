namespace Tavren.Screens.Shop;

/// <summary>Confirms paying gems for a new lineup.</summary>
public sealed class UIShopRefreshDialogPresenter(ShopViewModel viewModel)
    : DialogPresenter<UIShopRefreshDialogView>("UIBase/UIShopRefreshDialog")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton, view.cancelButton);
        OnTap(view.okButton, () => Close(() => Reset().Detach()));
        view.playerMoneyText.Text = $"{Controller.PlayerManager.GetGem()}";
    }

    private async Task Reset()
    {
        await viewModel.ResetLineup();
        Stack.AddFront(new UIDialogPresenter("更新完了", "ラインナップを更新しました。"));
    }
}

/// <summary>A trade at the fixed price of a new lineup.</summary>
public sealed class UIShopRefreshDialogView : TradeDialogView
{
    [Template("UIBase/UIShopRefreshDialog")]
    public static SceneObject Build()
    {
        var view = new UIShopRefreshDialogView();
        var dialog = view.Frame("更新", "必要ダイヤ", UISpriteUtil.GEM);
        view.confirmText.Text = $"ダイヤを{Tariff.SHOP_RESET_GEMS}個使って\nラインナップを更新します";
        view.priceText.Text = $"{Tariff.SHOP_RESET_GEMS}";
        return dialog;
    }
}
