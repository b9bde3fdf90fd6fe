using R3;
using Tavren.Services;
using static Tavren.UI.GraphicOptimizeSettings;

namespace Tavren.UI;

/// <summary>Applies the row of the player's quality level to something in its scene, at its start and on every change.</summary>
public abstract class GraphicOptimizer : Component
{
    public GraphicOptimizeSettings settings { get; init; } = Load();

    /// <summary>A level without a row changes nothing.</summary>
    public void optimize(Config.GraphicQualityConfig graphicConfig)
    {
        if (settings.Rows.FirstOrDefault(row => row.Quality == graphicConfig) is { } found)
        {
            Apply(found);
        }
    }

    protected override void OnStarted()
    {
        if (GameController.TryGetInstance(out var controller))
        {
            controller.Config.GraphicQualityObservable.Subscribe(optimize).AddTo(this);
        }
    }

    protected abstract void Apply(SettingParameters row);
}

/// <summary>Sets the resolution of the 3D picture.</summary>
public sealed class ResolutionOptimizer(RenderTarget renderTarget) : GraphicOptimizer
{
    protected override void Apply(SettingParameters row) => renderTarget.Scale = row.ResolutionScale;
}

/// <summary>Sets the resolution of the background, and how often it is drawn.</summary>
public sealed class BackgroundOptimizer(RenderTarget renderTarget, BackgroundPanel backgroundPanel) : GraphicOptimizer
{
    protected override void Apply(SettingParameters row) =>
        (renderTarget.Scale, backgroundPanel.RenderInterval) = (row.BackgroundResolutionScale, row.BackgroundRenderInterval);
}

/// <summary>Switches bloom and depth of field, where the effects have them.</summary>
public sealed class PostProcessOptimizer(ScreenEffects postProcessingVolume) : GraphicOptimizer
{
    protected override void Apply(SettingParameters row)
    {
        postProcessingVolume.Bloom?.Enabled = row.Bloom;
        postProcessingVolume.DepthOfField?.Enabled = row.DepthOfField;
    }
}

/// <summary>Sets the anti-aliasing of a scene's cameras.</summary>
public sealed class AntiAliasOptimizer(Camera? _3DCamera, Camera? backgroundCamera = null) : GraphicOptimizer
{
    protected override void Apply(SettingParameters row)
    {
        optimizeCamera(_3DCamera, row.AntiAlias);
        optimizeCamera(backgroundCamera, row.BackgroundAntiAlias);
    }

    private static void optimizeCamera(Camera? camera, AntiAliasType type) => camera?.AntiAliasing = type switch
    {
        AntiAliasType.None => AntiAliasing.None,
        AntiAliasType.MSAA => AntiAliasing.Multisample,
        AntiAliasType.TemporalAA => AntiAliasing.Smooth,
        _ => camera.AntiAliasing,
    };
}
