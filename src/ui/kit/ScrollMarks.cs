namespace Tavren.UI;

/// <summary>Shows where a scroll area stands: a bar, and a nodding mark at each end beyond which there is more.</summary>
internal sealed class ScrollMarks(ScrollArea area, SceneObject above, SceneObject below, RectLayout thumb) : Component
{
    private const float ShortestThumb = 0.1f;

    protected override void LateUpdate()
    {
        var nod = 10 + 4 * (float)double.Sin(Time.Real.Seconds * 4);
        (above.IsActive, below.IsActive, thumb.Object.Parent!.IsActive) = (area.HasMoreBefore, area.HasMoreAfter, area.Range > 0);
        above.Transform.SetLocalY(nod);
        below.Transform.SetLocalY(-nod);
        if (area.Range > 0)
        {
            var length = float.Max(area.Rect.Size.Y / area.Content.Size.Y, ShortestThumb);
            var bottom = (1 - length) * (1 - area.Progress);
            (thumb.AnchorMin, thumb.AnchorMax) = (new Vector2(0, bottom), new Vector2(1, bottom + length));
        }
    }
}
