/*
 * Specialises the shared character card for the roster by naming each cell after its character
 * code and tinting the face by ownership.
 */
using Tavren.Characters;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>A card of the roster. A character not yet owned is darkened.</summary>
public sealed class UICharacterList_RowCellView : CharacterCell
{
    private static readonly Color UNOWNED = Color.FromBytes(38, 38, 38);

    public static Template Template { get; } = new("CharacterCell", () => new UICharacterList_RowCellView().Card());

    protected override void SetData(int dataIndex, SelectableCellViewData<CharacterData> viewData)
    {
        base.SetData(dataIndex, viewData);
        Object.Name = $"cellView{viewData.Data.CharacterCode}";
        // Both cases set a colour, so a cell that last showed an unowned character turns bright
        // again.
        icon.icon1Image.Color = viewData.Data.Id == 0 ? UNOWNED : Color.White;
    }
}
