namespace Tavren.Screens.Characters;

/// <summary>
/// The stage behind the viewer's controls. A main screen hides a backdrop's renderers as it comes in front, so the floor is laid
/// anew, and the viewer told to put its model up again, each time the stage is shown.
/// </summary>
public sealed class UIModelViewer3DPresenter() : BackdropPresenter<UIModelViewer3DView>("UIBase/UIModelViewer3D")
{
    private readonly Subject<Unit> shown = new();
    private const float FloorSize = 60;

    private SceneObject? floorObject;

    public Observable<Unit> Shown => shown;

    public SceneObject Root => root;

    public QuadRenderer Floor { get; private set; } = new();

    public override void OnActive() => Show();

    public override void OnSwitchFrontUI(string uiName) => Show();

    private void Show()
    {
        ShowBackgroundPanel();
        floorObject?.Inactive().Destroy();
        // Wide enough that its far edge lies above the top of the screen at every zoom and turn: the floor is the whole background.
        Floor = new QuadRenderer { Size = new(FloorSize, FloorSize), Blend = BlendMode.Opaque, Material = { Color = Floor.Material.Color } };
        floorObject = new SceneObject("Floor", Floor).Turned(pitch: 90);
        root.With(floorObject);
        shown.OnNext(Unit.Default);
    }
}
