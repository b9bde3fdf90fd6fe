using System.Numerics;

namespace Tavren.Characters;

/// <summary>The share of a way that is covered at each share of its time: straight lines through keys of (time, share).</summary>
public sealed class MovingCurve(IReadOnlyList<Vector2> keys)
{
    public static readonly MovingCurve Linear = new([Vector2.Zero, Vector2.One]);

    public float Evaluate(float time)
    {
        foreach (var (from, to) in keys.Pairwise())
        {
            if (time < to.X)
            {
                return time <= from.X ? from.Y : float.Lerp(from.Y, to.Y, (time - from.X) / (to.X - from.X));
            }
        }

        return keys[^1].Y;
    }
}
