/*
 * Draws figures into a small square window and compares pixels, and counts GL objects to see what
 * copies share and when it is freed. Most tests make a folder of art, then a Studio, then a camera
 * from AddCamera, create figures and call Capture. The camera looks along +z at height 0.8 and
 * shows 64 pixels to a unit, so the centre pixel sees y 0.8 and row Side * 8 / 10 about y 1.4.
 * Tests of kept portraits ask the Portraits service instead and need no camera.
 */
using System.Numerics;
using Tavren.Assets;
using Tavren.Engine.Figures;

namespace Tavren.Engine.Tests.Figures;

public class FigureDrawingTests
{
    private const int Side = 128;

    /// <summary>
    /// Color 800000 gives a red of 0x80 / 255, about 0.5, and glow keeps light from changing it.
    /// The three red boxes overlap in depth, so a fade applied box by box would show. The green box
    /// hangs on a bone that is switched off at first.
    /// </summary>
    private const string Boxes = """
        bones: {Root: {}, Gift: {parent: Root, switch: false}}
        portraits: {full: {size: [32, 48]}}
        parts:
          - {box: 0.5, at: [0, 0.8, 0], color: 800000, glow: 1, repeat: {count: 3, move: [0, 0, -0.3]}}
          - {box: 0.3, at: [0, 1.4, 0], color: 00ff00, glow: 1, bone: Gift}
        """;

    [Fact]
    public void A_mirrored_character_is_the_mirror_image_of_herself()
    {
        using var game = Studio();
        AddCamera().Atmosphere = new() { Sun = new(0, 0.6f, -0.8f) };
        var hero = Figure.Create("110001").Object.Turned(yaw: 135);
        var plain = game.Capture();
        // Turning the other way and scaling x by -1 together make a mirror image. The tuple below
        // assigns from left to right, so the object goes off and on again before the second
        // picture.
        hero.Turned(yaw: -135).Scaled(new Vector3(-1, 1, 1));
        (hero.IsActive, hero.IsActive) = (false, true);
        var mirrored = game.Capture();

        var pixels = Enumerable.Range(0, Side * Side).Select(index => (X: index % Side, Y: index / Side)).ToList();
        var covered = pixels.Count(at => plain[at.X, at.Y] != Color.Black);
        // Column x is compared with its reflection Side - 1 - x. A colour distance up to 0.15
        // counts as equal.
        var different = pixels.Count(at => Vector3.Distance(plain[at.X, at.Y].Rgb, mirrored[Side - 1 - at.X, at.Y].Rgb) > 0.15f);

        // Only the glints on metal, which keep to the picture's left, may differ.
        Assert.InRange(covered, 3000, Side * Side / 2);
        // With 6000 covered pixels, up to 200 may differ. The lower bound on covered keeps an
        // empty picture from passing.
        Assert.InRange(different, 0, covered / 30);
    }

    /// <summary>
    /// The camera sees the face towards -z, and Sun points to the sun, so 0, 0, -1 lights that face
    /// fully. From the side or from behind it takes the shade, unless lit is 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, 0, 1, 1, 1)]
    [InlineData(1, 0, 0, 0, 0.66, 0.60, 0.82)]
    [InlineData(1, 0, 0, 1, 1, 1, 1)]
    [InlineData(0, 0, 1, 0, 0.66, 0.60, 0.82)]
    public void A_side_turned_from_the_sun_takes_the_violet_shade_unless_it_is_kept_lit(
        float x, float y, float z, float lit, float red, float green, float blue)
    {
        using var art = new ArtFolder(("card", $"parts: [{{box: 0.5, at: [0, 0.8, 0], color: ffffff, lit: {lit}}}]"));
        using var game = Studio(art.Assets);
        AddCamera().Atmosphere = Atmosphere.Daylight with { Sun = new(x, y, z) };
        Figure.Create("card");

        var seen = game.Capture()[Side / 2, Side / 2];
        Assert.Equal(new Vector3(red, green, blue), seen.Rgb, (a, b) => Vector3.Distance(a, b) < 0.04f);
    }

    [Fact]
    public void The_active_scenes_sky_tints_the_shaded_side_alone_and_keeps_its_brightness()
    {
        using var art = new ArtFolder(("card", "parts: [{box: 0.5, at: [0, 0.8, 0], color: ffffff}]"));
        using var game = Studio(art.Assets);
        var camera = AddCamera();
        Figure.Create("card");
        // Sets the sun and takes a new picture, so each call sees the sky that is active at that
        // moment. A sun along x leaves the seen face in shade, and one along -z lights it.
        Vector3 Seen(Vector3 sun)
        {
            camera.Atmosphere = Atmosphere.Daylight with { Sun = sun };
            return game.Capture()[Side / 2, Side / 2].Rgb;
        }

        var (shaded, lit) = (Seen(Vector3.UnitX), Seen(-Vector3.UnitZ));
        Scenes.Active.AmbientSky = Color.FromBytes(194, 183, 166);
        var (warm, stillLit) = (Seen(Vector3.UnitX), Seen(-Vector3.UnitZ));
        Scenes.Active.AmbientSky = Color.FromBytes(30, 40, 40);
        var cool = Seen(Vector3.UnitX);

        var luma = new Vector3(0.3f, 0.59f, 0.11f);
        // The lit face must match exactly, since the sky may tint the shade alone.
        Assert.Equal(lit, stillLit);
        Assert.True(warm.X / warm.Z > shaded.X / shaded.Z + 0.05f, $"{shaded} under a warm sky is {warm}");
        Assert.True(cool.Y / cool.X > shaded.Y / shaded.X + 0.05f, $"{shaded} under a dim sky is {cool}");
        // The second sky is far darker than the first, yet the weighted brightness must stay
        // within 0.04 of the untinted shade; just the hue may follow the sky.
        Assert.All([warm, cool], tinted => Assert.Equal(Vector3.Dot(shaded, luma), Vector3.Dot(tinted, luma), 0.04f));
    }

    [Fact]
    public void A_figure_fades_as_one_layer_glows_and_shows_a_part_that_is_switched_on()
    {
        using var art = new ArtFolder(("boxes", Boxes));
        using var game = Studio(art.Assets);
        AddCamera();
        var figure = Figure.Create("boxes");
        // Each call captures anew, so it reflects the switches and material values set just
        // before.
        float Body() => game.Capture()[Side / 2, Side / 2].R;
        float Gift() => game.Capture()[Side / 2, Side * 8 / 10].G;
        Assert.Equal(0.5f, Body(), 0.01f);
        Assert.Equal(0, Gift());

        figure.Switches.Single().IsActive = true;
        Assert.Equal(1, Gift());

        figure.Material.SetFloat(Material.Alpha, 0.5f);
        // One layer at half alpha over black gives 0.5 * 0.5 = 0.25. Three boxes blended one after
        // another would give about 0.44.
        Assert.Equal(0.25f, Body(), 0.01f);

        figure.Material.SetFloat(Material.Emission, 2);
        Assert.True(Body() > 0.4f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(72)]
    public void The_last_bone_carries_its_part_whatever_the_number_of_bones(int bones)
    {
        // The figure's own object is a bone ahead of the named ones.
        var named = string.Join(", ", Enumerable.Range(1, bones - 2).Select(index => $"B{index}: {{parent: Root}}"));
        // Besides the named bones there are the figure's own object and Root, hence bones - 2.
        // With 3 bones the part hangs on B1, and with 72 on B70.
        using var art = new ArtFolder(("rig", $$"""
            bones: {Root: {}, {{named}}}
            parts: [{box: 0.3, at: [0, 0.8, 0], color: 00ff00, glow: 1, bone: B{{bones - 2}}}]
            """));
        using var game = Studio(art.Assets);
        AddCamera();
        var figure = Figure.Create("rig");
        Assert.Equal(bones, figure.Model.Skeleton.Bones.Count);
        Assert.Equal(1, game.Capture()[Side / 2, Side / 2].G);

        // Raising the bone by 0.6 takes the box from y 0.8 to 1.4. The centre must go dark and the
        // upper pixel turn green, which shows that the part follows this last bone.
        figure.Bone($"B{bones - 2}")!.Transform.LocalPosition = new(0, 0.6f, 0);
        var moved = game.Capture();
        Assert.Equal(0, moved[Side / 2, Side / 2].G);
        Assert.Equal(1, moved[Side / 2, Side * 8 / 10].G);
    }

    [Fact]
    public void Copies_share_their_GL_objects_and_the_last_one_frees_them()
    {
        using var game = Studio();
        AddCamera();
        // The count is read after a capture, so that it includes what drawing after the change
        // creates or frees.
        int After(Action change)
        {
            change();
            game.Capture();
            return Gpu.Current.LiveObjects;
        }

        // The argument is evaluated first: a figure is created, then After destroys it. This gives
        // the baseline that the last destruction must return to.
        var empty = After(Figure.Create("110001").Object.Destroy);
        Figure? first = null, second = null;
        var one = After(() => first = Figure.Create("110001"));

        Assert.True(one > empty);
        // A second copy adds no objects, and destroying the first takes none away while the second
        // still uses them.
        Assert.Equal(one, After(() => second = Figure.Create("110001")));
        Assert.Equal(one, After(first!.Object.Destroy));
        Assert.Equal(empty, After(second!.Object.Destroy));
    }

    [Fact]
    public void Merged_pieces_look_as_the_placed_figures_did_and_their_GL_objects_go_with_the_last_copy()
    {
        using var art = new ArtFolder(
            ("slab", "parts: [{box: [0.3, 0.2, 0.2], at: [0.1, 0.1, 0], color: [400000, ff8040]}, {box: 0.1, at: [0, 0.3, 0], color: 2080ff}]"),
            ("jointed", "bones: {Root: {}}\nparts: [{box: 0.1, color: ffffff}]"));
        using var game = Studio(art.Assets);
        AddCamera().Atmosphere = Atmosphere.Daylight with { Sun = new(0.6f, 0.5f, -0.6f) };
        // The placements cover a plain copy, one turned and stretched, and one turned and
        // mirrored, whose triangles would face the wrong way if the merge ignored the negative
        // scale.
        var placements = new (Vector3 At, float Yaw, Vector3 Scale)[]
        {
            (new(-0.3f, 0.5f, 0), 0, Vector3.One),
            (new(0.25f, 0.9f, 0.1f), 60, new(1, 1.5f, 1)),
            (new(0.2f, 0.4f, 0), -30, new(-1, 1, 1)),
        };
        var slab = art["slab"];
        var figures = placements.Select(each => Figure.Create(slab).Object.At(each.At).Turned(yaw: each.Yaw).Scaled(each.Scale)).ToList();
        var apart = game.Capture();
        figures.ForEach(figure => figure.Destroy());
        game.Capture();
        // The separate figures are destroyed and a frame drawn before this count, so it is the
        // level to return to once the merged copies are gone.
        var empty = Gpu.Current.LiveObjects;

        // Uses the same position, yaw and scale as the separate figures, now as one matrix for
        // each copy of the slab.
        var merged = FigureModel.Merged("floor", placements.Select(each =>
            (slab, Curves.Placement(each.At, Rotations.FromEuler(new(0, each.Yaw, 0)), each.Scale))), art.Assets);
        var first = Figure.Create(merged);
        var second = Figure.Create(merged);
        var together = game.Capture();
        var pixels = Enumerable.Range(0, Side * Side).Select(index => (X: index % Side, Y: index / Side)).ToList();
        // Makes sure that the figures are in view, as two empty pictures would agree.
        Assert.InRange(pixels.Count(at => apart[at.X, at.Y] != Color.Black), 800, Side * Side / 2);
        Assert.All(pixels, at => Assert.True(Vector3.Distance(apart[at.X, at.Y].Rgb, together[at.X, at.Y].Rgb) < 0.02f, $"{at}"));
        // The merged model keeps the batch count of a single slab while its triangles are three
        // times as many.
        Assert.Equal(slab.Mesh(Detail.Field).Batches.Length, merged.Mesh(Detail.Field).Batches.Length);
        Assert.Equal(placements.Length * slab.TriangleCount(Detail.Field), merged.TriangleCount(Detail.Field));

        first.Object.Destroy();
        game.Capture();
        var held = Gpu.Current.LiveObjects;
        Assert.True(held > empty);
        // One skin entry serves both copies and survives the first one's destruction, so a third
        // copy must reuse it and leave the object count as it was.
        Assert.Equal(1, game.Game.Service<FigureSkins>().Count);
        var third = Figure.Create(merged);
        game.Capture();
        Assert.Equal(held, Gpu.Current.LiveObjects);
        third.Object.Destroy();
        second.Object.Destroy();
        game.Capture();
        Assert.Equal(empty, Gpu.Current.LiveObjects);
        Assert.Equal(0, game.Game.Service<FigureSkins>().Count);

        // The second model declares bones, which a merge refuses.
        Assert.Throws<ArgumentException>(() => FigureModel.Merged("floor", [(slab, Matrix4x4.Identity), (art["jointed"], Matrix4x4.Identity)], art.Assets));
    }

    [Fact]
    public void A_portrait_is_read_from_disk_until_its_file_is_damaged_or_the_art_changes()
    {
        using var art = new ArtFolder(("boxes", Boxes));
        var data = Directory.CreateDirectory(Path.Combine(art.Assets.Root, "data"));
        // Single throws unless exactly one picture is kept, so calling this also checks that no
        // second file lies beside it.
        string Kept() => data.GetFiles("*.png", SearchOption.AllDirectories).Single().FullName;
        (int Red, bool WasDrawn) Start()
        {
            // Each start uses a new game and a new store, so what carries over must come from the
            // data folder. Reading a kept picture needs no GL objects, so a count above 0 shows
            // that it was drawn.
            using var game = new HeadlessGame(data.FullName, new AssetStore(art.Assets.Root));
            using var pixels = game.Game.Service<Portraits>().Picture("boxes", "full").PeekPixels();
            return (pixels.GetPixelColor(16, 24).Red, Gpu.Current.LiveObjects > 0);
        }

        Assert.Equal((0x80, true), Start());
        Assert.Equal((0x80, false), Start());

        // Keeping 90 bytes leaves a file too short to read, so the portrait must be drawn again
        // instead of failing.
        File.WriteAllBytes(Kept(), File.ReadAllBytes(Kept())[..90]);
        Assert.Equal((0x80, true), Start());

        // The colour is quoted because an unquoted # after a space begins a comment in YAML.
        art.Write("boxes", Boxes.Replace("800000", "'#c00000'"));
        Assert.Equal((0xc0, true), Start());
        Assert.NotEmpty(Kept());
    }

    [Fact]
    public void A_portrait_asked_for_after_the_service_was_disposed_is_drawn_again()
    {
        using var art = new ArtFolder(("boxes", Boxes));
        using var game = new HeadlessGame(assets: new AssetStore(art.Assets.Root));
        var portraits = game.Game.Service<Portraits>();
        portraits.Picture("boxes", "full");

        portraits.Dispose();

        // The first request has already made this picture. After Dispose the same names must still
        // give one with readable pixels.
        using var pixels = portraits.Picture("boxes", "full").PeekPixels();
        Assert.Equal((byte)0x80, pixels?.GetPixelColor(16, 24).Red);
    }

    [Fact]
    public void A_portrait_is_a_sprite_that_can_first_be_shown_in_the_middle_of_a_frame()
    {
        using var art = new ArtFolder(("boxes", Boxes));
        using var game = Studio(art.Assets);
        AddCamera();
        var sprites = SpriteLibrary.Current;
        new SceneObject("Sign", new SpriteRenderer { Sprite = sprites.Load("Portrait/boxes/full") }).At(0, 0.8f, 0);

        Assert.Equal(0.5f, game.Capture()[Side / 2, Side / 2].R, 0.01f);
        // In turn: a portrait the figure lacks, an unknown figure, a key with a part missing, and
        // a path that steps out through its parent folder. Find answers these with null and does
        // not throw.
        Assert.All(
            ["Portrait/boxes/bust", "Portrait/nobody/full", "Portrait/full", "Portrait/../figures/boxes/full"],
            key => Assert.Null(sprites.Find(key)));
    }

    private static HeadlessGame Studio(AssetStore? assets = null) => new(assets: assets) { Host = { PixelSize = (Side, Side) } };

    private static Camera AddCamera()
    {
        // Without anti-aliasing a pixel holds the colour of one surface, not a blend at its edges,
        // so colours can be compared closely.
        var camera = new SceneObject("Camera").Add(new Camera { AntiAliasing = AntiAliasing.None });
        new StageView(new(0, 0.8f, 0), Pitch: 0, Size: 1).ApplyTo(camera);
        return camera;
    }
}
