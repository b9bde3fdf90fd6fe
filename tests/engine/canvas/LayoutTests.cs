/*
 * Checks where the layout puts rectangles, in canvas units with y upwards and the origin at the
 * bottom left. Each test builds a small tree, lets Show step the game once and compares boxes or
 * sizes; where something changes afterwards, either another step runs or the rectangle is read
 * directly. The expected numbers follow from paddings, spacings and text sizes given in the test.
 */
using System.Numerics;

namespace Tavren.Engine.Tests;

public class LayoutTests : CanvasTest
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080. At 1024 by 768 that is 0.533, so
    /// the height becomes 768 / 0.533 = 1440 units.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void TheCanvasGrowsAlongTheWindowsSpareAxis(int width, int height, float unitsWide, float unitsHigh)
    {
        var corner = Block("Corner", 300, 150).Anchored(Anchor.TopRight);
        var canvas = Show(corner);
        Game.Host.PixelSize = (width, height);
        Game.Step();

        Assert.True(Vector2.Distance(new(unitsWide, unitsHigh), canvas.Rect.Size) < 0.01f);
        Assert.True(Vector2.Distance(new(width, height), corner.Rect.ScreenBox.Max) < 0.01f);
    }

    [Fact]
    public void OffsetsMoveOneEdgeAndCanBeReadUnderAnInactiveRoot()
    {
        var bar = Node("Bar").Stretched(10);
        Show(Block("Root", 420, 60, bar).Inactive());
        Assert.Equal(new Vector2(400, 40), bar.Rect.Size);

        // The root spans 750 to 1170, so the bar begins as 760 to 1160. Taking 100 from OffsetMax
        // moves its right edge to 1060 and must leave OffsetMin at 10.
        bar.Rect.OffsetMax -= new Vector2(100, 0);

        Assert.Equal(new Box(760, 520, 1060, 560), bar.Rect.ScreenBox);
        Assert.Equal(new Vector2(10), bar.Rect.OffsetMin);
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndSkipsInactiveAndAnchoredChildren()
    {
        var (first, one, three) = (Block("A", 100, 20), Node("B").Flexible(), Node("C").Flexible(3));
        var layout = new LinearLayout(Axis.Horizontal) { Spacing = 10, Padding = 20 };
        Show(Block("Row", 560, 100, layout, first, Block("Off", 50, 50).Inactive(), Node("Mark").Stretched(), one, three)
            .Anchored(Anchor.BottomLeft));

        // Of 560, padding takes 40, two gaps 20 and A 100. The remaining 400 is shared 1 to 3,
        // giving 100 and 300. The inactive and the stretched child take neither width nor a gap.
        Assert.Equal(
            [new(20, 40, 120, 60), new(130, 20, 230, 80), new(240, 20, 540, 80)],
            new[] { first, one, three }.Select(each => each.Rect.ScreenBox));
    }

    [Fact]
    public void AColumnGrowsWithItsWrappedTextInTheSameFrame()
    {
        var label = new Label { Text = "あ", Wraps = true, Style = new TextStyle { Size = 20, LineHeight = 1.5f } };
        var column = Node("Column", new LinearLayout(Axis.Vertical) { Padding = 5 }, Node("Text", label), Block("Foot", 10, 40)).Wide(115);
        Show(column);
        Assert.Equal(80, column.Rect.Size.Y);

        label.Text = new string('あ', 12);
        Game.Step();

        // Within 115 less 10 of padding five characters of 20 fit, so twelve need three lines of
        // 30: 90 + 40 + 10 = 140.
        Assert.Equal(140, column.Rect.Size.Y);
    }

    [Fact]
    public void AGridWrapsFromTheTopAndAMoveAddsToThePlaceItGives()
    {
        var cells = Enumerable.Range(0, 5).Select(index => Node($"{index}", new Image())).ToArray();
        var grid = Node("Grid", [new GridLayout { CellSize = new(100, 50), Spacing = new(10) }, .. cells])
            .Wide(320).Anchored(Anchor.BottomLeft);
        cells[4].Transform.TweenLocalXBy(20, 0.1f);
        Show(grid);
        Game.StepSeconds(0.2);

        Assert.Equal(new Box(220, 60, 320, 110), cells[2].Rect.ScreenBox);
        // Three columns fill 320 exactly, so the fifth cell is second in the lower row at x 110.
        // The tween's 20 is added to that place instead of being overwritten by the layout.
        Assert.Equal(new Box(130, 0, 230, 50), cells[4].Rect.ScreenBox);
    }
}
