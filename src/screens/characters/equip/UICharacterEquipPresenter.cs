using Tavren.Characters;
using Tavren.Equipments;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>Chooses what a character wears in one slot, comparing the piece worn with the piece picked.</summary>
public sealed class UICharacterEquipPresenter(CharacterData data, EquipmentSlot equipmentType)
    : UIPresenter<UICharacterEquipView>("UIBase/UICharacterEquip", UIGroup.MainScene)
{
    private readonly CharacterEquipViewModel viewModel = new(data, equipmentType);
    private readonly Equipment? beforeEquipData = data.Equipped(equipmentType);
    private List<UICharacterEquipCellViewData> _data = [];
    private SelectableGridSource<Equipment> source = null!;
    private float normalizedScrollPosition;
    private bool isSending;

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([new UICommon3DPresenter()], []);
        source = new(UICharacterEquip_RowCellView.Template, UICharacterEquip_RowCellView.COLUMNS, UICharacterEquip_RowCellView.CELL_HEIGHT, CellViewSelected);
        view.scroller.Source = source;
        Watch(view.scroller.Scrolled, position => normalizedScrollPosition = position);
        view.characterNameText.Text = data.Master.CharacterName;
        view.characterIcon.SetData(data);
        view.before.Show(beforeEquipData);
        view.afterDotImage.Object.IsActive = false;
        Watch(viewModel.ListProperty, Rebuild);
        Watch(viewModel.DetailProperty, Compare);
        OnTap(view.tools.filterButton, () => Stack.AddFront(new UICharacterEquipFilterPresenter(viewModel._filter, filter =>
        {
            viewModel._filter = filter;
            viewModel.ReLoadList();
        })));
        OnTap(view.tools.sortButton, () => Stack.AddFront(new UICharacterEquipSortPresenter(viewModel._sort, sort =>
        {
            viewModel._sort = sort;
            viewModel.ReLoadList();
        })));
        OnTap(view.tools.ascButton, () =>
        {
            viewModel._asc = viewModel._asc.Flipped();
            viewModel.ReLoadList();
        });
        OnTap(view.backButton, () => Stack.Remove(this));
        OnTap(view.releaseButton, () => Send(viewModel.ReleaseItem).Detach());
        OnTap(view.equipButton, () =>
        {
            if (viewModel.DetailProperty.CurrentValue is not null)
            {
                Send(viewModel.EquipItem).Detach();
            }
        });
        view.AnimateIn();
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
            await change();
            Stack.Remove(this);
        }
        finally
        {
            isSending = false;
        }
    }

    private void Rebuild(IReadOnlyList<Equipment> list)
    {
        view.tools.Show(viewModel._filter.ContainsValue(true), viewModel._sort.Caption(), viewModel._asc);
        var picked = viewModel.DetailProperty.CurrentValue;
        _data = [.. list.Select(piece => new UICharacterEquipCellViewData(piece, viewModel.WearerOf(piece), viewModel._sort)
        {
            Selected = picked is not null && piece.Id == picked.Id,
        })];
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
        viewModel.SelectItem(cell.Data.Id);
        view.afterDotImage.ShowWearer(cell.CharacterCode);
    }

    private void Compare(Equipment? picked)
    {
        view.after.Show(picked);
        var outcome = viewModel.Outcome();
        var (was, will) = (Bonuses(beforeEquipData), Bonuses(picked));
        view.characterPowerText.Text = $"{outcome.Power}";
        var difference = outcome.Power - data.TotalPower;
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
