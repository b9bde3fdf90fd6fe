/*
 * Renders small canvases and checks single pixels, what the atlas had to rasterise and what a
 * frame costs. Scenes are built with the helpers of CanvasTest and put up by Show, which also
 * steps the game once; Capture then returns a picture. In the default window the middle is at 960,
 * 540 and a picture's rows count upwards, which the expected coordinates rely on.
 */
using System.Numerics;
using Tavren.Assets;

namespace Tavren.Engine.Tests;

public class DrawingTests : CanvasTest
{
    /// <summary>
    /// The blue square inside the red one leaves a red border 6 units wide. The view box reaches 4
    /// units beyond the red, the same as the bleed.
    /// </summary>
    private const string Frame = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-4 -4 48 48" data-slice="12" data-bleed="4">
          <rect width="40" height="40" fill="#f00"/><rect x="6" y="6" width="28" height="28" fill="#00f"/>
        </svg>
        """;

    private Atlas Atlas => Game.Game.Service<Atlas>();

    [Fact]
    public void LaterSiblingsDrawInFrontWithinTheirFadeAndClip()
    {
        // The window spans x 910 to 1010 and the red square 860 to 1060. Pixel 1009 therefore
        // mixes red and blue in halves, 1010 is plain red because the clip ends there, and 1060 is
        // background.
        var window = Node("Window", new RectClip(), new FadeGroup { Alpha = 0.5f }, Tinted(Blue, 400, 400)).Sized(100, 100);
        Show(Tinted(Red, 200, 200), window);

        var picture = Game.Capture();

        Assert.True(Vector3.Distance(new(0.5f, 0, 0.5f), picture[1009, 540].Rgb) < 0.01f);
        Assert.Equal([Red, Color.Black], [picture[1010, 540], picture[1060, 540]]);
    }

    [Theory]
    [InlineData(1920, 1080, 6)]
    [InlineData(1280, 720, 4)]
    public void ASlicedSpriteKeepsItsBorderSharpAtAnySize(int width, int height, int border)
    {
        Game.Host.PixelSize = (width, height);
        SpriteLibrary.Current.AddSource(key => VectorSprite.Parse(key, Frame));
        var image = Node("Frame", new Image("frame")).Sized(600, 300).Anchored(Anchor.Center, 0.3f);
        Show(image);

        var (picture, left) = (Game.Capture(), (int)image.Rect.ScreenBox.Min.X);

        // Reading starts 4 pixels outside the image and skips to the first mostly red pixel, as
        // the 0.3 offset puts the edge between pixels. At 1280 by 720 a canvas unit is two thirds
        // of a pixel, so the border of 6 becomes 4.
        var row = Enumerable.Range(left - 4, 20).Select(x => picture[x, height / 2]).SkipWhile(pixel => pixel.R < 0.5f).ToList();
        Assert.Equal(border, row.Count(pixel => pixel.R > 0.5f));
        Assert.Equal([Red, Blue], [row[1], row[border + 1]]);
    }

    [Theory]
    [InlineData(FillMethod.FromLeft, 0.5f, "0011")]
    [InlineData(FillMethod.FromRight, 0.5f, "1100")]
    [InlineData(FillMethod.FromBottom, 0.5f, "0110")]
    [InlineData(FillMethod.Clockwise, 0.25f, "1000")]
    [InlineData(FillMethod.Clockwise, 0.75f, "1110")]
    public void AFilledImageShowsItsShare(FillMethod method, float amount, string quartersFromTopRight)
    {
        Show(Node("Fill", new Image { FillMethod = method, FillAmount = amount }).Sized(100, 100));

        var picture = Game.Capture();

        // The digits run top right, bottom right, bottom left, top left, so three quarters
        // clockwise leave just the last one empty: 1110.
        Assert.Equal(quartersFromTopRight, $"{picture[980, 560].R}{picture[980, 520].R}{picture[940, 520].R}{picture[940, 560].R}");
    }

    [Fact]
    public void AWorldCanvasIsDrawnOnlyWhereAViewPutsIt()
    {
        var canvas = new Canvas { IsWorldSpace = true };
        // Scaled by 0.02 the sign is 2 units wide around x 5, and the projection gives 100 pixels
        // to a unit, so it covers 1360 to 1560 across and 440 to 640 up.
        Node("Sign", canvas, Tinted(Red, 100, 100)).Sized(100, 100).At(5, 0, 0).Scaled(0.02f);
        Game.Game.AddDrawPass(0, gpu => canvas.DrawInWorld(gpu, Matrix4x4.CreateOrthographicLeftHanded(19.2f, 10.8f, -1, 1)));

        var picture = Game.Capture();

        Assert.Equal([Color.Black, Color.Black, Red, Red], [picture[960, 540], picture[1358, 540], picture[1362, 540], picture[1558, 638]]);
    }

    [Fact]
    public void AStillCanvasOf500GraphicsIsOneBatchAndAllocatesNothing()
    {
        Game.Host.PixelSize = (640, 360);
        var sprite = VectorSprite.Parse("frame", Frame);
        var cells = Enumerable.Range(0, 250).Select(index => Node(
            "Cell", new Image { Sprite = index % 2 == 0 ? sprite : null }, new Button(),
            Node("Text", new Label { Text = $"第{index}" }).Stretched()));
        var grid = Node("Grid", [new GridLayout { CellSize = new(90, 60) }, .. cells]).Spanning(Anchor.TopLeft, Anchor.TopRight).High(1500);
        Show(Node("Area", new RectClip(), new ScrollArea(grid.Rect), grid).Stretched());
        Game.DrawsEveryFrame = true;
        Game.Hover("Area");
        // The first 30 frames may allocate while the canvas settles; the next 30 are measured.
        // Hovering and drawing every frame keep pointer work and rendering within the measurement.
        Game.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 125 sliced sprites at 18, 125 plain images at 2 and 250 labels at 2 make 3000, in one
        // batch.
        Assert.Equal((1, 125 * (18 + 2) + 250 * 2), Game.Game.Service<CanvasRenderer>().LastCost);
    }

    [Fact]
    public void AZoomDoesNotRasteriseOnEveryFrame()
    {
        var text = Node("Text", new Label { Text = "勝利" }).Scaled(0.1f);
        Show(text);
        Game.DrawsEveryFrame = true;

        text.Transform.TweenScale(2, 0.5f);
        Game.StepSeconds(0.6);

        Assert.InRange(Atlas.Rasterised, 2, 6);
    }

    [Fact]
    public void AnotherSpriteIsSharpInItsFirstFrameAndABlankOneCostsNothing()
    {
        var image = new Image { Sprite = VectorSprite.Parse("dot", """<svg viewBox="0 0 1 1"><rect width="1" height="1"/></svg>""") };
        Show(Node("Icon", image).Sized(100, 100), Node("Blank", new Image { Sprite = Sprite.At("UISprite/ui_transparent") }).Stretched());
        Game.Capture();

        image.Sprite = VectorSprite.Parse("frame", Frame);
        Game.Capture();
        Game.Capture();

        // The dot and the frame count one each. The repeated capture and the blank sprite must add
        // nothing.
        Assert.Equal(2, Atlas.Rasterised);
    }

    [Fact]
    public void OldTextIsEvictedAndWhatIsShownSurvives()
    {
        var counter = new Label { Style = new TextStyle { Size = 260 } };
        Atlas.Budget = 1;
        Show(Node("Counter", counter).Anchored(Anchor.Top), Node("Kept", new Label { Text = "■", Color = Red }));

        for (var count = 100; count < 170; count++)
        {
            counter.Text = $"{count}";
            Game.Capture();
        }

        Assert.Equal(Red, Game.Capture()[960, 540]);
        Assert.InRange(Atlas.Texels, 1, 2048 * 2048);
        // Seventy counts and the kept text make 71 drawings, so the range leaves room for one to
        // five repeats. Were the kept text drawn anew with each count, the total would be near
        // 140.
        Assert.InRange(Atlas.Rasterised, 72, 76);
    }

    [Fact]
    public void AMissingOrBrokenSpriteNamesItsFile()
    {
        // The game is made on first use, and the static calls below would not bring it into being.
        _ = Game;

        Assert.Contains("sprites/no/such.svg", Assert.Throws<AssetException>(() => Sprite.At("no/such")).Message);
        Assert.Contains("sprites/torn.svg", Assert.Throws<AssetException>(() => VectorSprite.Parse("torn", Frame[..^3])).Message);
    }

    private SceneObject Tinted(Color color, float width, float height) => Node("Tinted", new Image { Color = color }).Sized(width, height);
}
