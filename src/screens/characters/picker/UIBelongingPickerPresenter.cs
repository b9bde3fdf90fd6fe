using Tavren.Characters;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>
/// Chooses what fills one slot of a character: a grid of belongings, the one picked beside the one in the slot, and the requests
/// that put it in or empty the slot. A request that is out makes the next one wait its turn by being ignored.
/// </summary>
public abstract class UIBelongingPickerPresenter<TView, T, TCell>(string templatePath, CharacterData data)
    : UIPresenter<TView>(templatePath, UIGroup.MainScene)
    where TView : PickerView
    where T : class, IIdentifiable<int>
    where TCell : HeldCellViewData<T>
{
    private List<TCell> _data = [];
    private SelectableGridSource<T> source = null!;
    private float normalizedScrollPosition;
    private bool isSending;

    /// <summary>Raised once the server has taken a change of the slot, also when the picker has been left meanwhile.</summary>
    public event Action? Changed;

    /// <summary>
    /// What carries a change to the server. The screen that opens the picker passes its own, so that it knows the change is on its
    /// way after the picker has been left.
    /// </summary>
    public Func<Func<Task>, Task> Carrier { private get; set; } = change => change();

    protected CharacterData Data => data;

    protected abstract IBelongingPicker<T> ViewModel { get; }

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([new UICommon3DPresenter()], []);
        source = MakeSource(CellViewSelected);
        view.scroller.Source = source;
        Watch(view.scroller.Scrolled, position => normalizedScrollPosition = position);
        view.characterNameText.Text = data.Master.CharacterName;
        view.characterIcon.SetData(data);
        view.afterDotImage.Object.IsActive = false;
        BindComparison();
        Watch(ViewModel.ListProperty, Rebuild);
        OnTap(view.backButton, () => Stack.Remove(this));
        OnTap(view.tools.filterButton, () => Stack.AddFront(FilterDialog(ViewModel.ReLoadList)));
        OnTap(view.tools.sortButton, () => Stack.AddFront(SortDialog(ViewModel.ReLoadList)));
        OnTap(view.tools.ascButton, () =>
        {
            ViewModel._asc = ViewModel._asc.Flipped();
            ViewModel.ReLoadList();
        });
        OnTap(view.releaseButton, () => Send(ViewModel.ReleaseItem).Detach());
        OnTap(view.equipButton, () =>
        {
            if (ViewModel.DetailProperty.CurrentValue is not null)
            {
                Send(ViewModel.EquipItem).Detach();
            }
        });
        view.AnimateIn();
    }

    protected abstract SelectableGridSource<T> MakeSource(Action<DataIndexHolder> selected);

    /// <summary>Shows the belonging in the slot, and binds what the picked one shows.</summary>
    protected abstract void BindComparison();

    /// <param name="changed">What to call once the filter has been stored in the view model.</param>
    protected abstract UIBase FilterDialog(Action changed);

    /// <param name="changed">What to call once the sort has been stored in the view model.</param>
    protected abstract UIBase SortDialog(Action changed);

    protected abstract TCell Cell(T belonging);

    /// <summary>What else a pick changes.</summary>
    protected virtual void Picked(TCell cell)
    {
    }

    /// <summary>Closes once the server has agreed; a refusal leaves the picker open and its buttons working.</summary>
    private async Task Send(Func<Task> change)
    {
        if (isSending)
        {
            return;
        }

        isSending = true;
        try
        {
            await Carrier(change);
            Changed?.Invoke();
            Stack.Remove(this);
        }
        finally
        {
            isSending = false;
        }
    }

    private void Rebuild(IReadOnlyList<T> list)
    {
        view.tools.Show(ViewModel.IsFiltered, ViewModel.SortCaption, ViewModel._asc);
        _data = [.. list.Select(Cell)];
        source.Entries = _data;
        view.scroller.Reload(normalizedScrollPosition);
    }

    private void CellViewSelected(DataIndexHolder cellView)
    {
        for (var index = 0; index < _data.Count; index++)
        {
            _data[index].Selected = index == cellView.DataIndex;
        }

        var cell = _data[cellView.DataIndex];
        ViewModel.SelectItem(cell.Data.Id);
        Picked(cell);
        view.afterDotImage.ShowWearer(cell.CharacterCode);
    }
}
