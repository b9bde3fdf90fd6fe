using Tavren.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Characters;

// The viewer's scene: a camera that looks straight at the model, a floor that is the whole background, and the controls around them.
public sealed partial class ModelViewer
{
    public const string SCENE = "ModelViewer";

    private const float CAMERA_PITCH = 14;

    /// <summary>
    /// An orthographic camera sees the same from any distance along its view, so it stands far back: a battle lifts its effects many
    /// metres towards the camera, and they must stay in front of it.
    /// </summary>
    public static readonly Vector3 CAMERA =
        new Vector3(0, 2.2f, -6) - (Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(CAMERA_PITCH, 0, 0)) * 20);

    /// <summary>The perspective pose of the second camera, from low in front as a photographer would stand.</summary>
    public static readonly (Vector3 Position, Quaternion Rotation, float FieldOfView) GHOST =
        (new(1.6f, 0.6f, -4.2f), Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-20), float.DegreesToRadians(-4), 0), 32);

    /// <summary>Wide enough that its far edge lies above the top of the screen at every zoom and turn.</summary>
    private const float FloorSize = 60;

    /// <summary>Hides home and shows a character in the viewer, in front of everything until its back button is pressed.</summary>
    public static async Task Open(Home home, CharacterMaster master)
    {
        home.Disable();
        var scene = await Scenes.Load(SCENE, SceneLoadMode.Additive);
        var viewer = scene.RootComponent<ModelViewer>();
        (viewer.model, viewer.home) = (master, home);

        // What an effect leaves without a parent goes with the viewer.
        Scenes.Active = scene;
    }

    /// <summary>Opened on its own, the viewer shows the first character, and its back button goes home.</summary>
    [Scene(SCENE)]
    internal static void Build()
    {
        var viewer = new ModelViewer
        {
            mainCamera = new Camera
            {
                Clear = CameraClear.Color,
                IsOrthographic = true,
                OrthographicSize = 1.3f,
                Atmosphere = new Atmosphere { Sun = Vector3.Normalize(new(0.5f, 0.7f, -0.6f)) },
            },
            floors = [new QuadRenderer { Size = new(FloorSize, FloorSize), Blend = BlendMode.Opaque }],
            selectableModels = GameController.Instance.CharacterMasterDao.List,
        };
        _ = new SceneObject(
            SCENE,
            viewer,
            new SceneObject("Camera", viewer.mainCamera).At(CAMERA).Turned(pitch: CAMERA_PITCH),
            new SceneObject("Floor", viewer.floors[0]).Turned(pitch: 90),
            new SceneObject("ViewerCanvas", new Canvas(), UIModelViewerView.Build(out viewer.view)));
    }
}
