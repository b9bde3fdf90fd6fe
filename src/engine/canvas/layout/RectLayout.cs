namespace Tavren.Engine;

/// <summary>
/// An object's rectangle on a canvas. Its anchors, or its parent's layout, give it a place; the transform's local position is the
/// pivot's distance from that place, so it can be animated under either.
/// </summary>
public sealed class RectLayout : Component
{
    private Vector2 size;
    private Vector2 preferred;
    private bool isStale = true;

    public RectLayout() => Node = new CanvasNode(this);

    /// <summary>The lower-left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The point that is placed, turned and scaled about, as fractions of the rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The width beyond the anchors' span. With none, it is the span alone or, where the anchors meet, the content's.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    /// <summary>Its share of the room that is left in a row or column.</summary>
    public float Flex { get; set => Change(ref field, value); }

    /// <summary>Whether it keeps to its anchors although its parent has a layout.</summary>
    public bool IgnoresLayout { get; set => Change(ref field, value); }

    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.AsVector2();
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>Both <see cref="Width"/> and <see cref="Height"/>, with the content's size where that stands in for them.</summary>
    public Vector2 SizeDelta
    {
        get => new(Width ?? (Stretches(Axis.Horizontal) ? 0 : Size.X), Height ?? (Stretches(Axis.Vertical) ? 0 : Size.Y));
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>From the lower-left anchor to the lower-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper-right anchor to the upper-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle about the pivot, as last laid out; a change to this component's own settings counts at once.</summary>
    public Box Box
    {
        get
        {
            if (isStale)
            {
                LayOutNow();
            }

            return Placed;
        }
    }

    public Vector2 Size => Box.Size;

    public Canvas? Canvas => Object.GetInAncestors<Canvas>();

    /// <summary>The pixels of the screen that it covers.</summary>
    public Box ScreenBox => Box.Transformed(LocalToScreen());

    internal CanvasNode Node { get; }

    internal Box Placed => new(-size * Pivot, size * (Vector2.One - Pivot));

    public void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    /// <summary>The point of the rectangle, from its pivot, that lies under a pixel of the screen.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(LocalToScreen(), out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>The same as fractions of the rectangle, which lie outside 0 to 1 for a pixel beside it.</summary>
    public Vector2 ScreenToFraction(Vector2 screenPoint) => Box.FractionOf(ScreenToLocal(screenPoint));

    public Vector2 LocalToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToScreen());

    /// <summary>Lays out the tree it is in without waiting for the frame to do so, even where that is inactive.</summary>
    public void LayOutNow()
    {
        var canvas = Object.Get<Canvas>();
        var parent = canvas is null ? Object.Parent?.GetInAncestors<RectLayout>() : null;
        isStale = true;
        parent?.LayOutNow();
        if (!isStale)
        {
            return;
        }

        Node.Gather();
        for (var axis = Axis.Horizontal; axis <= Axis.Vertical; axis++)
        {
            Measure(axis);
            if (canvas is { IsWorldSpace: false })
            {
                size = Screen.Size / Canvas.ScreenScale;
            }
            else
            {
                FollowAnchors(axis, parent?.Placed ?? default);
            }

            Arrange(axis);
        }
    }

    internal float? FixedLength(Axis axis) => axis == Axis.Horizontal ? Width : Height;

    internal float Preferred(Axis axis) => preferred[(int)axis];

    /// <summary>Gives it a stretch of its parent's space, from the left or from the bottom.</summary>
    internal void Place(Axis axis, float start, float length) => Settle(axis, start + length * Pivot[(int)axis], length);

    internal Matrix3x2 LocalToPixels(in Matrix4x4 worldToPixels)
    {
        var matrix = Transform.LocalToWorld * worldToPixels;
        return new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
    }

    private Matrix3x2 LocalToScreen()
    {
        _ = Box;
        return LocalToPixels((Canvas ?? throw new InvalidOperationException($"{Object.Path} is on no canvas.")).WorldToPixels());
    }

    private bool Stretches(Axis axis) => AnchorMin[(int)axis] != AnchorMax[(int)axis];

    // Widths are settled before heights are measured, since wrapped text and grids grow taller as they narrow.
    private void Measure(Axis axis)
    {
        foreach (var child in Node.Children)
        {
            child.Measure(axis);
        }

        var length = FixedLength(axis) ?? (Stretches(axis) && IgnoresLayout ? 0 : Node.ContentLength(axis));
        preferred = preferred.WithElement((int)axis, length);
    }

    private void Arrange(Axis axis)
    {
        isStale = false;
        if (Node.Layout is { Enabled: true } layout)
        {
            layout.Arrange(axis, Placed.Inset(layout.Padding), Node.Arranged);
        }

        foreach (var child in Node.Children)
        {
            if (Node.Layout is null || !Node.Arranges(child))
            {
                child.FollowAnchors(axis, Placed);
            }

            child.Arrange(axis);
        }
    }

    private void FollowAnchors(Axis axis, Box parent)
    {
        var index = (int)axis;
        var (start, span) = (parent.At(AnchorMin)[index], ((AnchorMax - AnchorMin) * parent.Size)[index]);
        Settle(axis, start + span * Pivot[index], Stretches(axis) ? span + (FixedLength(axis) ?? 0) : preferred[index]);
    }

    private void Settle(Axis axis, float origin, float length)
    {
        size[(int)axis] = float.Max(length, 0);
        Transform.Origin = Transform.Origin.WithElement((int)axis, origin);
    }

    private void Change<T>(ref T stored, T value)
    {
        isStale |= !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
    }
}
