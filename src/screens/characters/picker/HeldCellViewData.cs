using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>A belonging in a picker's grid, and who holds it.</summary>
public class HeldCellViewData<T>(T data, int characterCode) : SelectableCellViewData<T>(data)
{
    /// <summary>Who holds the belonging; 0 for nobody.</summary>
    public int CharacterCode => characterCode;
}
