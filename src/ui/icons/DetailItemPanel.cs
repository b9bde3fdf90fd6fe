/*
 * Builds and fills the card for a stack of items: Build must run first, since it assigns the
 * labels that SetData writes, and data that is not ItemData leaves an empty card with a dash for
 * its name.
 */
using Tavren.Services;

namespace Tavren.UI.ViewFragment;

/// <summary>The card of a stack of items.</summary>
public sealed class DetailItemPanel : DetailPanel
{
    public Label descriptionText = null!;

    public static SceneObject Build(out DetailItemPanel card)
    {
        card = new DetailItemPanel();
        return card.Card(null, null, Kit.Paragraph(out card.descriptionText, "", Theme.Text.Detail)).Named(nameof(DetailItemPanel));
    }

    public void SetData(IItemData? data, bool showQuantity)
    {
        var item = data as ItemData;
        icon.SetData(item, showQuantity);
        (nameText.Text, descriptionText.Text, flavorText.Text) = (item?.ItemName ?? NOTHING, item?.Description ?? "", item?.Flavor ?? "");
    }
}
