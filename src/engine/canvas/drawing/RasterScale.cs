namespace Tavren.Engine;

/// <summary>
/// Chooses the resolution at which a graphic is rasterised: exactly the one it is shown at while that holds still, and a kept,
/// somewhat finer one while it animates, so that a zoom does not rasterise on every frame.
/// </summary>
internal struct RasterScale
{
    private const float Headroom = 1.3f;
    private const float Tolerance = 1e-4f;

    private Vector2 shown;
    private Vector2 held;
    private long frame;

    /// <summary>Whether one texel covers one pixel, so that snapping to pixels makes the picture sharper.</summary>
    public readonly bool IsExact => held == shown;

    /// <param name="wanted">The resolution that matches the screen now.</param>
    /// <param name="resting">The resolution at which the graphic would be shown unscaled.</param>
    /// <param name="now">The number of the frame.</param>
    public Vector2 Choose(Vector2 wanted, Vector2 resting, long now)
    {
        var changing = held != Vector2.Zero && now - frame <= 1 && Vector2.Distance(wanted, shown) > Tolerance * wanted.Length();
        if (!changing)
        {
            held = wanted;
        }
        else if (wanted.X > held.X * Headroom || wanted.Y > held.Y * Headroom)
        {
            held = Vector2.LessThanOrEqualAll(wanted, resting) ? resting : wanted * Headroom;
        }

        (shown, frame) = (wanted, now);
        return held;
    }
}
