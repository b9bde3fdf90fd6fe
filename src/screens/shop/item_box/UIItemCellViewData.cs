namespace Tavren.Screens.Shop;

/// <summary>One record of the item box, with who wears it and whether it is picked for a sale.</summary>
public sealed class UIItemCellViewData(IItemData data, int characterCode) : SelectableCellViewData<IItemData>(data)
{
    /// <summary>0 when nobody wears it.</summary>
    public int CharacterCode => characterCode;

    /// <summary>Whether several records are being picked.</summary>
    public bool CheckMode { get; init; }

    public bool Checked { get; set; }

    public bool CanBeChecked => CheckMode && CharacterCode == 0;
}
