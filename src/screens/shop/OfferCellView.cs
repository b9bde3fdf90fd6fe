using Tavren.UI.View;

namespace Tavren.Screens.Shop;

/// <summary>A row that offers something through a button of its own, and shows no selection.</summary>
public abstract class OfferCellView<T> : SelectableListCellView<T>
{
    protected abstract Button OfferButton { get; }

    protected override void OnCreated() => OfferButton.Clicks.Subscribe(_ => OnSelected()).AddTo(this);

    protected override void SelectedChanged(bool selected)
    {
    }
}
