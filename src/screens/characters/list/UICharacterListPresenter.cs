/*
 * Connects the roster's view to its view model and opens the next screen from a tapped card. Bind
 * sets up the surroundings, the grid source and the buttons, then watches the list; each new list
 * becomes fresh cell entries, and the grid reloads at the remembered scroll position. Taps come
 * back as an index into those same entries.
 */
using Tavren.Characters;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>The roster that the bottom navigation opens. A card opens its character, or offers to unlock one not yet owned.</summary>
public sealed class UICharacterListPresenter() : UIPresenter<UICharacterListView>("UIBase/UICharacterList", UIGroup.MainScene)
{
    private readonly CharacterListViewModel viewModel = new();
    /// <summary>
    /// The same list that the source holds, so a tapped index finds the entry shown and the
    /// selection flags set on it reach the grid.
    /// </summary>
    private List<SelectableCellViewData<CharacterData>> _data = [];
    private SelectableGridSource<CharacterData> source = null!;
    private float normalizedScrollPosition;

    public CharacterListViewModel ViewModel => viewModel;

    public override void OnRevisible()
    {
        Controller.SetVisibleBottomNavigation(true);
        Stack.Replace([new UICommon3DPresenter()], []);
    }

    /// <summary>
    /// Rebuilds the list when touch returns, for instance after a dialog closes, so that changed
    /// settings or characters appear.
    /// </summary>
    public override void OnRetouchable() => viewModel.ReLoadList();

    protected override void Bind()
    {
        Scenes.Active.AmbientSky = Color.FromBytes(194, 183, 166);
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(true);
        Stack.Replace([new UICommon3DPresenter()], []);
        // Created before the list is watched, because the handler below assigns its entries.
        source = new(UICharacterList_RowCellView.Template, CharacterCell.COLUMNS, CharacterCell.ROW_HEIGHT, Tapped);
        view.scroller.Source = source;
        // Remembered so that a reload does not throw the player back to the top.
        Watch(view.scroller.Scrolled, position => normalizedScrollPosition = position);
        OnTap(view.tools.filterButton, () => Stack.AddFront(new UICharacterListFilterPresenter(viewModel)));
        OnTap(view.tools.sortButton, () => Stack.AddFront(new UICharacterListSortPresenter(viewModel)));
        OnTap(view.tools.ascButton, () =>
        {
            // The new direction is stored first, since the reload reads it back when sorting.
            viewModel._asc = viewModel._asc.Flipped();
            viewModel.ReLoadList();
        });
        Watch(viewModel.ListProperty, list =>
        {
            var caption = Listing.Named(viewModel._sort, CharacterListViewModel.Caption);
            view.tools.Show(viewModel._filter.ContainsValue(true), caption, viewModel._asc);
            _data = [.. list.Select(character => new SelectableCellViewData<CharacterData>(character))];
            source.Entries = _data;
            view.scroller.Reload(normalizedScrollPosition);
        });
        view.AnimateIn();
    }

    /// <summary>The detail screen walks the owned characters as shown, so the filter and the sort carry over.</summary>
    private void Tapped(DataIndexHolder cell)
    {
        // Leaves exactly one entry selected: a tap on index 4 sets entry 4 and clears the others.
        foreach (var (index, entry) in _data.Index())
        {
            entry.Selected = index == cell.DataIndex;
        }

        var character = _data[cell.DataIndex].Data;
        // Id 0 marks a kind not owned, which leads to the release screen. Those are also left out
        // of the list given to the detail screen.
        Stack.AddFront(character.Id == 0
            ? new UICharacterReleasePresenter(character.CharacterCode)
            : new UICharacterDetailPresenter(character, [.. viewModel.ListProperty.CurrentValue.Where(owned => owned.Id != 0)]));
    }
}
