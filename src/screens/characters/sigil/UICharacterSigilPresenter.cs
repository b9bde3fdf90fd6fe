using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Sigils;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>Chooses the sigil in one slot of a character. A sigil that someone carries cannot be put on.</summary>
public sealed class UICharacterSigilPresenter(CharacterData data, SigilSlot sigilType)
    : UIBelongingPickerPresenter<UICharacterSigilView, SigilData, UICharacterSigilCellViewData>("UIBase/UICharacterSigil", data)
{
    private readonly CharacterSigilViewModel viewModel = new(data, sigilType);

    protected override IBelongingPicker<SigilData> ViewModel => viewModel;

    protected override SelectableGridSource<SigilData> MakeSource(Action<DataIndexHolder> selected) =>
        new(UICharacterSigil_RowCellView.Template, UICharacterSigil_RowCellView.COLUMNS, BelongingCell<SigilData>.ROW_HEIGHT, selected);

    /// <summary>Sigils change no stat, so the totals stand as they are.</summary>
    protected override void BindComparison()
    {
        view.characterPowerText.Text = $"{Data.TotalPower}";
        int[] totals = [Data.TotalHitPoint, Data.TotalSkillPoint, Data.TotalPhysicalAttack, Data.TotalPhysicalDefense,
            Data.TotalMagicalAttack, Data.TotalMagicalDefense, Data.TotalAgility];
        view.totals.Show([.. totals.Select(total => (total, 0, 0))]);
        view.before.Show(Data.Sigils.GetValueOrDefault(sigilType));
        Watch(viewModel.DetailProperty, view.after.Show);
    }

    protected override UIBase FilterDialog(Action changed) => new UICharacterSigilFilterPresenter(viewModel._filter, filter =>
    {
        viewModel._filter = filter;
        changed();
    });

    protected override UIBase SortDialog(Action changed) => new UICharacterSigilSortPresenter(viewModel._sort, sort =>
    {
        viewModel._sort = sort;
        changed();
    });

    /// <summary>A rebuild drops the selection frame; the selection itself, and the equip button's state, stay.</summary>
    protected override UICharacterSigilCellViewData Cell(SigilData sigil) => new(sigil, viewModel.CarrierOf(sigil));

    protected override void Picked(UICharacterSigilCellViewData cell) => view.equipButton.Interactable = cell.CharacterCode == 0;
}
