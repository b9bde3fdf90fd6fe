using Tavren.Equipments;

namespace Tavren.Screens.Shop;

/// <summary>Confirms selling records of the kind that the item box shows. The sale goes on after the dialog has gone.</summary>
public sealed class UIItemSellEquipDialogPresenter(ItemViewModel viewModel, List<IItemData> param)
    : DialogPresenter<UIItemSellEquipDialogView>("UIBase/UIItemSellEquipDialog")
{
    private readonly (string Name, Func<List<IItemData>, Task> Sell) kind = viewModel.currentTab switch
    {
        ItemViewModel.Tab.Item => ("アイテム", viewModel.SaleItem),
        ItemViewModel.Tab.Equipment => ("装備", viewModel.SaleEquipment),
        _ => ("シジル", viewModel.SaleSigil),
    };

    protected override void Bind()
    {
        CloseOn(view.closeButton, view.cancelButton);
        OnTap(view.okButton, () => Close(() => Sell().Detach()));
        var subject = param switch
        {
            [Equipment piece] => $"Lv.{piece.Level} {piece.Source.Title}",
            [var only] => only.Name,
            _ => $"選択した{kind.Name}",
        };
        view.confirmText.Text = $"{subject}\nを売却します";
        view.priceText.Text = $"{ItemViewModel.SalePriceOf(param)}";
        view.playerMoneyText.Text = $"{Controller.PlayerManager.GetGold()}";
    }

    private async Task Sell()
    {
        await kind.Sell(param);
        Stack.AddFront(new UIDialogPresenter("売却", $"{kind.Name}を売却しました。", isModal: true));
        viewModel.ReLoadList();
    }
}
