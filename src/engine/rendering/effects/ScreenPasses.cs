/*
 * Camera effects are made by preparing small, soft copies of the scene and mixing them over it in
 * a last square drawn into the camera's target. Finish binds depth, halo and blurred picture to
 * texture units of their own, then fills the uniforms of the shader variant that the feature flags
 * choose. Bloom and blur both build their copies with Soften, which relies on the opaque,
 * depth-free state that Finish sets first. DrawSky stands apart and uses the depth already drawn.
 */
namespace Tavren.Engine;

/// <summary>Draws the sky, and takes a camera's picture through its effects in one full-size pass.</summary>
internal sealed class ScreenPasses : IDisposable
{
    private const float DisplayGamma = 2.2f;

    /// <summary>
    /// As knee edges these lie below any brightness from zero up, so smoothstep gives 1 and nothing
    /// is dimmed.
    /// </summary>
    private static readonly Vector2 EverythingPasses = new(-2, -1);

    private readonly Shader sky = new(ScreenShaders.Vertex, ScreenShaders.Sky);
    private readonly Shader blur = new(ScreenShaders.Vertex, ScreenShaders.Blur);
    private readonly ShaderVariants<ScreenFeatures> finish = new(ScreenShaders.Vertex, ScreenShaders.Finish);
    private readonly Quads quads = Game.Current.Service<Quads>();

    public void DrawSky(RenderView view)
    {
        // Needs a sky with at least three colours, ordered from top to bottom.
        var colors = view.Atmosphere.Sky!;
        view.Gpu.SetBlend(BlendMode.Opaque);
        view.Gpu.SetDepth(test: true, write: false);
        sky.Use();
        sky.Set("top", colors[0].Rgb);
        sky.Set("middle", colors[1].Rgb);
        sky.Set("bottom", colors[2].Rgb);
        sky.Set("horizon", view.Atmosphere.Horizon);
        quads.DrawSquare();
    }

    public void Finish(Camera camera, RenderView view, ScreenFeatures features, BlendMode blend)
    {
        var (gpu, buffers, effects) = (view.Gpu, camera.Buffers, camera.Effects);
        var scene = buffers.Scene(camera.PixelSize);
        gpu.SetBlend(BlendMode.Opaque);
        gpu.SetDepth(test: false, write: false);
        if ((features & ScreenFeatures.DepthOfField) != 0)
        {
            buffers.Depth.CopyAndBind(scene, unit: 3);
        }

        if ((features & ScreenFeatures.Bloom) != 0 && effects?.Bloom is { } bloom)
        {
            var bright = Soften(gpu, scene, buffers.Reduced(8, 0), 2, bloom.Knee);
            // The first bright copy can be overwritten here, because by now its light is held in
            // the smaller texture being read.
            Soften(gpu, Soften(gpu, bright, buffers.Reduced(16, 0), 1.5f), bright, 1).Bind(1);
        }

        if ((features & (ScreenFeatures.Blur | ScreenFeatures.DepthOfField)) != 0)
        {
            // Either flag requires effects to be present, as the chain is read without a check.
            Blurred(gpu, scene, buffers, effects!.BlurChain).Bind(2);
        }

        gpu.DrawInto(camera.Target);
        // The caller's blend applies only to this last draw; the copies before it had to replace
        // old contents.
        gpu.SetBlend(blend);
        scene.Bind();
        var shader = finish.Use(features);
        shader.Set("halo", 1);
        shader.Set("blurred", 2);
        shader.Set("depths", 3);
        shader.Set("texel", Vector2.One / camera.PixelSize);
        if (effects is not null)
        {
            SetEffects(shader, effects, view.Lens);
        }

        quads.DrawSquare();
    }

    public void Dispose()
    {
        sky.Dispose();
        blur.Dispose();
        finish.Dispose();
    }

    private static void SetEffects(Shader shader, ScreenEffects effects, Lens lens)
    {
        shader.Set("blur", float.Clamp(effects.Blur, 0, 1));
        shader.Set("vignette", effects.Vignette?.Intensity ?? 0);
        if (effects.Bloom is { } bloom)
        {
            shader.Set("haloColor", bloom.Color.Rgb);
        }

        if (effects.DepthOfField is { } field)
        {
            var projection = lens.Projection;
            // These four entries let the shader solve depth = (z * M33 + M43) / (z * M34 + M44)
            // for z.
            shader.Set("depthToDistance", new Vector4(projection.M43, projection.M44, projection.M34, projection.M33));
            // With focus 10 and range 4, distances from 6 to 14 stay sharp, and softness is full
            // from 18 on.
            shader.Set("focus", new Vector2(field.Focus, field.Range));
        }

        if (effects.ColorGrading is { } grading)
        {
            // A white filter at temperature 100 gives (1.15, 1, 0.85), which is warmer.
            var light = grading.ColorFilter.Rgb * (Vector3.One + new Vector3(0.15f, 0, -0.15f) * grading.Temperature / 100);
            // Raises light to 1 / 2.2 through logarithms; the floor keeps zero or negative light
            // from breaking the logarithm.
            shader.Set("gain", Vector3.Exp(Vector3.Log(Vector3.Max(light, new(1e-6f))) / DisplayGamma));
            shader.Set("saturation", 1 + grading.Saturation / 100);
            shader.Set("contrast", 1 + grading.Contrast / 100);
        }
    }

    /// <summary>Takes the picture down and up through the chain's sizes, each step through its own texture.</summary>
    private RenderTexture Blurred(Gpu gpu, RenderTexture scene, CameraBuffers buffers, IReadOnlyList<int> chain)
    {
        var picture = scene;
        for (var step = 0; step < chain.Count; step++)
        {
            // A wider reach on the way down past a quarter spreads the small copies further for the same number of samples.
            var reach = step > 0 && chain[step] > chain[step - 1] ? 1.5f : 1;
            // Slots start at 1 since bloom uses slot 0, so equal sizes never share a texture. An
            // empty chain returns the scene itself.
            picture = Soften(gpu, picture, buffers.Reduced(chain[step], step + 1), reach);
        }

        return picture;
    }

    /// <summary>Copies a picture through four samples some texels apart, keeping what is brighter than the knee.</summary>
    private RenderTexture Soften(Gpu gpu, RenderTexture source, RenderTexture target, float texels, Vector2? knee = null)
    {
        gpu.DrawInto(target);
        source.Bind();
        blur.Use();
        // Offsets are in the source's texels, not the target's: 2 texels of a 960-wide source make
        // 2 / 960.
        blur.Set("reach", new Vector2(texels / source.Width, texels / source.Height));
        blur.Set("knee", knee ?? EverythingPasses);
        quads.DrawSquare();
        return target;
    }
}
