/*
 * Lets the player pick a profile icon or frame from a grid and apply it. Bind wraps each offered
 * master in a selectable entry and hands the list to the scroller; a tap moves the mark and stores
 * the code in SelectedCode, and the apply button sends that code through Apply. The two subclasses
 * supply the masters and keep the selected code in the shared ConfigViewModel.
 */
using Tavren.Masters;
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.TitleHome;

/// <summary>Picks one of a grid of pictures for the profile.</summary>
public abstract class ProfilePickerPresenter<TMaster>(string templatePath, Action<TavrenIcon, TMaster> show)
    : DialogPresenter<ProfilePickerView>(templatePath)
{
    /// <summary>
    /// The grid's source holds this same list, so CellViewSelected can change the marks through it
    /// and find the tapped master by index.
    /// </summary>
    private List<SelectableCellViewData<TMaster>> _data = [];

    protected abstract IEnumerable<TMaster> Offered { get; }

    /// <summary>
    /// Read when the dialog binds, to mark the current choice, and written at each tap, before
    /// anything is applied.
    /// </summary>
    protected abstract int SelectedCode { get; set; }

    protected abstract int CodeOf(TMaster master);

    protected abstract Task Apply(int code);

    protected override void Bind()
    {
        _data = [.. Offered.Select(master => new SelectableCellViewData<TMaster>(master) { Selected = CodeOf(master) == SelectedCode })];
        view.scroller.Source = new SelectableGridSource<TMaster>(
            new Template("Cell", () => new ProfileCell<TMaster>(show).Build()), ProfilePickerView.CellsPerRow, ProfilePickerView.RowHeight, CellViewSelected)
        {
            Entries = _data,
        };
        view.scroller.Reload(0);
        CloseOn(view.closeButton);
        view.applyButton.BindToOnClick(new ReactiveProperty<bool>(true), async () =>
        {
            // Closing waits for Apply; if that throws, Close is not reached and the dialog stays
            // open.
            await Apply(SelectedCode);
            Close();
        }).AddTo(root);
    }

    private void CellViewSelected(DataIndexHolder cell)
    {
        // Visits every entry, so that the earlier mark is cleared in the same pass that sets the
        // new one.
        foreach (var (index, entry) in _data.Index())
        {
            entry.Selected = index == cell.DataIndex;
        }

        SelectedCode = CodeOf(_data[cell.DataIndex].Data);
    }
}

/// <summary>Offers the icons of the characters that the player owns.</summary>
public sealed class UIProfileIconPresenter(ConfigViewModel viewModel)
    : ProfilePickerPresenter<ProfileIconMaster>("UIBase/UIProfileIcon", (icon, master) => icon.SetData(master))
{
    /// <summary>
    /// Filters the icons rather than the characters: an icon is offered once even if several owned
    /// characters share its CharacterCode, and a player who owns none gets an empty grid.
    /// </summary>
    protected override IEnumerable<ProfileIconMaster> Offered => Controller.ProfileIconMasterDao.List
        .Where(icon => viewModel.Player.GetCharacterList().Exists(owned => owned.CharacterCode == icon.CharacterCode));

    protected override int SelectedCode { get => viewModel.selectedIconCode; set => viewModel.selectedIconCode = value; }

    protected override int CodeOf(ProfileIconMaster master) => master.Code;

    protected override Task Apply(int code) => viewModel.SetIcon(code);
}

/// <summary>Offers every frame.</summary>
public sealed class UIProfileFramePresenter(ConfigViewModel viewModel)
    : ProfilePickerPresenter<ProfileFrameMaster>("UIBase/UIProfileFrame", (icon, master) => icon.SetData(master))
{
    protected override IEnumerable<ProfileFrameMaster> Offered => Controller.ProfileFrameMasterDao.List;

    protected override int SelectedCode { get => viewModel.selectedFrameCode; set => viewModel.selectedFrameCode = value; }

    protected override int CodeOf(ProfileFrameMaster master) => master.Code;

    protected override Task Apply(int code) => viewModel.SetFrame(code);
}
