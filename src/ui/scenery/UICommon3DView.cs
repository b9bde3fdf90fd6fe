namespace Tavren.UI.View;

/// <summary>The plain backdrop's camera.</summary>
public sealed class UICommon3DView : Component
{
    [Template("UIBase/UICommon3D")]
    public static SceneObject Build() => new(
        "UICommon3D",
        new UICommon3DView(),
        new SceneObject("Camera", new Camera { Clear = CameraClear.Color, AntiAliasing = AntiAliasing.None }).At(0, 1, -8));

    /// <summary>The sky itself is the scene's, and shows wherever a camera draws nothing.</summary>
    [Template("UIFragment/CommonBackgroundPanel")]
    internal static SceneObject BuildBackgroundPanel() => ParticleSystem.InWorld("ui/star_dust").Object;
}
