/*
 * The state decides what a layer does, and it only moves through ProgressState. The stack starts
 * the load, calls Activate once Load has reached Adding, Inactive to begin the removal, and
 * Destroy last. Touches are held off in two ways: by a count on the controller's shared lock while
 * the layer is not active, and by the layer's own clear panel, which the stack switches as it
 * re-stacks. The front and back links are set then too.
 */
using System.Collections;

namespace Lumo;

/// <summary>One screen's place in the stack: it loads the screen, takes it through its states, and hides and blocks it.</summary>
public sealed class UIBaseLayer : UIPartContainer
{
    private readonly List<UIPartContainer> m_uiParts = [];
    private SceneObject? m_origin;
    private SceneObject? m_touchOff;
    private Routine? m_loading;
    private string m_linkedFrontName = "";
    private string m_linkedBackName = "";

    internal UIBaseLayer(UIBase ui, UIController controller)
        : base(ui, controller)
    {
        this.ui = ui;
        // Takes the touch lock at once, before any loading. The screen must be assigned first,
        // since ProgressState reads it to hide it.
        ProgressState(State.InFading);
    }

    public UIBase ui { get; }

    public State state { get; private set; }

    /// <summary>How many counts of the screen's touch lock it holds.</summary>
    internal int screenTouchOffCount { get; set; }

    internal UIBaseLayer? back { get; set; }

    internal UIBaseLayer? front { get; set; }

    /// <summary>The drawing position.</summary>
    internal int siblingIndex
    {
        get => m_origin?.SiblingIndex ?? -1;
        set => m_origin?.SiblingIndex = value;
    }

    /// <summary>Whether its load ended by throwing. The failure has been logged.</summary>
    internal bool HasFailed => m_loading?.Failure is not null;

    /// <summary>
    /// Also true from UselessLoading on, so a layer that is being dropped is left out of
    /// re-stacking.
    /// </summary>
    public bool IsNotYetLoaded() => state is < State.Adding or > State.OutFading;

    public bool IsVisible() => ui.HasRoot && ui.visibleController.IsVisible();

    public bool IsTouchable() => m_touchOff is { IsActive: false };

    public override void Destroy()
    {
        // Walks a copy of the count, because each release lowers the property itself. Without the
        // releases the shared lock would outlive the layer.
        for (var held = screenTouchOffCount; held > 0; held--)
        {
            Controller.SetScreenTouchableByLayer(this, true);
        }

        m_uiParts.ForEach(container => container.Destroy());
        base.Destroy();
        m_origin?.SetParent(null);
        m_origin?.Destroy();
    }

    internal void StartLoading() => m_loading = Controller.StartRoutine(Load());

    internal void Activate()
    {
        ProgressState(State.InAnimation);
        // When no animator begins, the callback never comes, so the state has to move on here.
        if (!ui.PlayAnimations("In", () => ProgressState(State.Active), exit: false))
        {
            ProgressState(State.Active);
        }
    }

    /// <summary>Begins its removal, and says whether that had not begun before.</summary>
    internal bool Inactive()
    {
        if (state != State.Active)
        {
            // A running load is not cut off: UselessLoading waits until Load ends and turns it
            // into Removing. From InFading, Adding or InAnimation the layer goes straight to
            // Removing. Past Active the answer is false, so the stack does not list the layer
            // twice.
            return state < State.Active && ProgressState(state == State.Loading ? State.UselessLoading : State.Removing);
        }

        ProgressState(State.OutAnimation);
        if (!IsVisible() || !ui.PlayAnimations("Out", () => ProgressState(State.OutFading), exit: true))
        {
            ProgressState(State.OutFading);
        }

        return true;
    }

    internal void Remove() => ProgressState(State.Removing);

    /// <summary>Starts the removal of a layer whose screen failed, as <see cref="Remove"/> does.</summary>
    internal void ExceptState() => Remove();

    /// <summary>Whether every layer in front lets touches through to the ones behind. The stack works touches out as it re-stacks.</summary>
    internal bool CanTouchable() => front is null || (front.ui.BackTouchable() && front.CanTouchable());

    internal void SetVisible(bool visible)
    {
        // Hiding works in any state, showing only from InAnimation to OutFading: a re-stack that
        // asks to show a layer in Adding changes nothing.
        if (ui.HasRoot && (!visible || StateFlags.Of(state).visible))
        {
            ui.visibleController.SetVisible(ui.root, visible);
        }
    }

    internal void SetTouchable(bool touchable) => m_touchOff?.IsActive = !touchable;

    internal void CallSwitchFront() => Report(ref m_linkedFrontName, front, ui.OnSwitchFrontUI);

    internal void CallSwitchBack() => Report(ref m_linkedBackName, back, ui.OnSwitchBackUI);

    internal IEnumerator AttachParts(IEnumerable<UIPart> parts)
    {
        // The state is checked again before each part, so a removal that begins midway keeps the
        // rest from loading.
        foreach (var attached in parts.TakeWhile(_ => state <= State.Active))
        {
            var container = new UIPartContainer(attached, Controller);
            // Listed before it loads, so that Destroy reaches it even when its load is unfinished.
            m_uiParts.Add(container);
            yield return container.LoadAndSetup(this);
        }
    }

    internal void DetachParts(IEnumerable<UIPart> parts)
    {
        foreach (var detached in parts.TakeWhile(_ => state == State.Active))
        {
            m_uiParts.RemoveAll(container => container.part == detached);
            detached.Destroy();
        }
    }

    private static void Report(ref string linkedName, UIBaseLayer? neighbour, Action<string> hook)
    {
        var name = neighbour?.ui.name ?? "";
        if (name != linkedName)
        {
            Log.Guard(hook, linkedName = name);
        }
    }

    private static SceneObject Panel(string name) => new SceneObject(name, new Image { Color = Color.Clear }).Stretched();

    private bool CanVisible() => front is null || (front.ui.BackVisible() && front.CanVisible());

    private bool ProgressState(State next)
    {
        // Late callbacks end here: an In animation that finishes after Removing cannot bring the
        // layer back to Active.
        if (state >= next)
        {
            return false;
        }

        state = next;
        var flags = StateFlags.Of(next);
        // True when the lock has to change: InFading with 0 counts takes one, Loading with 1
        // changes nothing, Active with 1 releases it, and OutAnimation takes one again.
        if (flags.touchable == screenTouchOffCount > 0)
        {
            Controller.SetScreenTouchableByLayer(this, flags.touchable);
        }

        if (!flags.visible || CanVisible())
        {
            SetVisible(flags.visible);
        }

        if (next == State.Active)
        {
            Log.Guard(ui.OnActive);
        }

        return true;
    }

    private IEnumerator Load()
    {
        ProgressState(State.Loading);
        yield return LoadTemplate();

        m_origin = new SceneObject(ui.name).Stretched();
        m_origin.SetParent(Controller.m_uiLayers);
        ui.root = MakeRoot(ui.View3D() ? Controller.m_view3D : m_origin).Inactive();
        yield return ui.OnLoaded();

        Setup(m_origin);
        // A layer dropped during its load keeps an inactive root and goes on to Removing, which
        // lets the stack destroy it.
        ui.root.IsActive = state == State.Loading;
        ProgressState(state == State.Loading ? State.Adding : State.Removing);
    }

    private void Setup(SceneObject origin)
    {
        var area = ui.TouchEventCallable() ? Panel(UIController.LayerTouchAreaName) : null;
        area?.Add<UILayerTouchListener>().SetUI(this, ui);
        m_touchOff = Panel(UIController.LayerTouchOffName).Inactive();
        origin.With(ui.SystemUntouchable() ? Panel("SystemTouchOff") : null, area, ui.View3D() ? null : ui.root, m_touchOff);
        CollectComponents(ui.root, this);
    }
}
