using Tavren.Equipments;
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Characters;

/// <summary>A piece in the picker's grid, with the value that the list is sorted by beneath it.</summary>
public sealed class UICharacterEquipCellViewData(Equipment data, int characterCode, EquipmentSortType sortType)
    : HeldCellViewData<Equipment>(data, characterCode)
{
    public EquipmentSortType SortType => sortType;
}

/// <summary>A cell of the equipment picker's grid.</summary>
public sealed class UICharacterEquip_RowCellView : BelongingCell<Equipment>
{
    public const int COLUMNS = 3;
    public const float CELL_HEIGHT = 200;

    private Label infoText = null!;

    public static Template Template { get; } = new("EquipCell", () => new UICharacterEquip_RowCellView().Build());

    /// <summary>What a cell shows under its icon for a sort key: the sorted value, or the rarity where that says more.</summary>
    public static string InfoOf(EquipmentSortType sort, Equipment piece) => sort switch
    {
        EquipmentSortType.Id or EquipmentSortType.Code or EquipmentSortType.Rarity => UISpriteUtil.GetCharacterRarityText((int)piece.Rarity),
        EquipmentSortType.Level => $"Lv.{piece.Level}",
        > EquipmentSortType.Rarity and <= EquipmentSortType.Md => $"{sort.Caption()}:{sort.ValueOf(piece)}",
        _ => "",
    };

    protected override void SetData(int dataIndex, SelectableCellViewData<Equipment> viewData)
    {
        var cell = (UICharacterEquipCellViewData)viewData;
        Object.Name = $"cellView{cell.Data.Id}";
        icon.SetData(cell.Data);
        dotImage.ShowWearer(cell.CharacterCode);
        infoText.Text = InfoOf(cell.SortType, cell.Data);
    }

    private SceneObject Build() => Tile(Kit.Text(out infoText, "", Theme.Text.Small).Centered().Wide(TavrenIcon.SIZE + 40).High(36).Anchored(Anchor.Bottom, 0, -40));
}
