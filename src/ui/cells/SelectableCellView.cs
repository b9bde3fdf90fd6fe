using R3;

namespace Tavren.UI.View;

/// <summary>A cell that knows which entry of its list it shows.</summary>
public interface DataIndexHolder
{
    int DataIndex { get; }
}

/// <summary>A recycled cell that follows the selection of the one entry it shows. A button on its own object selects it.</summary>
public abstract class SelectableCellView<T> : Component, DataIndexHolder
{
    private SelectableCellViewData<T>? _viewData;

    public int DataIndex { get; private set; }

    public Action<DataIndexHolder>? selected { get; set; }

    public void OnSelected() => selected?.Invoke(this);

    protected abstract void SelectedChanged(bool selected);

    protected override void OnCreated() => Object.Get<Button>()?.Clicks.Subscribe(_ => OnSelected()).AddTo(this);

    protected override void OnDestroyed() => Follow(DataIndex, null);

    private protected void Follow(int dataIndex, SelectableCellViewData<T>? viewData)
    {
        _viewData?.selectedChanged -= SelectedChanged;
        (DataIndex, _viewData) = (dataIndex, viewData);
        if (viewData is not null)
        {
            viewData.selectedChanged += SelectedChanged;
            SelectedChanged(viewData.Selected);
        }
    }
}

/// <summary>A cell that is a whole row of a list.</summary>
public abstract class SelectableListCellView<T> : SelectableCellView<T>
{
    public void SetData(int dataIndex, SelectableCellViewData<T> viewData)
    {
        SetData(viewData);
        Follow(dataIndex, viewData);
    }

    protected abstract void SetData(SelectableCellViewData<T> viewData);
}

/// <summary>One of the cells in a row of a grid. It is inactive in the empty places of the last row.</summary>
public abstract class SelectableRowCellView<T> : SelectableCellView<T>
{
    public void SetData(int dataIndex, SelectableCellViewData<T>? viewData, Action<DataIndexHolder>? selected)
    {
        (this.selected, Object.IsActive) = (selected, viewData is not null);
        if (viewData is not null)
        {
            SetData(dataIndex, viewData);
        }

        Follow(dataIndex, viewData);
    }

    protected abstract void SetData(int dataIndex, SelectableCellViewData<T> viewData);
}
