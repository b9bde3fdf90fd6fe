namespace Tavren.Dungeons;

/// <summary>
/// What a checkpoint takes up as the map's camera shows it, seen straight along the camera in world units: the parts that grow and
/// shrink with it about its place (its platform, and the box that its symbol fills at its largest look, where it is tapped), and its
/// word, which keeps its size so that it can always be read.
/// </summary>
/// <param name="Scaled">Convex outlines about the checkpoint's place, at its full size.</param>
/// <param name="Word">The middle of the word at the checkpoint's full size, which comes nearer its place as it shrinks, and half the word's size, which does not change.</param>
/// <param name="Keeps">Whether its neighbours make room for it, rather than both shrinking: the boss, which is the floor's end.</param>
internal sealed record CheckpointOutline(IReadOnlyList<Vector2[]> Scaled, (Vector2 Middle, Vector2 Half) Word, bool Keeps = false)
{
    /// <summary>Its parts where the checkpoint stands, at a size.</summary>
    public IEnumerable<Vector2[]> At(Vector2 place, float scale)
    {
        var (min, max) = (place + (Word.Middle * scale) - Word.Half, place + (Word.Middle * scale) + Word.Half);
        return Scaled.Select(part => Array.ConvertAll(part, corner => place + (corner * scale)))
            .Append([min, new(max.X, min.Y), max, new(min.X, max.Y)]);
    }
}

/// <summary>
/// How large each checkpoint of a floor stands, so that two close together, above all one behind the other, which the camera's slant
/// brings nearest, do not cover each other or each other's word: each shrinks only as far as its nearest neighbours on the screen ask,
/// and one with room about it keeps its full size.
/// </summary>
internal static class CheckpointRoom
{
    /// <summary>
    /// The sizes searched, from the smallest up to the full one, in so many halvings; the size to which a checkpoint beside the boss
    /// shrinks, at the least, before the boss does; how much two checkpoints that still meet at the sizes found are shrunk again,
    /// each time; and the room, in world units, left between two checkpoints.
    /// </summary>
    private static readonly (float Smallest, int Halvings, float MakingRoom, float Again, float Margin) Search = (0.2f, 14, 0.5f, 0.97f, 0.02f);

    /// <summary>Where a point of the world lies on a picture taken from a pitch, in world units across and up.</summary>
    public static Vector2 Seen(Vector3 point, float pitch)
    {
        var (sin, cos) = float.SinCosPi(pitch / 180);
        return new(point.X, (point.Y * cos) + (point.Z * sin));
    }

    public static float[] Scales(IReadOnlyList<(Vector2 Place, CheckpointOutline Outline)> stops)
    {
        var scales = Enumerable.Repeat(1f, stops.Count).ToArray();
        for (var one = 0; one < stops.Count; one++)
        {
            for (var other = one + 1; other < stops.Count; other++)
            {
                var (oneLargest, otherLargest) = Largest(stops[one], stops[other]);
                (scales[one], scales[other]) = (float.Min(scales[one], oneLargest), float.Min(scales[other], otherLargest));
            }
        }

        // A word keeps its size as its checkpoint shrinks, so a pair apart at one size may meet at two smaller ones.
        for (var isChanged = true; isChanged;)
        {
            isChanged = false;
            for (var one = 0; one < stops.Count; one++)
            {
                for (var other = one + 1; other < stops.Count; other++)
                {
                    if (!Apart(stops[one], scales[one], stops[other], scales[other]) && float.Max(scales[one], scales[other]) > Search.Smallest)
                    {
                        var (oneKeeps, otherKeeps) = (Keeps(stops[one], stops[other], scales[other]), Keeps(stops[other], stops[one], scales[one]));
                        scales[one] = oneKeeps ? scales[one] : float.Max(Search.Smallest, scales[one] * Search.Again);
                        scales[other] = otherKeeps ? scales[other] : float.Max(Search.Smallest, scales[other] * Search.Again);
                        isChanged = true;
                    }
                }
            }
        }

        return scales;
    }

    /// <summary>The largest sizes, at most the full ones, at which the two stand apart: the same for both, unless one keeps its size.</summary>
    private static (float One, float Other) Largest((Vector2 Place, CheckpointOutline Outline) one, (Vector2 Place, CheckpointOutline Outline) other)
    {
        if (one.Outline.Keeps != other.Outline.Keeps)
        {
            // The one that keeps its size is as large as it can be beside the other at half its size, and the other then fills the room left.
            var (keeper, beside) = one.Outline.Keeps ? (one, other) : (other, one);
            var kept = Halve(scale => Apart(keeper, scale, beside, Search.MakingRoom));
            var left = Halve(scale => Apart(keeper, kept, beside, scale));
            return one.Outline.Keeps ? (kept, left) : (left, kept);
        }

        var both = Halve(scale => Apart(one, scale, other, scale));
        return (both, both);
    }

    /// <summary>Whether a checkpoint keeps its size beside another, which can make room for it.</summary>
    private static bool Keeps((Vector2 Place, CheckpointOutline Outline) one, (Vector2 Place, CheckpointOutline Outline) other, float otherScale) =>
        one.Outline.Keeps && !other.Outline.Keeps && otherScale > Search.Smallest;

    /// <summary>The largest size, from the smallest up to the full one, that passes a test that the smaller sizes pass too.</summary>
    private static float Halve(Func<float, bool> passes)
    {
        if (passes(1))
        {
            return 1;
        }

        var (low, high) = (Search.Smallest, 1f);
        for (var halving = 0; halving < Search.Halvings; halving++)
        {
            var middle = (low + high) / 2;
            (low, high) = passes(middle) ? (middle, high) : (low, middle);
        }

        return low;
    }

    private static bool Apart(
        (Vector2 Place, CheckpointOutline Outline) one, float oneScale, (Vector2 Place, CheckpointOutline Outline) other, float otherScale) =>
        one.Outline.At(one.Place, oneScale).All(a => other.Outline.At(other.Place, otherScale).All(b => Parted(a, b)));

    /// <summary>Whether a side of either convex outline has the whole of the other beyond it, with a little room between.</summary>
    private static bool Parted(Vector2[] a, Vector2[] b) => Divides(a, a, b) || Divides(b, a, b);

    private static bool Divides(Vector2[] sides, Vector2[] a, Vector2[] b)
    {
        for (var index = 0; index < sides.Length; index++)
        {
            var side = sides[(index + 1) % sides.Length] - sides[index];
            if (side == Vector2.Zero)
            {
                continue;
            }

            var across = Vector2.Normalize(new Vector2(side.Y, -side.X));
            var (aLow, aHigh) = Span(a, across);
            var (bLow, bHigh) = Span(b, across);
            if (aHigh + Search.Margin <= bLow || bHigh + Search.Margin <= aLow)
            {
                return true;
            }
        }

        return false;
    }

    private static (float Low, float High) Span(Vector2[] outline, Vector2 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in outline)
        {
            var along = Vector2.Dot(corner, axis);
            (low, high) = (float.Min(low, along), float.Max(high, along));
        }

        return (low, high);
    }
}
