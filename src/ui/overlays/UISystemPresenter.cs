/*
 * Turns the controller's state into marks on the system overlay. Bind subscribes to the
 * connecting, loading, toast and scene-unload properties, and each change is passed on to the
 * view's animators or layers. Presses take another way: OnTouchDown feeds them into a subject,
 * which drives the sparkles and is also open to outside subscribers.
 */
using Lumo;
using R3;
using Tavren.UI.View;

namespace Tavren.UI;

/// <summary>The front-most overlay: the connecting and loading marks, the toast, and a sparkle wherever the player presses.</summary>
public sealed class UISystemPresenter()
    : UIPresenter<UISystemView>("UIBase/UISystem", UIGroup.System,
        UIPreset.BackVisible | UIPreset.BackTouchable | UIPreset.TouchEventCallable)
{
    private static readonly TimeSpan TOAST_SPAN = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan TAP_EFFECT_SPAN = TimeSpan.FromSeconds(0.2);

    private readonly Subject<PointerEvent> tapped = new();
    private SceneObject? toast;

    public Observable<PointerEvent> OnTappedAsObservable() => tapped;

    public override bool OnTouchDown(string name, SceneObject target, PointerEvent pointer)
    {
        tapped.OnNext(pointer);
        return false;
    }

    protected override void Bind()
    {
        Watch(Controller.IsConnectingProperty, isConnecting => Indicate(view.connectingAnim, isConnecting));
        Watch(Controller.IsLoadingProperty, isLoading => Indicate(view.loadingAnim, isLoading));
        Watch(Controller.ToastProperty, ShowToast);
        Watch(Controller.UnloadSceneProperty, _ => ClearTapEffects());
        // ThrottleFirst passes a press at once and drops those of the next 0.2 seconds: of presses
        // at 0, 0.1 and 0.25 seconds, the first and last sparkle.
        Watch(tapped.ThrottleFirst(TAP_EFFECT_SPAN, Time.Real), press => view.PlayTapEffect(press.Position));
    }

    private static void Indicate(Animator indicator, bool isShown)
    {
        indicator.Object.IsActive = isShown;
        // The first state is the delayed fade-in, so playing it restarts the mark from hidden.
        indicator.Play(indicator.Graph.States[0].Name);
    }

    private void ShowToast(string? message)
    {
        Log.Info($"Toast:message={message}");
        // The old toast goes before the message is checked, so a null or empty message clears the
        // screen.
        toast?.Destroy();
        if (!string.IsNullOrEmpty(message))
        {
            toast = view.MakeToast(message);

            // The timer ends whichever toast is showing by then.
            Watch(Observable.Timer(TOAST_SPAN), _ => toast?.Destroy());
        }
    }

    private void ClearTapEffects()
    {
        Log.Info("UISystemPresenter:UnloadSceneProperty");
        view.tapLayer.AllInDescendants<TapEffect>().ForEach(effect => effect.Object.Destroy());
    }
}
