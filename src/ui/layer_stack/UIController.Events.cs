/*
 * Touches and named events are queued as they come and run from the controller's Update, before
 * layers are activated or ejected. Touches run first, so an event that a touch hook dispatches
 * still runs in the same update. The lock is one count shared by the layers, and the raycasters
 * work only while it is zero.
 */
namespace Lumo;

// The touches and named events that wait for the next update, and the lock that keeps touches out while screens change.
public sealed partial class UIController
{
    private readonly List<TouchEvent> m_touchEvents = [];
    private readonly List<DispatchedEvent> m_dispatchedEvents = [];
    private int m_touchOffCount;

    /// <summary>Queues an event for every active screen.</summary>
    public void Dispatch(string name, object? param) => m_dispatchedEvents.Add(new(name, param));

    /// <summary>Takes or releases one count of the touch lock, which is also released when the screen goes.</summary>
    public void SetScreenTouchable(UIBase uiBase, bool enable)
    {
        if (m_uiList.Find(uiBase) is { } layer)
        {
            SetScreenTouchableByLayer(layer, enable);
        }
    }

    internal void ListenTouch(UITouchListener listener, TouchType type, PointerEvent pointer) =>
        m_touchEvents.Add(new(listener, type, pointer));

    internal void SetScreenTouchableByLayer(UIBaseLayer layer, bool enable)
    {
        // A release while nothing is held is ignored, so the total cannot go below zero.
        if (enable && m_touchOffCount == 0)
        {
            return;
        }

        m_touchOffCount += enable ? -1 : 1;
        layer.screenTouchOffCount += enable ? -1 : 1;
        foreach (var raycaster in raycasters)
        {
            // With two screens opening the count is 2; the first to become active leaves 1, and
            // the raycasters stay off until the second brings it to 0.
            raycaster.Enabled = m_touchOffCount == 0;
        }
    }

    private static T[] TakeAll<T>(List<T> queue)
    {
        // Emptied before any of it runs, so what a hook adds to the same queue waits for the next
        // update.
        var taken = queue.ToArray();
        queue.Clear();
        return taken;
    }

    private void RunDispatchedEvents()
    {
        foreach (var dispatched in TakeAll(m_dispatchedEvents))
        {
            m_uiList.ForEachOnlyActive(ui => ui.OnDispatchedEvent(dispatched.name, dispatched.param));
        }
    }

    /// <summary>The first touch that is handled ends the frame's batch.</summary>
    private void RunTouchEvents()
    {
        foreach (var touch in TakeAll(m_touchEvents))
        {
            if (touch.listener is { layer: { } layer, ui: { } part } && Reaches(layer) && Deliver(touch, part))
            {
                return;
            }
        }
    }

    private bool Reaches(UIBaseLayer layer)
    {
        // The frontmost active screen that shuts out the layers drawn behind it. With it at
        // position 3, a layer at 2 is refused and one at 3 passes. With none, the limit is 0,
        // which only a layer without a drawing position, at -1, fails.
        var blocker = Array.Find(m_uiList.FrontToBack, other => other.state == State.Active && other.ui.SystemUntouchable());
        return raycasters is [{ Enabled: true }, ..] && layer.IsTouchable() && layer.siblingIndex >= (blocker?.siblingIndex ?? 0);
    }

    private bool Deliver(TouchEvent touch, UIPart part)
    {
        var (target, pointer) = (touch.listener.Object, touch.pointer);
        return touch.type switch
        {
            TouchType.Click => Click(part, target, pointer),
            TouchType.Down => part.OnTouchDown(target.Name, target, pointer),
            TouchType.Up => part.OnTouchUp(target.Name, target, pointer),
            TouchType.Drag => part.OnDrag(target.Name, target, pointer),
            _ => false,
        };
    }

    private bool Click(UIPart part, SceneObject target, PointerEvent pointer)
    {
        var se = new UIPart.ClickSE();
        // The hook may name a sound in se; a click that it does not handle plays none.
        if (!part.OnClick(target.Name, target, pointer, se))
        {
            return false;
        }

        if (se.playName == "")
        {
            Hooks.sounder?.PlayDefaultClickSE();
        }
        else
        {
            Hooks.sounder?.PlayClickSE(se.playName);
        }

        return true;
    }

    private sealed record DispatchedEvent(string name, object? param);
}
