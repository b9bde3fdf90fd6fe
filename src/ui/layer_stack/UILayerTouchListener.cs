/*
 * The raycast's question serves only to note where the pointer is, and the answer lets it go on.
 * Each Update then turns the presses and releases gathered since the last one into Down and Up, or
 * a held press into Drag.
 */
using R3;

namespace Lumo;

/// <summary>Reports presses anywhere on the screen, and lets each pass on to what lies behind.</summary>
internal sealed class UILayerTouchListener : UITouchListener, IPointerFilter
{
    // Kept as events, since a press and its release can share a frame.
    private readonly List<InputEvent> m_input = [];
    private Vector2 m_screenPoint;
    private bool m_pressed;
    private bool m_raycasted;

    public override PointerAction Handles => PointerAction.None;

    public bool AcceptsPointerAt(Vector2 screenPoint)
    {
        (m_screenPoint, m_raycasted) = (screenPoint, true);
        return false;
    }

    protected override void OnCreated() =>
        Input.Events.Where(input => IsRunning && input is (InputEvent.PointerPressed or InputEvent.PointerReleased))
            .Subscribe(m_input.Add).AddTo(this);

    protected override void Update()
    {
        // Without a raycast since the last update, or while the layer is blocked, a held press is
        // dropped with no Up.
        if (!m_raycasted || layer?.IsTouchable() != true)
        {
            m_pressed = false;
        }
        else if (m_input.Count > 0)
        {
            m_input.ForEach(Report);
        }
        else if (m_pressed)
        {
            OnPointer(new PointerEvent(PointerAction.Drag, m_screenPoint));
        }

        // Cleared even when blocked, so that old presses are not reported later.
        m_input.Clear();
        m_raycasted = false;
    }

    private void Report(InputEvent input)
    {
        if (input is InputEvent.PointerPressed press)
        {
            m_pressed = true;
            OnPointer(new PointerEvent(PointerAction.Down, press.Position));
        }
        else if (m_pressed)
        {
            // A release counts only after a reported press, and takes the last raycast point.
            m_pressed = false;
            OnPointer(new PointerEvent(PointerAction.Up, m_screenPoint));
        }
    }
}
