using R3;

namespace Tavren.UI;

/// <summary>
/// Shows where a scroll area stands: a bar to drag, and a nodding mark at each end beyond which there is more. Each mark nods within
/// its band, <paramref name="room"/> high, outside the view.
/// </summary>
internal sealed class ScrollMarks(ScrollArea area, SceneObject above, SceneObject below, RectLayout thumb, float room) : Component
{
    private const float Nod = 3;

    private const float ShortestThumb = 0.1f;

    /// <summary>How far above the thumb's lower end it is held, as a fraction of the bar.</summary>
    private float grip;

    private SceneObject Bar => thumb.Object.Parent!;

    protected override void OnCreated() => Bar.OnPointer(PointerAction.Down | PointerAction.Drag).Subscribe(Follow).AddTo(this);

    protected override void LateUpdate()
    {
        var nod = Nod * (float)double.Sin(Time.Real.Seconds * 4);
        (above.IsActive, below.IsActive, Bar.IsActive) = (area.HasMoreBefore, area.HasMoreAfter, area.Range > 0);
        above.Transform.SetLocalY(nod - (room / 2));
        below.Transform.SetLocalY((room / 2) - nod);
        if (area.Range > 0)
        {
            var length = float.Max(area.Rect.Size.Y / area.Content.Size.Y, ShortestThumb);
            var bottom = (1 - length) * (1 - area.Progress);
            (thumb.AnchorMin, thumb.AnchorMax) = (new Vector2(0, bottom), new Vector2(1, bottom + length));
        }
    }

    private void Follow(PointerEvent pointer)
    {
        var (height, length) = (Bar.Rect.ScreenToFraction(pointer.Position).Y, thumb.AnchorMax.Y - thumb.AnchorMin.Y);
        if (pointer.Action == PointerAction.Down)
        {
            grip = height >= thumb.AnchorMin.Y && height <= thumb.AnchorMax.Y ? height - thumb.AnchorMin.Y : length / 2;
        }

        area.Position = length < 1 ? (height - grip) / (1 - length) : 1;
    }
}
