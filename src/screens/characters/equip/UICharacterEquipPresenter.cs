/*
 * Runs the picker screen for one equipment slot on top of a shared picker base, to which it
 * supplies the view model, the grid source, the dialogs and the cells. The piece worn is read once
 * at construction and stays the baseline, while each change of the view model's detail piece
 * redraws the other column, the power and the totals.
 */
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>Chooses what a character wears in one slot, comparing the piece worn with the piece picked.</summary>
public sealed class UICharacterEquipPresenter(CharacterData data, EquipmentSlot equipmentType)
    : UIBelongingPickerPresenter<UICharacterEquipView, Equipment, UICharacterEquipCellViewData>("UIBase/UICharacterEquip", data)
{
    private readonly CharacterEquipViewModel viewModel = new(data, equipmentType);
    private readonly Equipment? beforeEquipData = data.Equipped(equipmentType);

    protected override IBelongingPicker<Equipment> ViewModel => viewModel;

    protected override SelectableGridSource<Equipment> MakeSource(Action<DataIndexHolder> selected) =>
        new(UICharacterEquip_RowCellView.Template, UICharacterEquip_RowCellView.COLUMNS, UICharacterEquip_RowCellView.CELL_HEIGHT, selected);

    protected override void BindComparison()
    {
        view.before.Show(beforeEquipData);
        Watch(viewModel.DetailProperty, Compare);
    }

    protected override UIBase FilterDialog(Action changed) => new UICharacterEquipFilterPresenter(viewModel._filter, filter =>
    {
        // The new filter is stored before the callback runs, so that whatever the callback
        // refreshes already reads it; the sort dialog keeps the same order.
        viewModel._filter = filter;
        changed();
    });

    protected override UIBase SortDialog(Action changed) => new UICharacterEquipSortPresenter(viewModel._sort, sort =>
    {
        viewModel._sort = sort;
        changed();
    });

    /// <summary>A rebuild keeps the frame on the piece picked.</summary>
    protected override UICharacterEquipCellViewData Cell(Equipment piece) =>
        new(piece, viewModel.WearerOf(piece), viewModel._sort) { Selected = viewModel.DetailProperty.CurrentValue?.Id == piece.Id };

    private void Compare(Equipment? picked)
    {
        view.after.Show(picked);
        var outcome = viewModel.Outcome();
        // Both arrays follow the order of the totals below, Hp, Sp, Pa, Pd, Ma, Md, Ag, because
        // the three are joined by index. A null piece still gives seven zeros, so no index runs
        // out of range.
        var (was, will) = (Bonuses(beforeEquipData), Bonuses(picked));
        view.characterPowerText.Text = $"{outcome.Power}";
        // The previewed power less the present one: 1200 against 1000 gives 200, and its position
        // against 0 picks the colour and the sprite.
        var difference = outcome.Power - Data.TotalPower;
        view.characterPowerText.Color = ParamaterUtil.GetColor(0, difference);
        view.characterPowerImage.Sprite = ParamaterUtil.GetSprite(0, difference);
        int[] values = [outcome.Hp, outcome.Sp, outcome.Pa, outcome.Pd, outcome.Ma, outcome.Md, outcome.Ag];
        view.totals.Show([.. values.Select((value, index) => (value, was[index], will[index]))]);
    }

    /// <summary>The six bonuses of a piece and its agility, which is always none.</summary>
    private static int[] Bonuses(Equipment? piece) => piece is null
        ? new int[7]
        : [piece.Health, piece.Mana, piece.AttackDamage, piece.Armor, piece.AbilityPower, piece.MagicResistance, 0];
}
