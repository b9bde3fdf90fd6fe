/*
 * Lays out a right-aligned row of three small buttons and repaints them from whatever state the
 * caller passes in. Build fills the button fields through its out arguments, so it has to run
 * before Show, which keeps none of that state itself.
 */
namespace Tavren.Screens.Characters;

/// <summary>The filter, sort and direction buttons of a list.</summary>
public sealed class ListTools
{
    public Button filterButton = null!;
    public Button sortButton = null!;
    public Button ascButton = null!;

    public SceneObject Build() => Kit.Row(
        Kit.SmallButton("絞り込み", out filterButton, Icons.Filter),
        Kit.SmallButton("", out sortButton, Icons.Sort).Wide(250),
        Kit.SmallButton("", out ascButton, Icons.Up)).Aligned(Align.End).Spaced(Theme.Space.Tight).Named(nameof(ListTools));

    /// <param name="sortCaption">Null leaves the sort button's caption as it is.</param>
    public void Show(bool isFiltered, string? sortCaption, AscType order)
    {
        filterButton.Face.Sprite = UISpriteUtil.Load(isFiltered ? UISpriteUtil.FILTER_ON : UISpriteUtil.FILTER_OFF);
        // The button is built with an empty caption, so it stays blank until a caption that isn't
        // null arrives.
        sortButton.Caption.Text = sortCaption ?? sortButton.Caption.Text;
        ascButton.Icon.Sprite = UISpriteUtil.Load(order == AscType.Asc ? UISpriteUtil.ORDER_ASC : UISpriteUtil.ORDER_DESC);
        ascButton.Caption.Text = order == AscType.Asc ? "昇順" : "降順";
    }
}
