using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Sigils;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>Chooses the sigil in one slot of a character. A sigil that someone carries cannot be put on.</summary>
public sealed class UICharacterSigilPresenter(CharacterData data, SigilSlot sigilType)
    : UIPresenter<UICharacterSigilView>("UIBase/UICharacterSigil", UIGroup.MainScene)
{
    private readonly CharacterSigilViewModel viewModel = new(data, sigilType);
    private readonly SigilData? beforeEquipData = data.Sigils.GetValueOrDefault(sigilType);
    private List<UICharacterSigilCellViewData> _data = [];
    private SelectableGridSource<SigilData> source = null!;
    private float normalizedScrollPosition;
    private bool isSending;

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([new UICommon3DPresenter()], []);
        source = new(UICharacterSigil_RowCellView.Template, UICharacterSigil_RowCellView.COLUMNS, BelongingCell<SigilData>.ROW_HEIGHT, CellViewSelected);
        view.scroller.Source = source;
        Watch(view.scroller.Scrolled, position => normalizedScrollPosition = position);
        view.characterNameText.Text = data.Master.CharacterName;
        view.characterIcon.SetData(data);
        view.characterPowerText.Text = $"{data.TotalPower}";
        int[] totals = [data.TotalHitPoint, data.TotalSkillPoint, data.TotalPhysicalAttack, data.TotalPhysicalDefense,
            data.TotalMagicalAttack, data.TotalMagicalDefense, data.TotalAgility];
        view.totals.Show([.. totals.Select(total => (total, 0, 0))]);
        view.before.Show(beforeEquipData);
        view.afterDotImage.Object.IsActive = false;
        Watch(viewModel.ListProperty, Rebuild);
        Watch(viewModel.DetailProperty, view.after.Show);
        OnTap(view.backButton, () => Stack.Remove(this));
        OnTap(view.tools.filterButton, () => Stack.AddFront(new UICharacterSigilFilterPresenter(viewModel._filter, filter =>
        {
            viewModel._filter = filter;
            viewModel.ReLoadList();
        })));
        OnTap(view.tools.sortButton, () => Stack.AddFront(new UICharacterSigilSortPresenter(viewModel._sort, sort =>
        {
            viewModel._sort = sort;
            viewModel.ReLoadList();
        })));
        OnTap(view.tools.ascButton, () =>
        {
            viewModel._asc = viewModel._asc.Flipped();
            viewModel.ReLoadList();
        });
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

    /// <summary>A rebuild drops the selection frame; the selection itself, and the equip button's state, stay.</summary>
    private void Rebuild(IReadOnlyList<SigilData> list)
    {
        view.tools.Show(viewModel._filter.ContainsValue(true), viewModel._sort.Caption(), viewModel._asc);
        _data = [.. list.Select(sigil => new UICharacterSigilCellViewData(sigil, viewModel.CarrierOf(sigil)))];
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
        view.equipButton.Interactable = cell.CharacterCode == 0;
        view.afterDotImage.ShowWearer(cell.CharacterCode);
    }
}
