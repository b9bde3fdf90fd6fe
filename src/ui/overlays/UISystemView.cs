/*
 * Builds the system overlay and makes its short-lived objects. Build lays out the two animated
 * marks and two empty layers, the tap layer last. UISystemPresenter then switches the marks on and
 * off, and asks for toasts and sparkles, which become children of those layers.
 */
namespace Tavren.UI.View;

/// <summary>The system overlay's marks. Nothing on it takes a press.</summary>
public sealed class UISystemView : Component
{
    private const float TOAST_HEIGHT = -240;

    public SceneObject toastLayer = null!;
    public SceneObject tapLayer = null!;
    public Animator connectingAnim = null!;
    public Animator loadingAnim = null!;

    [Template("UIBase/UISystem")]
    public static SceneObject Build()
    {
        var view = new UISystemView();
        var margin = Theme.Space.Margin;
        return Kit.Stack(
            view,
            Kit.Plate(Kit.Icon("kit/spinner", 40).Named("Mark"), Kit.Text("通信中", Theme.Text.Small))
                .With(view.connectingAnim = Indicator("ConnectingAnimation", Turning(), delay: 0.25f))
                .Anchored(Anchor.Top, 0, -Theme.Space.Wide).Named("connectingImage"),
            Kit.Row(Kit.Text("読み込み中", Theme.Text.Heading), Kit.Icon("kit/lantern", 120).Pivoted(Anchor.Top).Named("Mark"))
                .With(view.loadingAnim = Indicator("LoadingAnimation", Swinging(), delay: 0))
                .Anchored(Anchor.BottomRight, -margin, margin).Named("loadingImage"),
            Kit.Stack().Stretched().Named("toastLayer").As(out view.toastLayer),
            Kit.Stack().Stretched().Named("tapLayer").As(out view.tapLayer)).Stretched();
    }

    public SceneObject MakeToast(string message)
    {
        var toast = Kit.Plate(Kit.Text(message, Theme.Text.Strong).Named("ToastText")).Padded(64, 0).High(76);
        toastLayer.With(toast.At(0, TOAST_HEIGHT, 0).Named("Toast"));
        return toast;
    }

    /// <summary>
    /// The sparkle's parent is the tap layer, so the press must be converted from screen
    /// coordinates to that layer's own.
    /// </summary>
    public void PlayTapEffect(Vector2 screenPosition) =>
        Template.At(TapEffect.TEMPLATE).Instantiate(tapLayer).Rect.AnchoredPosition = tapLayer.Rect.ScreenToLocal(screenPosition);

    /// <summary>
    /// "Mark" is the name of the child to turn, so it must match the name given to the icon in
    /// Build.
    /// </summary>
    private static PropertyClip Turning() =>
        new PropertyClip(1, loops: true).Key("Mark", CanvasProperty.Angle, (0, 0), (1, -360, Ease.Linear));

    /// <summary>
    /// The swing goes from 0 to 10 degrees, over to -10, and back to 0 at 1.4 seconds, so the loop
    /// closes without a jump.
    /// </summary>
    private static PropertyClip Swinging() =>
        new PropertyClip(1.4f, loops: true).Key("Mark", CanvasProperty.Angle, (0, 0), (0.35f, 10), (1.05f, -10), (1.4f, 0));

    /// <summary>A mark that fades in after a delay, so that a quick answer does not make it flicker.</summary>
    private static Animator Indicator(string state, PropertyClip loop, float delay)
    {
        // With a delay of 0.25, the opacity rises from 0 at 0.25 seconds to 1 at 0.35.
        var appearing = new PropertyClip(delay + 0.1f).Key("", CanvasProperty.GroupAlpha, (delay, 0), (delay + 0.1f, 1));
        // "Appear" must stay first, because the presenter starts a mark by playing the graph's
        // first state. At its end it passes to the loop without blending.
        var graph =
            new AnimatorGraph([new("Appear", appearing), new(state, loop)], [new("Appear", state) { AtEnd = true, FadeSeconds = 0 }]);
        return new Animator(graph) { UsesRealTime = true };
    }
}
