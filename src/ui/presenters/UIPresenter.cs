using System.Collections;
using Lumo;
using R3;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>A screen whose template carries a view, to which it binds once loaded.</summary>
public abstract class UIPresenter<TView>(string templatePath, UIGroup group, UIPreset preset = UIPreset.None)
    : UIBase(templatePath, group, preset)
    where TView : Component
{
    /// <summary>There from <see cref="Bind"/> on.</summary>
    public TView view => field ??= root.Require<TView>();

    protected static GameController Controller => GameController.Instance;

    protected static UIController Stack => UIController.instance;

    public override IEnumerator OnLoaded()
    {
        Bind();
        yield break;
    }

    /// <summary>Fills the view and subscribes to it. The root is still inactive.</summary>
    protected virtual void Bind()
    {
    }

    /// <summary>Follows a stream for as long as the screen lives.</summary>
    protected void Watch<T>(Observable<T> values, Action<T> show) => values.Subscribe(show).AddTo(root);

    /// <summary>Takes a message off the bus and acts on it, also one that is already there.</summary>
    protected void OnMessage(EventMessage message, Action action) => Watch(Controller.MessageBus.Where(sent => sent == message), _ =>
    {
        Controller.MessageBus.Value = EventMessage.None;
        action();
    });

    /// <summary>Answers a button's throttled clicks for as long as the screen lives.</summary>
    protected void OnTap(Button button, Action action) => Watch(button.ThrottledClicks, _ => action());

    /// <summary>Starts a flow at each throttled click; see <see cref="FlowHelper.Detach"/>.</summary>
    protected void OnTap(Button button, Func<Task> flow) => OnTap(button, () => flow().Detach());
}
