/*
 * Renders small scenes to a 128 by 64 picture and checks single pixels to test cameras, draw order
 * and screen effects. SmallGame makes the game, Front a fixed camera and Square a coloured quad.
 * Because Front fixes the scale at 16 pixels a metre, the sampled pixels follow from the positions
 * and sizes of the squares.
 */
using System.Numerics;

namespace Tavren.Engine.Tests.Rendering;

public class CameraTests
{
    private const int Width = 128;
    private const int Height = 64;

    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_point_is_drawn_where_the_camera_says_and_its_ray_leads_back_to_it(bool isOrthographic)
    {
        using var game = SmallGame();
        var camera = new SceneObject("Camera").At(1, 3, -9).Turned(15, -8).Add(new Camera { IsOrthographic = isOrthographic });
        var point = new Vector3(3, 1.5f, 1);
        Square(Red).At(point);

        var seen = camera.WorldToScreen(point);
        var ray = camera.ScreenToRay(seen.AsVector2());

        // The point must land clearly off centre, or a flipped or ignored axis could pass
        // unnoticed.
        Assert.True(seen is { X: > Width / 2 + 10, Y: > Height / 2 });
        Assert.Equal(Red, game.Capture()[(int)seen.X, (int)seen.Y]);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(seen)), 1e-3f);
        Assert.Equal(0, Vector3.Distance(point, ray.At(Vector3.Distance(ray.Origin, point))), 1e-3f);
    }

    [Theory]
    [InlineData(RenderQuality.Low)]
    [InlineData(RenderQuality.High)]
    [InlineData(RenderQuality.Highest)]
    public void Cameras_share_a_texture_in_order_each_seeing_its_own_layers_and_scene(RenderQuality quality)
    {
        using var game = SmallGame();
        game.Game.Service<SceneRendering>().Quality = quality;
        using var texture = new RenderTexture(Width, Height);
        // Added first but drawn second because of its order. It clears only depth, so the red
        // square at z = 5 shows over the nearer blue one already in the texture.
        Front(new() { Target = texture, Order = 1, Clear = CameraClear.Depth, Layers = 1 });
        Front(new() { Target = texture, Layers = 1 << 3 });
        Square(Red).At(0, 0, 5);
        Square(Blue, layer: 3).Scaled(3);
        // Stands in front of both squares, so it would cover the centre if the cameras drew things
        // from another scene.
        Square(Color.White).At(0, 0, -1).MoveTo(Scenes.Persistent);

        var screen = game.Capture();
        var picture = Gpu.Current.Read(texture);

        // Red spans 16 pixels and blue 48 around (64, 32), so (64, 52) is outside red but within
        // blue, and (4, 32) is outside both.
        Assert.Equal([Red, Blue, Color.Clear], [picture[64, 32], picture[64, 52], picture[4, 32]]);
        // Both cameras draw to the texture, so the screen stays black.
        Assert.Equal(Color.Black, screen[64, 32]);
    }

    [Fact]
    public void Transparent_things_draw_from_far_to_near_unless_their_order_says_otherwise()
    {
        using var game = SmallGame();
        Front(new());
        Square(Red);
        // The camera is at z = -10, so blue at z = 2 is drawn first and red covers it until blue
        // gets the higher order.
        var far = Square(Blue).At(0, 0, 2).Require<Renderer>();
        Assert.Equal(Red, game.Capture()[64, 32]);

        far.SortingOrder = 1;
        Assert.Equal(Blue, game.Capture()[64, 32]);
    }

    [Theory]
    [InlineData("bloom", RenderQuality.High, true)]
    [InlineData("bloom", RenderQuality.Middle, false)]
    [InlineData("blur", RenderQuality.Low, true)]
    [InlineData("no chain", RenderQuality.Highest, false)]
    [InlineData("out of focus", RenderQuality.Highest, true)]
    [InlineData("out of focus", RenderQuality.High, false)]
    [InlineData("in focus", RenderQuality.Highest, false)]
    public void An_effect_spreads_light_at_the_quality_that_affords_it(string effect, RenderQuality quality, bool spreads)
    {
        using var game = SmallGame();
        game.Game.Service<SceneRendering>().Quality = quality;
        Front(new()).Effects = effect switch
        {
            "bloom" => new() { Bloom = new() },
            "blur" => new() { Blur = 1 },
            "no chain" => new() { Blur = 1, BlurChain = [] },
            _ => new() { Blur = 0.8f, DepthOfField = new() { Focus = effect == "in focus" ? 10 : 30, Range = 2 } },
        };
        Square(Color.White, blend: BlendMode.Opaque).Scaled(2);
        Square(Color.Black, blend: BlendMode.Opaque).At(0, 0, 0.5f).Scaled(20);

        // The square is 2 metres wide and covers x from 48 to 80. Pixel 81 lies just outside, over
        // the black backdrop, so light there must have spread.
        Assert.Equal(spreads, game.Capture()[81, 32].R > 0.02f);
    }

    [Fact]
    public void Grading_drains_the_colour_and_a_vignette_darkens_the_corners_and_their_buffers_go_with_the_camera()
    {
        using var game = SmallGame();
        var effects = new ScreenEffects { ColorGrading = new() { Saturation = -100 }, Vignette = new() { Intensity = 0.45f } };
        var camera = Front(new() { Background = Red, Effects = effects });

        var picture = game.Capture();
        // Counted after the capture, when the effects have been drawn and hold their GPU memory.
        // The step after Destroy gives the game a frame in which to let it go.
        var objects = Gpu.Current.LiveObjects;
        camera.Destroy();
        game.Step();

        // Pure red without saturation becomes a grey of about 0.3, and the vignette must leave the
        // centre at that while at least halving the corner.
        Assert.Equal(0, Vector3.Distance(new(0.3f), picture[64, 32].Rgb), 0.01f);
        Assert.InRange(picture[0, 0].R, 0, 0.15f);
        Assert.Equal(objects - 1, Gpu.Current.LiveObjects);
    }

    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(0.6f, false)]
    public void A_halo_starts_where_its_curve_says(float brightness, bool spreads)
    {
        using var game = SmallGame();
        game.Game.Service<SceneRendering>().Quality = RenderQuality.High;
        // The two cases lie on either side of the curve's first two numbers: 0.95 is above 0.8 and
        // must glow, 0.6 is below 0.7 and must not.
        Front(new()).Effects = new() { Bloom = new() { Curve = new(0.8f, 0.7f, 0.2f, 1 / 0.4f) } };
        Square(new(brightness, brightness, brightness), blend: BlendMode.Opaque).Scaled(2);

        Assert.Equal(spreads, game.Capture()[81, 32].R > 0.02f);
    }

    private static HeadlessGame SmallGame() => new() { Host = { PixelSize = (Width, Height) } };

    /// <summary>Places a camera so that a metre at the origin is 16 pixels.</summary>
    private static Camera Front(Camera camera)
    {
        (camera.IsOrthographic, camera.OrthographicSize) = (true, 2);
        // A size of 2 is half the visible height, so 64 pixels cover 4 metres.
        return new SceneObject("Camera").At(0, 0, -10).Add(camera);
    }

    private static SceneObject Square(Color color, int layer = 0, BlendMode blend = BlendMode.Alpha) =>
        new("Square", new QuadRenderer { Layer = layer, Blend = blend, Material = { Color = color } });
}
