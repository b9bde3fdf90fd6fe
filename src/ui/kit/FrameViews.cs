using R3;

namespace Tavren.UI;

/// <summary>The base of a dialog's view: the parts that <c>Kit.Dialog</c> fills in.</summary>
public class DialogFrameView : Component, IModalOpenable
{
    /// <summary>The shade over the screen behind.</summary>
    public Image bgPanel = null!;

    /// <summary>Takes the taps beside the panel.</summary>
    public Image layer = null!;

    public RectLayout dialogRect = null!;

    public Image BackgroundPanel => bgPanel;

    public RectLayout ModalRect => dialogRect;

    public Observable<Unit> TapsBeside => layer.DirectTaps;
}

/// <summary>The base of a full screen's view: the parts that <see cref="Kit.Screen"/> fills in.</summary>
public class ScreenFrameView : Component
{
    /// <summary>Black over the whole screen; inactive at first.</summary>
    public Image screenCurtain = null!;

    public FadeGroup titleGroup = null!;
    public RectLayout titleRect = null!;
    public Label titleLabel = null!;
    public FadeGroup contentGroup = null!;
}
