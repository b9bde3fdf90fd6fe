namespace Tavren.Screens.Characters;

/// <summary>The viewer's stage: a camera that looks straight at the model, and the floor that the stage lays.</summary>
public sealed class UIModelViewer3DView : Component
{
    public static readonly Vector3 CAMERA = new(0, 2.2f, -6);

    /// <summary>The perspective pose of the second camera, from low in front as a photographer would stand.</summary>
    public static readonly (Vector3 Position, Quaternion Rotation, float FieldOfView) GHOST =
        (new(1.6f, 0.6f, -4.2f), Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-20), float.DegreesToRadians(-4), 0), 32);

    public Camera mainCamera = null!;

    [Template("UIBase/UIModelViewer3D")]
    public static SceneObject Build()
    {
        var view = new UIModelViewer3DView
        {
            mainCamera = new Camera
            {
                Clear = CameraClear.Color,
                IsOrthographic = true,
                OrthographicSize = 1.3f,
                Atmosphere = new Atmosphere { Sun = Vector3.Normalize(new(0.5f, 0.7f, -0.6f)) },
            },
        };
        return new SceneObject(
            "UIModelViewer3D",
            view,
            new SceneObject("Camera", view.mainCamera).At(CAMERA).Turned(pitch: 14));
    }
}
