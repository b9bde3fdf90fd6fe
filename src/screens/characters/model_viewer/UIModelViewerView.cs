/*
 * Builds the viewer's control tree and keeps references to the parts that the presenter wires.
 * Build creates the view first, then Controls and Model lay out the two side panels and fill its
 * fields through out parameters, so the fields are null until Build has run. The motion, part, eye
 * and mouth containers start empty and are filled by the presenter for each model.
 */
namespace Tavren.Screens.Characters;

/// <summary>The viewer's controls around the model: time and camera on the left, model, motions, parts and faces on the right.</summary>
public sealed class UIModelViewerView : ScreenFrameView
{
    /// <summary>The motion, part, eye and mouth buttons are lower than the others, so that all of them fit with names wide enough.</summary>
    private const float BUTTON = 54;

    public Button backButton = null!;
    /// <summary>
    /// An invisible image stretched over the screen, whose drags move the camera or turn the model.
    /// </summary>
    public Image dragArea = null!;
    public DropDown modelSelector = null!;
    public SceneObject motionsPanel = null!;
    public SceneObject partsButtonsContainer = null!;
    /// <summary>
    /// Holds both the eye and the mouth grids, so switching this one object shows or hides them
    /// together.
    /// </summary>
    public SceneObject scrollButtonsContainer = null!;
    public SceneObject eyeScrolls = null!;
    public SceneObject mouthScrolls = null!;
    public Button scrollButtonsSwitch = null!;
    public Slider timeSlider = null!;
    public Label timeScaleText = null!;
    public Button timeScaleResetButton = null!;
    public Button pauseButton = null!;
    public Button leftTurnButton = null!;
    public Button rightTurnButton = null!;
    public Button freeTurnButton = null!;
    public Button zoomResetButton = null!;
    public Button cameraResetButton = null!;
    public Button battleAngleButton = null!;
    public Button ghostSyncButton = null!;
    public Slider bgColorRedSlider = null!;
    public Slider bgColorGreenSlider = null!;
    public Slider bgColorBlueSlider = null!;
    public TextField bgColorRedField = null!;
    public TextField bgColorGreenField = null!;
    public TextField bgColorBlueField = null!;
    public Button bgColorWhiteButton = null!;
    public Button bgColorGrayButton = null!;

    public static SceneObject Build(out UIModelViewerView built)
    {
        // Assigned before the tree is built, because Controls and Model are called on this
        // instance and write into its fields.
        var view = built = new UIModelViewerView();
        var drag = new SceneObject("dragArea", view.dragArea = new Image { Color = Color.Clear }).Stretched();
        var screen = Kit.Screen(view, "モデルビューア",
            Kit.BackButton(out view.backButton),
            Kit.Row(view.Controls().Wide(520), Kit.Spacer(), view.Model().Wide(640)).Flexible());
        screen.With(drag);
        // The drag area was added after the panels; as first sibling it lies beneath them, so that
        // they get the pointer before it does.
        drag.SiblingIndex = 0;
        return screen;
    }

    /// <summary>
    /// One colour channel's row. The limit of three characters fits 255 but also lets 999 through,
    /// which the presenter clamps. The slider is given no range here, and the presenter writes the
    /// colour's channel to it unscaled.
    /// </summary>
    private static SceneObject Channel(string caption, out Slider slider, out TextField field, string name) => Kit.Row(
        Kit.Text(caption, Theme.Text.Caption).Wide(40),
        Kit.Slider(out slider, name: $"bgColor{name}Slider").Flexible(),
        Kit.TextField(out field, characterLimit: 3, name: $"bgColor{name}Field").Wide(110)).Spaced(Theme.Space.Tight);

    /// <summary>
    /// The time slider's range of 0 to 2 is what the presenter checks a scale against before moving
    /// it. The captions of the pause and ghost buttons are those of the starting state, time
    /// running and normal camera; the presenter writes the same texts when it returns to that
    /// state, so change them in both places.
    /// </summary>
    private SceneObject Controls() => Kit.Panel(
        Kit.Heading("時間"),
        Kit.Row(Kit.Slider(out timeSlider, 0, 2).Flexible(), Kit.Text(out timeScaleText, "", Theme.Text.Strong).Wide(110)).Spaced(Theme.Space.Tight),
        Kit.Row(Kit.SmallButton("x1", out timeScaleResetButton), Kit.SmallButton("一時停止", out pauseButton)).Spaced(Theme.Space.Tight),
        Kit.Heading("カメラ"),
        Kit.Row(Kit.IconButton(Icons.Previous, out leftTurnButton), Kit.SmallButton("ドラッグで回転", out freeTurnButton),
            Kit.IconButton(Icons.Next, out rightTurnButton)).Spaced(Theme.Space.Tight).Aligned(Align.Center),
        Kit.Row(Kit.SmallButton("ズーム戻す", out zoomResetButton), Kit.SmallButton("位置戻す", out cameraResetButton),
            Kit.SmallButton("戦闘", out battleAngleButton)).Spaced(Theme.Space.Tight),
        Kit.SmallButton("撮影カメラに切り替え", out ghostSyncButton),
        Kit.Heading("床の色"),
        Channel("R", out bgColorRedSlider, out bgColorRedField, "Red"),
        Channel("G", out bgColorGreenSlider, out bgColorGreenField, "Green"),
        Channel("B", out bgColorBlueSlider, out bgColorBlueField, "Blue"),
        Kit.Row(Kit.SmallButton("白", out bgColorWhiteButton), Kit.SmallButton("灰", out bgColorGrayButton)).Spaced(Theme.Space.Tight))
        .Spaced(Theme.Space.Tight);

    /// <summary>
    /// The grids are left empty here, and their order in the column is the order on screen. The
    /// face switch stands outside the container that it toggles, or hiding the faces would hide the
    /// way to bring them back.
    /// </summary>
    private SceneObject Model() => Kit.Panel(
        Kit.DropDown(out modelSelector),
        Kit.Heading("モーション"),
        Kit.Grid(3, BUTTON).Spaced(Theme.Space.Tight).As(out motionsPanel).Named("motionsPanel"),
        Kit.Heading("パーツ"),
        Kit.Grid(2, BUTTON).Spaced(Theme.Space.Tight).As(out partsButtonsContainer).Named("partsButtonsContainer"),
        Kit.SmallButton("表情", out scrollButtonsSwitch),
        Kit.Column(
            Kit.Grid(4, BUTTON).Spaced(Theme.Space.Tight / 2).As(out eyeScrolls).Named("eyeScrolls"),
            Kit.Grid(4, BUTTON).Spaced(Theme.Space.Tight / 2).As(out mouthScrolls).Named("mouthScrolls"))
            .Spaced(Theme.Space.Tight).As(out scrollButtonsContainer).Named("scrollButtonsContainer"))
        .Spaced(Theme.Space.Tight);
}
