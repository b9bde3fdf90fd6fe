/*
 * Draws the running cameras once a frame, through the pass that the constructor registers. Draw
 * puts the cameras in order, and for each one picks a surface, clears it, fills the shared
 * RenderView with its lens and air, and has DrawRenderers run the opaque pass, the sky and the
 * transparent pass. Samples are then resolved, and ScreenPasses finishes whatever was not drawn
 * straight into the camera's target. Quality limits both the anti-aliasing and the effects. The
 * queues and the view are kept between frames and refilled for each use.
 */
using Silk.NET.OpenGL;

namespace Tavren.Engine;

/// <summary>How much the machine is asked to draw. It caps what cameras and their effects ask for.</summary>
public enum RenderQuality
{
    /// <summary>No anti-aliasing, bloom or depth of field.</summary>
    Low,

    /// <summary>Adds anti-aliasing.</summary>
    Middle,

    /// <summary>Adds bloom.</summary>
    High,

    /// <summary>Adds depth of field, and multisampling even without a GPU.</summary>
    Highest,
}

/// <summary>The game's service that draws every running camera, each frame, before the screen's canvases.</summary>
public sealed class SceneRendering
{
    public const int DrawOrder = -1000;

    private readonly List<(int Order, float Nearness, int Index)> queue = [];
    private readonly List<(int Order, int Index)> cameraQueue = [];
    private readonly ScreenPasses passes = Game.Current.Service<ScreenPasses>();
    private RenderView? view;
    private bool? hasNoGpu;
    private (Atmosphere Air, Color Sky, Atmosphere Result)? lastSky;

    public SceneRendering() => Game.Current.AddDrawPass(DrawOrder, Draw);

    public RenderQuality Quality { get; set; } = RenderQuality.High;

    /// <summary>The running cameras.</summary>
    internal List<Camera> Cameras { get; } = [];

    internal List<Renderer> Renderers { get; } = [];

    private void Draw(Gpu gpu)
    {
        view ??= new(gpu);
        cameraQueue.Clear();
        for (var index = 0; index < Cameras.Count; index++)
        {
            cameraQueue.Add((Cameras[index].Order, index));
        }

        // Tuples compare item by item, so cameras of equal Order draw in the order of the list.
        cameraQueue.Sort();
        foreach (var (_, index) in cameraQueue)
        {
            // A null Target passes this pattern and is drawn; only a target that has been disposed
            // is skipped.
            if (Cameras[index] is { Target: not { IsDisposed: true } } camera)
            {
                Draw(camera, view);
            }
        }

        // Later passes find the same null surface in use that a camera without a target draws
        // into, whichever camera came last.
        gpu.DrawInto(null);
    }

    private void Draw(Camera camera, RenderView view)
    {
        var gpu = view.Gpu;
        var antiAliasing = Affordable(camera.AntiAliasing, gpu);
        var features = (camera.Effects?.FeaturesAt(Quality) ?? 0) | (antiAliasing == AntiAliasing.Smooth ? ScreenFeatures.Smooth : 0);
        // Without features the camera draws straight into its target, which saves the finishing
        // pass; otherwise that pass needs a picture it can read.
        var surface = features == 0 ? camera.Target : camera.Buffers.Scene(camera.PixelSize);
        var samples = antiAliasing == AntiAliasing.Multisample ? camera.Buffers.Multisampled(camera.PixelSize) : null;

        gpu.DrawInto(surface);
        // Bind changes nothing but the framebuffer, so it has to follow DrawInto, which would
        // otherwise take drawing away from the samples.
        samples?.Bind();
        var background = camera.Background;
        var keepsPicture = camera.Clear == CameraClear.Depth;
        var isIndirect = features != 0 || samples is not null;
        // Null is passed only when the kept picture is itself being drawn on. An in-between
        // surface starts clear instead, so that laying it over the target later changes nothing
        // where nothing was drawn.
        gpu.Clear(keepsPicture && !isIndirect ? null : keepsPicture ? Color.Clear : background.Scaled(background.A));

        // The lens must be set before DrawRenderers, which sorts by distance from it and draws
        // with the ViewProjection it sets.
        view.Lens = camera.Lens;
        view.Atmosphere = UnderSky(camera.Atmosphere ?? AtmosphereOf(camera.Object.Scene));
        DrawRenderers(camera, view);

        // A picture that is kept is never copied: the camera's own is laid over it afterwards.
        if (samples is not null && keepsPicture)
        {
            // Without features the surface was the target itself, and resolving would overwrite
            // the kept picture. The swap also makes the test below run Finish, even with no
            // features.
            surface = camera.Buffers.Scene(camera.PixelSize);
        }

        samples?.ResolveInto(gpu, surface, withDepth: (features & ScreenFeatures.DepthOfField) != 0);
        if (surface != camera.Target)
        {
            passes.Finish(camera, view, features, keepsPicture ? BlendMode.Premultiplied : BlendMode.Opaque);
        }
    }

    private void DrawRenderers(Camera camera, RenderView view)
    {
        queue.Clear();
        for (var index = 0; index < Renderers.Count; index++)
        {
            if (camera.Sees(Renderers[index]))
            {
                // Distance is negated so that a rising sort puts far before near: at 9 and 5 units
                // the keys are -9 and -5. The index refers to Renderers, so that list must keep
                // its order until both passes are over.
                queue.Add((Renderers[index].SortingOrder, -view.Lens.DistanceTo(Renderers[index].Transform.Position), index));
            }
        }

        // Opaque things go from near to far, and the stage last, so that hidden pixels are never shaded.
        queue.Sort();
        // Walking backwards turns the same sort round, so higher sorting orders and nearer things
        // come first here.
        for (var place = queue.Count - 1; place >= 0; place--)
        {
            Log.Guard(static job => job.Renderer.DrawOpaque(job.View), (Renderer: Renderers[queue[place].Index], View: view));
        }

        if (camera.Clear == CameraClear.Sky && view.Atmosphere.Sky is not null)
        {
            passes.DrawSky(view);
        }

        foreach (var (_, _, index) in queue)
        {
            Log.Guard(static job => job.Renderer.DrawTransparent(job.View), (Renderer: Renderers[index], View: view));
        }
    }

    private Atmosphere AtmosphereOf(Scene scene)
    {
        // The search runs from the end, so of several stages in one scene the one enabled last
        // gives the air.
        for (var index = Renderers.Count - 1; index >= 0; index--)
        {
            if (Renderers[index] is { Atmosphere: { } atmosphere } stage && stage.Object.Scene == scene)
            {
                return atmosphere;
            }
        }

        return Atmosphere.Daylight;
    }

    /// <summary>The air under the active scene's sky, kept while neither changes.</summary>
    private Atmosphere UnderSky(Atmosphere air)
    {
        var sky = Scenes.Active.AmbientSky;
        if (sky is null)
        {
            return air;
        }

        // One result is kept, matched by the air's reference and the sky's value, so cameras with
        // different airs replace each other's entry.
        if (lastSky is not { } last || !ReferenceEquals(last.Air, air) || last.Sky != sky)
        {
            lastSky = last = (air, sky.Value, air.UnderSky(sky));
        }

        return last.Result;
    }

    private AntiAliasing Affordable(AntiAliasing wanted, Gpu gpu)
    {
        // Mesa's software rasteriser names itself llvmpipe. The answer cannot change while the
        // game runs, so the driver is asked once.
        hasNoGpu ??= gpu.Gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);
        // On llvmpipe, Multisample at High becomes Smooth, at Highest it stays, and at Low it is
        // None as on any machine.
        return Quality == RenderQuality.Low ? AntiAliasing.None
            : wanted == AntiAliasing.Multisample && hasNoGpu == true && Quality < RenderQuality.Highest ? AntiAliasing.Smooth
            : wanted;
    }
}
