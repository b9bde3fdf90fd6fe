using System.Collections;
using Lumo;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>A 3D screen behind a main screen. The scene's render target shows its first camera, over its second if it has one.</summary>
/// <param name="showsHomeBackground">Whether the town stands behind it.</param>
public abstract class BackdropPresenter<TView>(string templatePath, bool showsHomeBackground = false)
    : UIPresenter<TView>(templatePath, UIGroup.View3D, UIPreset.View3D)
    where TView : Component
{
    private SceneObject? backgroundPanel;

    public override IEnumerator OnLoaded()
    {
        GameController.Instance.SetVisibleHomeBackground(showsHomeBackground);
        if (root.GetInAncestors<RenderTarget>() is { } target)
        {
            var cameras = root.AllInDescendants<Camera>(includeInactive: true);
            (target.camera3d, target.cameraBackground) = (cameras.ElementAtOrDefault(0), cameras.ElementAtOrDefault(1));
        }

        return base.OnLoaded();
    }

    /// <summary>
    /// Puts up a new common background in place of the last. A main screen hides the renderers that a backdrop has when it comes in
    /// front, so call this from <see cref="UIBase.OnActive"/> and <see cref="UIBase.OnSwitchFrontUI"/>, which follow that.
    /// </summary>
    protected void ShowBackgroundPanel()
    {
        backgroundPanel?.Inactive().Destroy();
        backgroundPanel = Template.At("UIFragment/CommonBackgroundPanel").Instantiate(root);
    }
}
