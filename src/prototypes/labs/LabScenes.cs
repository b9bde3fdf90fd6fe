/*
 * Builds the lab scenes, one method for each name given to Scene. A method creates the lab's
 * component where it has one, builds the stage, camera, figures and controls around it, and lets
 * out arguments and assignments fill the component's fields. It finishes by joining everything
 * under one root object, so those fields are set before the component is placed in the scene. The
 * private methods at the end make the pieces that the labs share.
 */
using Tavren.Engine.Figures;
using Tavren.Services;

namespace Tavren.Prototypes;

/// <summary>The input and capture labs: each tries one gesture or set-up on a stage of the game, apart from its screens.</summary>
public static class LabScenes
{
    public const string LongClickScene = "LongClick";
    public const string DragAndDropScene = "DragAndDrop";
    public const string MouseDragScene = "MouseDrag";
    public const string TakeVideoScene = "TakeVideoLocation";
    public const string TextureOffsetScene = "TextureOffsetLab";

    public const string FIGURE = "110001";

    private const string HOME = "stages/home";

    // Off the square's centre, so that no shop sign stands behind the face.
    private const float FACE_X = 2.2f;
    /// <summary>
    /// The side of a draggable piece; a slot adds its border to this, so that its icon area has the
    /// same size.
    /// </summary>
    private const float SLOT_SIZE = 160;

    [Scene(LongClickScene)]
    public static void LongClickLab()
    {
        // The same handler is put on the root object below; the lab subscribes to this very
        // instance, so the two must not be created separately.
        var lab = new LongClick { pinchHandler = new PinchHandler() };
        var (camera, stage) = Stage(HOME, out lab.mainCamera);
        var model = Figure3D(FIGURE, new(1.3f, 0, 0), yaw: 180);
        // The box is 1.4 high with its centre at 0.7, so it reaches from the model's origin up to
        // 1.4. LongClick requires the trigger on this object when it starts and listens to its
        // clicks.
        model.With(new Collider { Center = new(0, 0.7f, 0), Size = new(1, 1.4f, 1) }, new PointerTrigger(PointerAction.Click));
        lab.model = model;
        // The overlay is the lab's drag area: LongClick attaches its drag trigger to this image,
        // so it sets where a camera drag can begin.
        var hud = Hud(
            "長押しラボ",
            "枠のドラッグでカメラ移動、ホイールで寄り引き。ボタンと絵は長押し、人物はクリック。",
            Kit.Stack(lab.overlay = new Image { Color = Theme.Colors.Shade.WithAlpha(0.25f) }, Kit.Picture("kit/selection").Stretched())
                .Sized(860, 640).Anchored(Anchor.Left, Theme.Space.Margin, 0).Named("overlay"),
            Kit.Row(
                    Kit.PrimaryButton("長押し", out lab.button),
                    new SceneObject("image", lab.image = new Image("ItemIcon/120004")).Sized(120, 120))
                .Spaced(Theme.Space.Margin).Anchored(Anchor.Bottom, 0, Theme.Space.Margin),
            Kit.Plate(Kit.Text(out lab.text, "　", Theme.Text.Small)).Anchored(Anchor.TopRight, -Theme.Space.Margin, -250).Named("textPlate"));
        _ = new SceneObject(LongClickScene, lab, lab.pinchHandler, stage, camera, model, hud);
    }

    [Scene(DragAndDropScene)]
    public static void DragAndDropLab()
    {
        var slots = Enumerable.Range(0, 3).Select(_ => Slot()).ToList();
        // The sequence is lazy and creates its objects when it is spread into the row below. Going
        // through it a second time would make a second set of pieces.
        var pieces = new[] { "120001", "120004", "120006", "120008" }
            .Select(icon => new SceneObject($"drag{icon}", new Image($"ItemIcon/{icon}"), new DragObject()).Sized(SLOT_SIZE, SLOT_SIZE));
        // The pieces must stay in a row directly on the canvas, because DragObject takes its
        // parent's parent as the canvas to draw the copy on.
        _ = new SceneObject(
            "Canvas",
            new Canvas(),
            Kit.Backdrop(),
            Kit.TitleBar(out _, "ドラッグ・ドロップラボ"),
            Kit.Panel().Sized(800, 300).Anchored(Anchor.Center, 0, 180),
            Kit.Panel().Sized(800, 300).Anchored(Anchor.Center, 0, -220),
            Kit.Text("持ち物", Theme.Text.Heading).Anchored(Anchor.Center, 0, 290),
            Kit.Text("置き場", Theme.Text.Heading).Anchored(Anchor.Center, 0, -110),
            Kit.Row([.. pieces]).Spaced(Theme.Space.Margin).Anchored(Anchor.Center, 0, 160).Named("Palette"),
            Kit.Row([.. slots]).Spaced(Theme.Space.Margin).Anchored(Anchor.Center, 0, -240).Named("Slots")).Named(DragAndDropScene);
    }

    [Scene(MouseDragScene)]
    public static void MouseDragLab()
    {
        var (camera, stage) = Stage(HOME, out var mainCamera);
        var box = Figure3D("surprise_box", new(0, 0, 0), yaw: 160);
        // The collider spans 0 to 1.6 in height from the box's origin. MouseDrag gets the camera
        // of this stage, the one that Stage handed out above.
        box.With(new Collider { Center = new(0, 0.8f, 0), Size = new(1, 1.6f, 1) }, new MouseDrag(mainCamera)).Named("box");
        var hud = Hud("マウスドラッグラボ", "びっくり箱をドラッグすると、カメラからの距離を保ったまま動きます。");
        _ = new SceneObject(MouseDragScene, stage, camera, box, hud);
    }

    [Scene(TakeVideoScene)]
    public static void TakeVideoLab()
    {
        var (camera, stage) = Stage("stages/forest_battle", out _);
        var figure = Figure.Create(FIGURE);
        // The animator is made from all the motions of the figure's model and serves twice: the
        // lab holds it as its model, and the next statement puts it on the figure.
        var lab = new TakeVideoLocation { model = new Animator(figure.Model.AllMotions()), modelAngleY = new(150) };
        figure.Object.With(lab.model).Scaled(1.5f);
        var hud = Hud(
            "撮影ラボ",
            "モーションを順に再生し続けます。速さと向きは下のつまみで変えられます。",
            Kit.Plate(Kit.Text(out var playing, "", Theme.Text.Small)).Anchored(Anchor.BottomLeft, Theme.Space.Margin, Theme.Space.Margin),
            Kit.Panel(
                    Kit.Labelled("速さ", Kit.Slider(out var speed, 0.1f, 2).Flexible()),
                    Kit.Labelled("向き", Kit.Slider(out var angle, 0, 360).Flexible()))
                .Spaced(Theme.Space.Normal).Wide(760).Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin));
        (speed.Value, angle.Value) = (lab.timeScale.Value, lab.modelAngleY.Value);
        // The sliders have taken the lab's values by now, so the angle opens at 150. Subscribing
        // earlier could let a slider's own starting value overwrite the lab's. The speed slider
        // begins at 0.1, so it cannot bring the playback to a halt.
        speed.Values.Subscribe(value => lab.timeScale.Value = value).AddTo(lab);
        angle.Values.Subscribe(value => lab.modelAngleY.Value = value).AddTo(lab);
        lab.Playing.Subscribe(state => playing.Text = $"再生中：{state}").AddTo(lab);
        _ = new SceneObject(TakeVideoScene, lab, stage, camera, figure.Object, hud);
    }

    [Scene(TextureOffsetScene)]
    public static void TextureOffsetLabScene()
    {
        // This lab builds its own camera instead of calling Stage, with a narrow field of view for
        // a close look at the face.
        var camera = new Camera { FieldOfView = 22, Effects = new() { Vignette = new() { Intensity = 0.3f } } };
        // Shares FACE_X with the figure, so moving one constant keeps the face in the middle. The
        // camera stands at negative Z, which is why the figure is turned by 180 to face it.
        var cameraObject = new SceneObject("Main Camera", camera, BlurBloomEffect.StageGlow()).At(FACE_X, 1.06f, -4.3f);
        camera.Atmosphere = FigureModel.Of(HOME).Atmosphere;
        var stage = Figure.Create(HOME).Object;
        var face = Figure.Create(FIGURE);
        // Both scrollers hold the same figure but different parts, so a tile chosen for the eyes
        // leaves the mouth alone. The lab gets a function that makes a button for a text, not
        // finished buttons.
        var lab = new TextureOffsetLab
        {
            indexButton = text => Kit.SmallButton(text, out _),
            eyeTextureScroller = new FaceTileScroller(face, FacePart.Eyes),
            mouthTextureScroller = new FaceTileScroller(face, FacePart.Mouth),
        };
        // The two button rows are created empty and handed to the lab's container fields by As.
        var hud = Hud(
            "表情ラボ",
            "目と口の絵柄を一枚ずつ切り替えます。",
            Kit.Panel(
                    Kit.Row(Kit.Text("目", Theme.Text.Heading).Wide(80), Kit.Row().Spaced(Theme.Space.Tight).As(out lab.eyeButtonsContainer)),
                    Kit.Row(Kit.Text("口", Theme.Text.Heading).Wide(80), Kit.Row().Spaced(Theme.Space.Tight).As(out lab.mouthButtonsContainer)))
                .Spaced(Theme.Space.Normal).Anchored(Anchor.Bottom, 0, Theme.Space.Margin));
        _ = new SceneObject(TextureOffsetScene, lab, stage, cameraObject, face.Object.At(FACE_X, 0, 0).Turned(yaw: 180), hud);
    }

    /// <summary>
    /// Builds a stage with its camera and gives the camera the stage's own atmosphere. Neither
    /// returned object has been put under a root yet, so the caller has to add both to its own. The
    /// Camera component also comes out separately, for labs that need to move it or pass it on.
    /// </summary>
    private static (SceneObject Camera, SceneObject Stage) Stage(string stage, out Camera camera)
    {
        var built = StageCamera.Build(stage);
        built.Add(new CameraPicker());
        camera = built.Require<Camera>();
        camera.Atmosphere = FigureModel.Of(stage).Atmosphere;
        return (built.Named("Main Camera"), Figure.Create(stage).Object);
    }

    private static SceneObject Figure3D(string key, Vector3 at, float yaw) =>
        Figure.Create(key).Object.At(at.X, at.Y, at.Z).Turned(yaw: yaw);

    /// <summary>
    /// The hint hangs from the top edge, and its negative offset places it one margin below the
    /// title bar. The lab's own content is added after these two, and its entries may be null.
    /// </summary>
    private static SceneObject Hud(string title, string hint, params ReadOnlySpan<EngineObject?> content) =>
        new SceneObject(
            "Canvas",
            new Canvas(),
            Kit.TitleBar(out _, title),
            Kit.Plate(Kit.Text(hint, Theme.Text.Small)).Anchored(Anchor.Top, 0, -Theme.Size.TitleBar - Theme.Space.Margin).Named("hint"))
        .With(content);

    /// <summary>
    /// Each side is SLOT_SIZE plus a border of Theme.Space.Normal on both edges. The icon is
    /// stretched with that same inset, which leaves it 160, the size of a piece.
    /// </summary>
    private static SceneObject Slot()
    {
        var drop = new DropObject();
        // The icon starts clear, which matches a DropObject that holds no sprite yet.
        return Kit.Stack(
                new Image("kit/row"),
                Kit.Picture(out drop.iconImage).Stretched(Theme.Space.Normal).Tinted(Color.Clear))
            .With(drop).Sized(SLOT_SIZE + 2 * Theme.Space.Normal, SLOT_SIZE + 2 * Theme.Space.Normal).Named("slot");
    }
}
