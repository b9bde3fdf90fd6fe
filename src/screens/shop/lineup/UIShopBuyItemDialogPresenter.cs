namespace Tavren.Screens.Shop;

/// <summary>Confirms buying an item, in a quantity that the player chooses.</summary>
public sealed class UIShopBuyItemDialogPresenter(ShopViewModel viewModel, Action? callback)
    : ShopBuyDialogPresenter<UIShopBuyItemDialogView>("UIBase/UIShopBuyItemDialog", viewModel, callback)
{
    private static readonly TimeSpan REPEAT_SPAN = TimeSpan.FromMilliseconds(200);

    protected override void Bind()
    {
        base.Bind();
        var pack = (ItemGoodsData)Goods;
        Watch(ViewModel.BuyCountProperty, count =>
        {
            var owned = ViewModel.OwnedQuantity(pack);
            view.buyCountText.Text = $"{count}";
            view.beforePossessionQuantityText.Text = $"{owned}";
            view.afterPossessionQuantityText.Text = $"{owned + count * pack.ItemData.Quantity}";
        });
        Watch(Steps(view.minusButton), _ => ViewModel.MinusCount());
        Watch(Steps(view.plusButton), _ => ViewModel.PlusCount());
    }

    /// <summary>One step for each click, and more for as long as the button is held.</summary>
    private static Observable<Unit> Steps(Button button) => button.Object.OnPointer(PointerAction.Down | PointerAction.Up)
        .Select(pointer => pointer.Action == PointerAction.Down ? Observable.Interval(REPEAT_SPAN, Time.Real) : Observable.Empty<Unit>())
        .Switch()
        .Merge(button.Clicks);
}
