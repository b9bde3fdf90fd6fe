namespace Tavren.Screens.Shop;

/// <summary>The gem store. It holds young players to their monthly caps, and takes no payment.</summary>
public sealed class UIGemPresenter() : DialogPresenter<UIGemView>("UIBase/UIGem")
{
    private readonly GemViewModel viewModel = new();

    /// <summary>A pack was chosen that the player may buy.</summary>
    public event Action<GemCellViewModel>? ProductSelected;

    public Observable<GemCellViewModel> ProductSelectedAsObservable() =>
        Observable.FromEvent<GemCellViewModel>(handler => ProductSelected += handler, handler => ProductSelected -= handler);

    protected override void Bind()
    {
        new RowList<GemCellViewModel>(view.scroller, UIGem_ListCellView.Template, Choose).Show(viewModel.Gems);
        Watch(viewModel.GemProperty, gems => view.gemText.Text = AmountText.Of(gems));
        CloseOn(view.closeButton);
        OnTap(view.fsaButton, () => SiteOpener.Open("/fsa/"));
        OnTap(view.ctaButton, () => SiteOpener.Open("/cta/"));
    }

    private void Choose(GemCellViewModel pack)
    {
        if (viewModel.CapExceededBy(pack.Product) is { } cap)
        {
            Stack.AddFront(new UIDialogPresenter("エラー", $"課金上限を超えるため購入できません。\n\n{cap}"));
        }
        else
        {
            ProductSelected?.Invoke(pack);
        }
    }
}
