using Tavren.Engine.Figures;

namespace Tavren.Battles;

/// <summary>
/// A battle ground as two cameras draw it. The backdrop's camera paints the sky and what stands far off in it; the battle camera lays
/// the field over that picture. The two see through one set of screen effects, so that the backdrop is graded and vignetted with the
/// field, and they stand in one rig, so that a shake moves both. Zooming on a unit, the field grows while the backdrop keeps its size.
/// </summary>
public sealed class BattleGround
{
    /// <summary>The renderer layer that only the backdrop's camera sees.</summary>
    public const int BackdropLayer = 1;

    private BattleGround(Figure field, Figure backdrop, BattleCamera camera, Camera backdropCamera, SceneObject rig)
    {
        (Field, Backdrop, Camera, BackdropCamera, Rig) = (field, backdrop, camera, backdropCamera, rig);
        Effects = camera.MainCamera.Effects!;
    }

    /// <summary>The ground and whatever stands on it.</summary>
    public Figure Field { get; }

    /// <summary>The parts of the stage that float or stand apart in the distance.</summary>
    public Figure Backdrop { get; }

    public BattleCamera Camera { get; }

    /// <summary>Draws before the battle camera, from the same place at the same size until a focus zooms the field.</summary>
    public Camera BackdropCamera { get; }

    public ScreenEffects Effects { get; }

    /// <summary>The rig that holds both cameras.</summary>
    public SceneObject Rig { get; }

    /// <summary>
    /// The stage's named parts go to the backdrop, the rest to the field. Parts that touch the field (a wall on its ground, say)
    /// must stay with it, or the two would come apart where they meet as the field zooms.
    /// </summary>
    public static BattleGround Build(string stageKey, IReadOnlyCollection<string> backdropParts)
    {
        var (far, near) = FigureModel.Of(stageKey).Parted(backdropParts);
        var (field, backdrop) = (Figure.Create(near), Figure.Create(far));
        backdrop.Layer = BackdropLayer;
        var view = near.View!;

        var backdropCamera = new Camera { Order = -1, Layers = 1 << BackdropLayer };
        var backdropObject = new SceneObject("BackdropCamera", backdropCamera, new CameraSizeFitter());
        view.ApplyTo(backdropCamera);

        var rig = BattleCamera.Build(view, out var camera);
        var main = camera.MainCamera;
        (main.Clear, main.Layers, main.Effects) = (CameraClear.Depth, Engine.Camera.AllLayers & ~(1 << BackdropLayer), BattleScenes.StageEffects());
        backdropCamera.Effects = main.Effects;
        main.Object.Add(BlurBloomEffect.StageGlow());

        // Made before the battle camera, so that its fitter starts first and its size is fitted to the window by the time the battle
        // camera takes it for its origin.
        backdropObject.SetParent(rig);
        return new(field, backdrop, camera, backdropCamera, rig);
    }

    /// <summary>
    /// For the root of the scene: what dims the ground and keeps its effects and smoothing to the player's settings, then its figures
    /// and its rig.
    /// </summary>
    public EngineObject[] Contents() =>
    [
        new StageDirector(this),
        new PostProcessOptimizer(Effects),
        new AntiAliasOptimizer(Camera.MainCamera, BackdropCamera),
        Field,
        Backdrop,
        Rig,
    ];
}
