using System.Runtime.CompilerServices;

namespace Tavren.UI;

public static partial class Kit
{
    private const float ScrollBarRoom = 26;

    /// <summary>The bands above and below a scrolling view in which its marks nod, so that they never lie over a row.</summary>
    private const float MarkRoom = 36;

    /// <summary>A column that scrolls. It takes what is left of its own column, and marks that more lies above or below.</summary>
    public static SceneObject Scroll(out ScrollArea area, params ReadOnlySpan<EngineObject?> children) =>
        Scrolling(Column(children).Padded(new Edges(0, Theme.Space.Tight, ScrollBarRoom, Theme.Space.Tight)), out area).Named("Scroll");

    /// <summary>A column that scrolls, with room for the marks only when it may hold more than it shows.</summary>
    private static SceneObject Scroll(out ScrollArea area, bool isMarked, params ReadOnlySpan<EngineObject?> children) =>
        Scrolling(Column(children), out area, isMarked: isMarked).Named("Scroll");

    /// <summary>A recycling list or grid in a hollow. It takes what is left of its column, and says so when it has no rows.</summary>
    public static SceneObject List(
        out RecyclingList list, string emptyNote = "表示できるものがありません。", [CallerArgumentExpression(nameof(list))] string name = "")
    {
        var frame = Scrolling(Stack(), out var area, inset: 2).With(Art("kit/well"));
        list = area.Object.Add(new RecyclingList(area) { Padding = new Edges(12, 12, ScrollBarRoom + 4, 12), Spacing = Theme.Space.Tight });
        var note = EmptyNote(emptyNote).Stretched().Inactive();
        return frame.With(note, new ShownWhenEmpty(list, note)).Named("List").For(name);
    }

    /// <summary>What stands in for the entries of a list that has none.</summary>
    public static SceneObject EmptyNote(string text) =>
        Column(Picture("kit/empty"), Text(text, Theme.Text.Caption)).Centered().Padded(Theme.Space.Normal).Named("EmptyNote");

    private static SceneObject Scrolling(SceneObject content, out ScrollArea area, float inset = 0, bool isMarked = true)
    {
        var room = isMarked ? MarkRoom : 0;
        area = new ScrollArea(content.Spanning(Anchor.TopLeft, Anchor.TopRight).Named("Content").Rect);
        var thumb = Picture("kit/scroll_thumb").Stretched();
        var bar = Stack(Art("kit/scroll_thumb"), thumb, Stack(Catcher()).Stretched(-11)).Tinted(Color.Black.WithAlpha(0.55f))
            .Stretched(new Edges(0, 14)).Spanning(Anchor.BottomRight, Anchor.TopRight).Wide(8).At(-11, 0, 0).Named("ScrollBar");
        var above = Mark("kit/more_above", Anchor.Top, -room / 2).Named("listTopImage");
        var below = Mark("kit/more_below", Anchor.Bottom, room / 2).Named("listBottomImage");
        var viewport = Stack(Catcher(), area, content).Clipped().Stretched(new Edges(inset, inset + room, inset, inset + room)).Named("Viewport");
        return Stack(viewport, bar, above, below, new ScrollMarks(area, above, below, thumb.Rect, room)).Flexible();
    }

    /// <summary>A mark centred in its band at one end of the view.</summary>
    private static SceneObject Mark(string sprite, Vector2 end, float y) =>
        Picture(sprite).Sized(48, 27).Anchored(end, 0, y).Pivoted(new Vector2(0.5f, 0.5f));
}
