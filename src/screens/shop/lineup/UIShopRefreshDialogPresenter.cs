/*
 * Shows the gems held and, on OK, closes before it renews the lineup.
 */
namespace Tavren.Screens.Shop;

/// <summary>Confirms paying gems for a new lineup.</summary>
public sealed class UIShopRefreshDialogPresenter(ShopViewModel viewModel)
    : DialogPresenter<UIShopRefreshDialogView>("UIBase/UIShopRefreshDialog")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton, view.cancelButton);
        // The renewal is started from the Close callback and not awaited. Its completion dialog
        // appears only if ResetLineup returns without throwing.
        OnTap(view.okButton, () => Close(() => Reset().Detach()));
        view.playerMoneyText.Text = AmountText.Of(Controller.PlayerManager.GetGem());
    }

    private async Task Reset()
    {
        await viewModel.ResetLineup();
        Stack.AddFront(new UIDialogPresenter("更新完了", "ラインナップを更新しました。"));
    }
}
