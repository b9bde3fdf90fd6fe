/*
 * Asks whether to sell the given records and then carries out the sale. The texts and the sale
 * method are chosen from the current tab when the dialog is made, so the records must be of that
 * tab's kind. The OK button closes the dialog and starts Sell, which nobody awaits.
 */
using Tavren.Equipments;

namespace Tavren.Screens.Shop;

/// <summary>Confirms selling records of the kind that the item box shows. The sale goes on after the dialog has gone.</summary>
public sealed class UIItemSellEquipDialogPresenter(ItemViewModel viewModel, List<IItemData> param)
    : DialogPresenter<UIItemSellEquipDialogView>("UIBase/UIItemSellEquipDialog")
{
    private readonly (string Several, string Sold, Func<List<IItemData>, Task> Sell) kind = viewModel.currentTab switch
    {
        ItemViewModel.Tab.Item => ("選択したアイテム", "アイテムを売却しました。", viewModel.SaleItem),
        ItemViewModel.Tab.Equipment => ("選択した装備", "装備を売却しました。", viewModel.SaleEquipment),
        _ => ("選択したシジル", "シジルを売却しました。", viewModel.SaleSigil),
    };

    protected override void Bind()
    {
        CloseOn(view.closeButton, view.cancelButton);
        OnTap(view.okButton, () => Close(() => Sell().Detach()));
        // A single piece of equipment reads like "Lv.12" and its title, another single record
        // shows its name, and several share the phrase for their kind.
        var subject = param switch
        {
            [Equipment piece] => $"Lv.{piece.Level} {piece.Source.Title}",
            [var only] => only.Name,
            _ => kind.Several,
        };
        view.confirmText.Text = $"{subject}\nを売却します";
        view.priceText.Text = $"{ItemViewModel.SalePriceOf(param)}";
        view.playerMoneyText.Text = $"{Controller.PlayerManager.GetGold()}";
    }

    private async Task Sell()
    {
        // If the sale throws, neither the notice nor the reload follows. The reload is needed
        // because the sale changes the player's records without publishing them.
        await kind.Sell(param);
        Stack.AddFront(new UIDialogPresenter("売却", kind.Sold, isModal: true));
        viewModel.ReLoadList();
    }
}
