using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Shop;

/// <summary>The cards of an item, a piece of equipment and a sigil, of which the shop and the item box show one at a time.</summary>
public sealed class DetailCards
{
    private DetailItemPanel detailItemPanel = null!;
    private DetailEquipPanel detailEquipPanel = null!;
    private DetailSigilPanel detailSigilPanel = null!;

    public SceneObject Build() => Kit.Column(
        DetailItemPanel.Build(out detailItemPanel),
        DetailEquipPanel.Build(out detailEquipPanel),
        DetailSigilPanel.Build(out detailSigilPanel)).Flexible();

    /// <param name="tab">Counts items, equipment and sigils, from 0.</param>
    public void Turn(int tab)
    {
        detailItemPanel.Object.IsActive = tab == 0;
        detailEquipPanel.Object.IsActive = tab == 1;
        detailSigilPanel.Object.IsActive = tab == 2;
    }

    /// <param name="wearers">The code of the character who wears each record of this one's kind, by its id.</param>
    public void Show(IItemData? data, IReadOnlyDictionary<int, int>? wearers = null)
    {
        detailItemPanel.SetData(data, showQuantity: true);
        detailEquipPanel.SetData(data, wearers);
        detailSigilPanel.SetData(data, wearers);
    }
}
