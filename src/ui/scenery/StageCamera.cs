/*
 * Builds a stage's camera with its effects and quality optimizers. The stage's view has to be
 * applied before OnStarted, which takes that framing as the base for every resize, so that
 * repeated resizes do not compound.
 */
using R3;
using Tavren.Engine.Figures;

namespace Tavren.UI;

/// <summary>Takes a stage's own view, at the player's quality level. A narrow window sees more height, not less width.</summary>
public sealed class StageCamera(Camera camera) : Component
{
    public static SceneObject Build(string stage)
    {
        var effects = new ScreenEffects { Vignette = new() { Intensity = 0.25f } };
        var camera = new Camera { Effects = effects };
        var built = new SceneObject(
            "Camera", camera, BlurBloomEffect.StageGlow(), new StageCamera(camera), new PostProcessOptimizer(effects), new AntiAliasOptimizer(camera));
        FigureModel.Of(stage).View!.ApplyTo(camera);
        return built;
    }

    protected override void OnStarted()
    {
        var (size, slope) = (camera.OrthographicSize, float.Tan(float.DegreesToRadians(camera.FieldOfView) / 2));
        Screen.Resized.Prepend(Unit.Default).Subscribe(_ =>
        {
            // The screen's height in canvas units over the reference height. At 1.25, a size of 5
            // becomes 6.25 and 40 degrees about 48.9, because the half angle's tangent is scaled,
            // not the angle.
            var growth = Screen.Height / Canvas.ScreenScale / Canvas.ReferenceSize.Y;
            (camera.OrthographicSize, camera.FieldOfView) = (size * growth, float.RadiansToDegrees(float.Atan(slope * growth)) * 2);
        }).AddTo(this);
    }
}
