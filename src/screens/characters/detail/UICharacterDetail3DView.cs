namespace Tavren.Screens.Characters;

/// <summary>The detail screen's camera, which frames a figure on the left of the screen.</summary>
public sealed class UICharacterDetail3DView : Component
{
    /// <summary>Where the figure stands, seen from the camera: left of the middle, its feet above the bottom edge.</summary>
    public static readonly Vector3 STAND = new(-1.35f, -1.0f, 0);

    [Template("UIBase/UICharacterDetail3D")]
    public static SceneObject Build() => new(
        "UICharacterDetail3D",
        new UICharacterDetail3DView(),
        new SceneObject("Camera", new Camera
        {
            Clear = CameraClear.Color,
            FieldOfView = 30,
            Atmosphere = new Atmosphere { Sun = Vector3.Normalize(new(0.5f, 0.7f, -0.6f)) },
        }).At(0, 0, -5.6f));
}
