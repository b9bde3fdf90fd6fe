/*
 * Draws one record of the item box: its icon, its wearer and its check box. SetData sets all of
 * these from the cell's data on each call, so nothing of an earlier record is left.
 * UIItemPresenter calls ShowCheck by itself when a tap changes only the check.
 */
using Tavren.Equipments;
using Tavren.Screens.Characters;
using Tavren.Sigils;

namespace Tavren.Screens.Shop;

/// <summary>One icon of the item box, with a check box while it can be picked for a sale.</summary>
public sealed class UIItem_RowCellView : BelongingCell<IItemData>
{
    private const float CHECK_SIZE = 52;

    private Image checkOffImage = null!;
    private Image checkOnImage = null!;

    public static Template Template { get; } = new("ItemCell", () => new UIItem_RowCellView().Build());

    /// <summary>
    /// A pickable record shows the empty box or the ticked one. Outside the check mode, or when the
    /// record is worn, neither shows.
    /// </summary>
    public void ShowCheck(UIItemCellViewData cell) =>
        (checkOffImage.Object.IsActive, checkOnImage.Object.IsActive) = (cell.CanBeChecked && !cell.Checked, cell.Checked);

    protected override void SetData(int dataIndex, SelectableCellViewData<IItemData> viewData)
    {
        var cell = (UIItemCellViewData)viewData;
        Object.Name = $"cellView{cell.Data.Id}";
        dotImage.ShowWearer(cell.CharacterCode);
        ShowCheck(cell);
        switch (cell.Data)
        {
            case Equipment piece:
                icon.SetData(piece);
                break;
            case SigilData sigil:
                icon.SetData(sigil);
                break;
            case ItemData stack:
                icon.SetData(stack, showQuantity: true);
                break;
        }
    }

    /// <summary>
    /// Both boxes sit at the same spot in the corner, which works because ShowCheck never shows
    /// them together.
    /// </summary>
    private SceneObject Build() => Tile(
        Kit.Icon(out checkOffImage, "kit/check_box", CHECK_SIZE).Anchored(Anchor.TopLeft, 2, -2),
        Kit.Icon(out checkOnImage, "kit/check_box", CHECK_SIZE).With(Kit.Picture("kit/check_mark").Stretched())
            .Anchored(Anchor.TopLeft, 2, -2));
}
