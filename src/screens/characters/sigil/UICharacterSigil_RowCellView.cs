using Tavren.Sigils;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>A sigil in the picker's grid, and who carries it.</summary>
public sealed class UICharacterSigilCellViewData(SigilData data, int characterCode) : HeldCellViewData<SigilData>(data, characterCode);

/// <summary>A cell of the sigil picker's grid.</summary>
public sealed class UICharacterSigil_RowCellView : BelongingCell<SigilData>
{
    public const int COLUMNS = 3;

    public static Template Template { get; } = new("SigilCell", () => new UICharacterSigil_RowCellView().Tile());

    protected override void SetData(int dataIndex, SelectableCellViewData<SigilData> viewData)
    {
        var cell = (UICharacterSigilCellViewData)viewData;
        Object.Name = $"cellView{cell.Data.Id}";
        icon.SetData(cell.Data);
        dotImage.ShowWearer(cell.CharacterCode);
    }
}
