/*
 * Draws one treasure as an icon with the rank of its crate below. Template's factory makes a cell
 * and runs Build, which sets icon and typeText; SetData then fills them for a row, and
 * SelectedChanged passes the selection on to the icon. Both later steps rely on Build having run.
 */
using Tavren.UI.View;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Dungeon;

/// <summary>One treasure of the result's grid: its prize, and the rank of the crate it came in.</summary>
public sealed class UIDungeonResult_RowCellView : SelectableRowCellView<TreasureData>
{
    private TavrenIcon icon = null!;
    private Label typeText = null!;

    /// <summary>
    /// Each call of the factory makes a new cell, so no two cells share an icon or a label.
    /// </summary>
    public static Template Template { get; } = new("TreasureCell", () => new UIDungeonResult_RowCellView().Build());

    /// <summary>The word for a crate's rank; nothing for a rank it does not know.</summary>
    public static string RankWord(int treasureType) => treasureType switch
    {
        0 => "銅",
        1 => "銀",
        2 => "金",
        _ => "",
    };

    protected override void SetData(int dataIndex, SelectableCellViewData<TreasureData> viewData)
    {
        // The runtime type of the treasure decides which property holds the prize. There is no
        // default, so a new kind of treasure needs its own case, or the icon keeps what it showed
        // before.
        switch (viewData.Data)
        {
            case GoldTreasureData prize:
                icon.SetGold(prize.Gold);
                break;
            case EquipmentTreasureData prize:
                icon.SetData(prize.Equipment);
                break;
            case SigilTreasureData prize:
                icon.SetData(prize.SigilData);
                break;
            case ItemTreasureData prize:
                icon.SetData(prize.ItemData, showQuantity: true);
                break;
        }

        // Set for every kind of prize: type 2 gives 金, and type 3 an empty text that clears an
        // earlier word.
        typeText.Text = RankWord(viewData.Data.TreasureType);
    }

    protected override void SelectedChanged(bool selected) => icon.SetSelected(selected);

    private SceneObject Build() => Kit.Stack(
            this,
            Kit.ItemIcon(out icon).Anchored(Anchor.Top),
            Kit.Plate(Kit.Text(out typeText, "", Theme.Text.Small)).Anchored(Anchor.Bottom, 0, -6))
        .Pressable(out _).Named("container");
}
