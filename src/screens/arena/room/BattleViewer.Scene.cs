using Tavren.Battles;
using Tavren.Characters.VisualEffects;

namespace Tavren.Screens.Arena;

// The arena's stage and head-up display, with the viewer's own controls over them.
public sealed partial class BattleViewer
{
    private const float SlowestSpeed = 0.25f;
    private const float FastestSpeed = 4;
    private const float SliderWidth = 320;
    private const float ToolsLeft = Theme.Space.Margin + Theme.Size.RoundButton + Theme.Space.Wide;

    // Over the head-up display's canvas.
    private const int SortingOrder = 2;

    /// <summary>Opened on its own, the viewer shows the first two presets, with no way out; the setup sets its own match.</summary>
    [Scene(SCENE)]
    internal static void Build()
    {
        var ground = BattleGround.Build(BattleScenes.ArenaStage, BattleScenes.ArenaBackdrop);
        var camera = ground.Camera;
        var presets = RoomPresets.Shipped().Snapshots;
        var viewer = new BattleViewer
        {
            battleCamera = camera,
            deployTool = BattleDeployTool.CenteredOnStage(camera),
            battleMatchSource = new OneOnOneSetup(presets[0].GetConvertible(), presets[1].GetConvertible()),
        };
        var controls = Kit.Stack(
            new SceneObject("dragSurface", viewer.dragSurface = new Image { Color = Color.Clear }).Stretched(),
            Kit.BackButton(out viewer.backButton),
            Kit.Row(Kit.SmallButton("ホームへ", out viewer.exitButton), Kit.SmallButton("視点を戻す", out viewer.cameraResetButton))
                .Spaced(Theme.Space.Normal).Anchored(Anchor.TopLeft, ToolsLeft, -Theme.Space.Margin),
            Kit.Row(
                Kit.Text("速度", Theme.Text.Caption),
                Kit.Slider(out viewer.timeScaleSlider, SlowestSpeed, FastestSpeed).Wide(SliderWidth),
                Kit.SmallButton("x1.00", out viewer.timeScaleResetButton))
                .Spaced(Theme.Space.Normal).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin),
            Kit.Column().Spaced(Theme.Space.Tight).AlignedAcross(Align.End).As(out viewer.actionSelectorActions)
                .Named("actionSelectorActions").Anchored(Anchor.Right, -Theme.Space.Margin, 40)).Stretched();
        viewer.timeScaleSlider.Value = 1;
        viewer.timeScaleText = viewer.timeScaleResetButton.Object.GetInDescendants<Label>()!;

        // The player drags and zooms the battle camera by hand, and the backdrop goes with it as it is, zoom and all.
        _ = new SceneObject(
            SCENE,
            [
                viewer,
                viewer.pinchHandler = new PinchHandler(),
                viewer.deployTool,
                new RangeVFXTarget(viewer.deployTool),
                .. ground.Contents(),
                new CameraSync(camera.MainCamera, ground.BackdropCamera),
                ParticleSystem.InWorld("motes"),
                BattleUI.Build(camera.MainCamera, out viewer.battleUI),
                new SceneObject("ViewerCanvas", new Canvas { SortingOrder = SortingOrder }, controls),
            ]);
    }
}
