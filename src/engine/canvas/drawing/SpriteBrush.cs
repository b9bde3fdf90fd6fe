/*
 * Chooses a resolution for a sprite, gets its picture from the atlas at that size, and draws it as
 * one quad, or as up to nine if it has borders. The brush remembers its sprite and scale between
 * frames, so a graphic must keep it in a writable field; drawing with a copy would lose that
 * memory. Zoom and density size the picture in texels, and Cut turns texels back into places in
 * the box.
 */
namespace Tavren.Engine;

/// <summary>Draws a sprite into a box for one graphic, texel for pixel where it can.</summary>
internal struct SpriteBrush
{
    private RasterScale scale;
    private Sprite? drawn;

    public void Draw(CanvasPainter painter, Sprite sprite, Box box)
    {
        // A cleared scale makes the new sprite start at its exact resolution, not at one held for
        // the old sprite.
        if (sprite != drawn)
        {
            (drawn, scale) = (sprite, default);
        }

        // A sprite that is sliced along one axis only grows with the other, so that its ends keep their shape.
        var (borders, stretch) = (sprite.Border.Total, box.Size / sprite.Size);
        // A 100 by 20 sprite with side borders only, in a 300 by 40 box, has stretch (3, 2) and
        // zoom (2, 2): its ends double evenly and the middle takes up the rest.
        var zoom = (borders.X > 0, borders.Y > 0) switch
        {
            (true, true) => Vector2.One,
            (true, false) => new Vector2(stretch.Y),
            (false, true) => new Vector2(stretch.X),
            _ => stretch,
        };
        var outer = box.Grow(zoom * sprite.Bleed);
        if (sprite.IsBlank || painter.Hides(outer))
        {
            return;
        }

        var density = scale.Choose(zoom * painter.Resolution, zoom * painter.RestingResolution, Time.FrameCount);
        var pixels = Vector2.Max(Vector2.Round(sprite.PaintedSize * density), Vector2.One);
        var region = sprite.Region(painter.Atlas, pixels);
        var exact = scale.IsExact ? painter.Snap(outer.Center, pixels) : outer;
        if (borders == Vector2.Zero)
        {
            painter.Quad(exact, region, Color.White);
            return;
        }

        var edges = scale.IsExact ? new Box(painter.Snap(outer.Min), painter.Snap(outer.Max)) : outer;
        var texel = scale.IsExact ? Vector2.One / painter.Resolution : zoom / density;
        var (left, top, right, bottom) = sprite.Border;
        // Rounded to whole texels, so that the cuts fall between texels of the picture.
        var low = Vector2.Round(new Vector2(left + sprite.Bleed, bottom + sprite.Bleed) * density);
        var high = Vector2.Round(new Vector2(right + sprite.Bleed, top + sprite.Bleed) * density);
        Span<(float Place, float Fraction)> columns = stackalloc (float, float)[4], rows = stackalloc (float, float)[4];
        columns = Cut(columns, 0, borders.X > 0);
        rows = Cut(rows, 1, borders.Y > 0);
        for (var row = 1; row < rows.Length; row++)
        {
            for (var column = 1; column < columns.Length; column++)
            {
                var (x0, y0, x1, y1) = (columns[column - 1], rows[row - 1], columns[column], rows[row]);
                var part = region.Part(new Box(x0.Fraction, y0.Fraction, x1.Fraction, y1.Fraction));
                painter.Quad(new Box(x0.Place, y0.Place, x1.Place, y1.Place), part, Color.White);
            }
        }

        // Borders of 10 texels each, at 1 unit a texel, need 20 units; in a box of 15 the step
        // drops to 0.75, and they meet at 7.5. The floor of 1 avoids dividing by zero.
        Span<(float, float)> Cut(Span<(float, float)> cuts, int axis, bool isSliced)
        {
            if (!isSliced)
            {
                (cuts[0], cuts[1]) = ((exact.Min[axis], 0), (exact.Max[axis], 1));
                return cuts[..2];
            }

            // Borders that do not fit are squeezed.
            var step = float.Min(texel[axis], edges.Size[axis] / float.Max(low[axis] + high[axis], 1));
            (cuts[0], cuts[3]) = ((edges.Min[axis], 0), (edges.Max[axis], 1));
            cuts[1] = (edges.Min[axis] + low[axis] * step, low[axis] / pixels[axis]);
            cuts[2] = (edges.Max[axis] - high[axis] * step, 1 - high[axis] / pixels[axis]);
            return cuts;
        }
    }
}
