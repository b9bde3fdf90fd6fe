using Tavren.UI.View;

namespace Tavren.UI;

/// <summary>The plain backdrop: star dust drifting before the night sky.</summary>
public sealed class UICommon3DPresenter() : BackdropPresenter<UICommon3DView>("UIBase/UICommon3D")
{
    public override void OnActive() => ShowBackgroundPanel();

    public override void OnSwitchFrontUI(string uiName) => ShowBackgroundPanel();
}
