namespace Tavren.Screens.Shop;

/// <summary>Confirms buying one piece of equipment or one sigil.</summary>
public sealed class UIShopBuyEquipDialogPresenter(ShopViewModel viewModel, Action? callback)
    : ShopBuyDialogPresenter<UIShopBuyEquipDialogView>("UIBase/UIShopBuyEquipDialog", viewModel, callback);
