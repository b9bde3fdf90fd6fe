/*
 * Caches the components of one rectangle's object and the rectangles beneath it. Gather refills
 * the cache and then calls itself on the node of each child rectangle, so one call at the top
 * refreshes the whole tree below. ContentLength reads what was gathered, so it is only as fresh as
 * the last Gather.
 */
namespace Tavren.Engine;

/// <summary>What a rectangle's object holds, gathered once a frame for layout, drawing and hit testing to share.</summary>
internal sealed class CanvasNode(RectLayout rect)
{
    /// <summary>The nearest active rectangles below it, back to front.</summary>
    public List<RectLayout> Children { get; } = [];

    /// <summary>Those of them that its layout places.</summary>
    public List<RectLayout> Arranged { get; } = [];

    public List<Graphic> Graphics { get; } = [];

    public Layout? Layout { get; private set; }

    public FadeGroup? Group { get; private set; }

    public RectClip? Clip { get; private set; }

    public Control? Control { get; private set; }

    /// <summary>
    /// A rectangle found through a plain object in between is still a child, but its object's
    /// parent is not this one, so the layout does not place it.
    /// </summary>
    public bool Arranges(RectLayout child) => !child.IgnoresLayout && child.Object.Parent == rect.Object;

    /// <summary>
    /// A layout's measure plus its padding takes precedence, then the first graphic's natural
    /// length; with neither, the length is 0.
    /// </summary>
    public float ContentLength(Axis axis) =>
        Layout is { } layout ? layout.Measure(axis, Arranged) + layout.Padding.Total[(int)axis]
        : Graphics is [var graphic, ..] ? graphic.NaturalLength(axis)
        : 0;

    public void Gather()
    {
        Children.Clear();
        Arranged.Clear();
        Graphics.Clear();
        (Layout, Group, Clip, Control) = (null, null, null, null);
        var components = rect.Object.Components;
        for (var index = 0; index < components.Count; index++)
        {
            // Where an object has several layouts, groups, clips or controls, the last one wins,
            // while graphics are all kept in order. A disabled group or clip counts as absent.
            switch (components[index])
            {
                case Graphic graphic:
                    Graphics.Add(graphic);
                    break;
                case Layout layout:
                    Layout = layout;
                    break;
                case FadeGroup { Enabled: true } group:
                    Group = group;
                    break;
                case RectClip { Enabled: true } clip:
                    Clip = clip;
                    break;
                case Control control:
                    Control = control;
                    break;
            }
        }

        GatherBelow(rect.Object);
    }

    private void GatherBelow(SceneObject parent)
    {
        for (var index = 0; index < parent.Children.Count; index++)
        {
            var child = parent.Children[index];
            // An inactive object or a nested canvas is left out together with everything beneath
            // it.
            if (!child.IsActive || child.Get<Canvas>() is not null)
            {
                continue;
            }

            // An object with a canvas component but no rectangle yet is given one here, through
            // Rect.
            if ((child.Get<RectLayout>() ?? child.Get<CanvasComponent>()?.Rect) is not { } childRect)
            {
                // An object with neither is looked through: the rectangles below it join this
                // node's own children, in the same order.
                GatherBelow(child);
                continue;
            }

            Children.Add(childRect);
            if (Arranges(childRect))
            {
                Arranged.Add(childRect);
            }

            childRect.Node.Gather();
        }
    }
}
