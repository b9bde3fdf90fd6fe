namespace Tavren.Engine;

/// <summary>
/// A row or a column. A child gets its own size, or its content's, or by its flex a share of what is left. Where there is too little
/// room, the children that follow their content give way.
/// </summary>
public sealed class LinearLayout(Axis direction) : Layout
{
    public float Spacing { get; set; }

    /// <summary>Where the children gather when they leave room.</summary>
    public Align Along { get; set; }

    /// <summary>Where each child sits across the direction. With none, it is stretched or, if it has a size, centred.</summary>
    public Align? Across { get; set; }

    internal override float Measure(Axis axis, List<RectLayout> children)
    {
        var (sum, longest) = (0f, 0f);
        foreach (var child in children)
        {
            (sum, longest) = (sum + child.Preferred(axis), float.Max(longest, child.Preferred(axis)));
        }

        return axis == direction ? sum + Gaps(children) : longest;
    }

    internal override void Arrange(Axis axis, Box room, List<RectLayout> children)
    {
        if (axis == direction)
        {
            ArrangeAlong(room, children);
            return;
        }

        var available = room.Size[(int)axis];
        foreach (var child in children)
        {
            var length = child.FixedLength(axis) ?? (Across is null ? available : float.Min(child.Preferred(axis), available));
            Place(child, axis, room, (available - length) * (Across ?? Align.Center).Lead(), length);
        }
    }

    private float Gaps(List<RectLayout> children) => Spacing * int.Max(children.Count - 1, 0);

    private void ArrangeAlong(Box room, List<RectLayout> children)
    {
        var (spare, flex, yielding) = (room.Size[(int)direction] - Gaps(children), 0f, 0f);
        foreach (var child in children)
        {
            flex += child.Flex;
            spare -= child.Flex > 0 ? 0 : child.Preferred(direction);
            yielding += child.Flex > 0 || child.FixedLength(direction) is not null ? 0 : child.Preferred(direction);
        }

        var squeeze = spare < 0 && yielding > 0 ? float.Max(1 + spare / yielding, 0) : 1;
        spare = float.Max(spare, 0);
        var distance = flex > 0 ? 0 : spare * Along.Lead();
        foreach (var child in children)
        {
            var length = child.Flex > 0 ? spare * child.Flex / flex : child.FixedLength(direction) ?? child.Preferred(direction) * squeeze;
            Place(child, direction, room, distance, length);
            distance += length + Spacing;
        }
    }
}
