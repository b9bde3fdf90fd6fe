namespace Tavren.Engine;

/// <summary>What a graphic draws with, in the units of its own rectangle. Its colour, fading and clipping are applied here.</summary>
public sealed class CanvasPainter
{
    private const float Invisible = 1f / 512;

    private Matrix4x4 worldToPixels;
    private Matrix3x2 matrix;
    private Color tint;
    private bool isAdditive;
    private bool isOnScreen;

    internal CanvasPainter()
    {
    }

    public Atlas Atlas { get; } = Game.Current.Service<Atlas>();

    /// <summary>Pixels for each unit of the graphic, along its two axes.</summary>
    public Vector2 Resolution => new(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));

    /// <summary>The resolution of a graphic that nothing scales.</summary>
    internal float RestingResolution { get; private set; }

    internal CanvasMesh Mesh { get; } = new();

    /// <summary>A mark to return to with <see cref="Unclip"/>.</summary>
    internal int ClipDepth => Mesh.ClipLines.Count;

    public void Fill(Box box, Color color) => Quad(new Box(Snap(box.Min), Snap(box.Max)), Atlas.White, color);

    public void Quad(Box box, TextureRegion region, Color color)
    {
        if (!box.IsEmpty)
        {
            Quad(box.Center, new Vector2(box.Size.X / 2, 0), new Vector2(0, box.Size.Y / 2), region, color);
        }
    }

    /// <summary>Draws a region about a centre, from which two vectors reach the middles of its right and top edges.</summary>
    public void Quad(Vector2 center, Vector2 right, Vector2 up, TextureRegion region, Color color, bool additive = false)
    {
        var (source, shade) = (region.Coordinates, Shade(color, additive));
        if (shade == Vector4.Zero)
        {
            return;
        }

        Mesh.AddConvex(region.Texture,
        [
            Vertex(center - right - up, source.Min, shade),
            Vertex(center + right - up, source.At(Vector2.UnitX), shade),
            Vertex(center + right + up, source.Max, shade),
            Vertex(center - right + up, source.At(Vector2.UnitY), shade),
        ]);
    }

    /// <summary>Draws a triangle whose first corner has a colour of its own.</summary>
    public void Triangle(Vector2 apex, Color apexColor, Vector2 second, Vector2 third, Color color)
    {
        var (white, shade) = (Atlas.White, Shade(color));
        var texel = white.Coordinates.Min;
        Mesh.AddConvex(white.Texture, [Vertex(apex, texel, Shade(apexColor)), Vertex(second, texel, shade), Vertex(third, texel, shade)]);
    }

    /// <summary>Draws a line with smooth edges.</summary>
    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        if (from == to)
        {
            return;
        }

        var (white, shade) = (Atlas.White, Shade(color));
        var (across, pixel) = (Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X)), 1 / Resolution.X);
        var core = float.Max(width - pixel, 0) / 2;
        ReadOnlySpan<(float Offset, Vector4 Shade)> bands =
            [(-core - pixel, default), (-core, shade), (core, shade), (core + pixel, default)];
        for (var index = 1; index < bands.Length; index++)
        {
            var (near, far, texel) = (bands[index - 1], bands[index], white.Coordinates.Min);
            Mesh.AddConvex(white.Texture,
            [
                Vertex(from + across * near.Offset, texel, near.Shade),
                Vertex(to + across * near.Offset, texel, near.Shade),
                Vertex(to + across * far.Offset, texel, far.Shade),
                Vertex(from + across * far.Offset, texel, far.Shade),
            ]);
        }
    }

    internal void Paint(Canvas canvas)
    {
        Mesh.Clear();
        (worldToPixels, isOnScreen) = (canvas.WorldToPixels(), !canvas.IsWorldSpace);
        RestingResolution = isOnScreen ? Canvas.ScreenScale : canvas.WorldResolution;
        Paint(canvas.Rect, Color.White, Matrix3x2.Identity);
    }

    /// <summary>Whether nothing of a box would be seen, so that its picture need not be rasterised.</summary>
    internal bool Hides(Box box)
    {
        var bounds = box.Transformed(matrix);
        return Mesh.Hides(bounds) || (isOnScreen && bounds.Intersect(new Box(Vector2.Zero, Screen.Size)).IsEmpty);
    }

    /// <summary>The nearest point that falls between pixels, if the graphic is upright on the screen.</summary>
    internal Vector2 Snap(Vector2 point)
    {
        if (!isOnScreen || float.Abs(matrix.M12) + float.Abs(matrix.M21) > 1e-5f)
        {
            return point;
        }

        // The nudge settles a point that lies on a half pixel, which rounding errors would send either way.
        var pixel = Vector2.Transform(point, matrix);
        return point + (Vector2.Round(pixel + new Vector2(0.01f)) - pixel) / new Vector2(matrix.M11, matrix.M22);
    }

    /// <summary>The box about a centre that a picture of whole pixels covers texel for pixel.</summary>
    internal Box Snap(Vector2 center, Vector2 pixels)
    {
        var size = pixels / Resolution;
        var corner = Snap(center - size / 2);
        return new Box(corner, corner + size);
    }

    /// <summary>Keeps, of what is drawn from now on, the side to the left of a line.</summary>
    internal void Clip(Vector2 from, Vector2 to)
    {
        var (start, end) = (Vector2.Transform(from, matrix), Vector2.Transform(to, matrix));
        var normal = new Vector2(start.Y - end.Y, end.X - start.X) * float.Sign(matrix.GetDeterminant());
        Mesh.ClipLines.Add(new Vector3(normal, -Vector2.Dot(normal, start)));
    }

    internal void Clip(Box box, float cornerCut = 0)
    {
        var (low, high) = (box.Min, box.Max);
        ReadOnlySpan<Vector2> corners = [low, new(high.X, low.Y), high, new(low.X, high.Y)];
        ReadOnlySpan<Vector2> headings = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];
        for (var side = 0; side < 4; side++)
        {
            Clip(corners[side], corners[side] + headings[side] * 100);
            if (cornerCut > 0)
            {
                Clip(corners[side] - headings[(side + 3) % 4] * cornerCut, corners[side] + headings[side] * cornerCut);
            }
        }
    }

    /// <summary>Notes, while the screen is being recorded, a label's text and the box it was written in.</summary>
    internal void Wrote(Label label, TextBlock block, Box written)
    {
        if (ScreenRecord.Current is not { } record || !isOnScreen)
        {
            return;
        }

        var (room, bounds) = (label.Rect.Placed.Transformed(matrix), written.Transformed(matrix));
        // Text is cut off where its own rectangle is whole but what it wrote is not: a row half scrolled out of its list is not.
        var clipped = (Mesh.Cuts(bounds) && !Mesh.Cuts(room)) || (OffScreen(bounds) && !OffScreen(room));
        var fits = block.RoomIn(label.Rect.Placed.Size) >= 0.99f;
        var text = new DrawnText(label.Text, room, bounds, block.Style.Size * Resolution.Y, block.Style.Size / label.Style.Size, label.ShrinksToFit, fits, clipped)
        {
            IsUpright = float.Abs(matrix.M12) + float.Abs(matrix.M21) < 1e-5f,
        };
        record.Add(new DrawnGraphic(label, Mesh.Visible(bounds), tint.A, text));
    }

    private static bool OffScreen(Box box) =>
        box.Min.X < -0.5f || box.Min.Y < -0.5f || box.Max.X > Screen.Width + 0.5f || box.Max.Y > Screen.Height + 0.5f;

    internal void Unclip(int depth) => Mesh.ClipLines.RemoveRange(depth, ClipDepth - depth);

    /// <param name="press">The shrinking of pressed controls above, which is only drawn: it must not move what is being pressed.</param>
    private void Paint(RectLayout rect, Color inherited, Matrix3x2 press)
    {
        var node = rect.Node;
        inherited = inherited.WithAlpha(inherited.A * float.Clamp(node.Group?.Alpha ?? 1, 0, 1));
        matrix = rect.LocalToPixels(worldToPixels) * press;
        if (inherited.A < Invisible || !(float.Abs(matrix.GetDeterminant()) > 1e-8f))
        {
            return;
        }

        if (node.Control is { } control)
        {
            var shrink = Matrix3x2.CreateScale(control.DrawnScale, Vector2.Transform(rect.Placed.Center, matrix));
            (inherited, press, matrix) = (inherited * control.DrawnTint, press * shrink, matrix * shrink);
        }

        foreach (var graphic in node.Graphics)
        {
            (tint, isAdditive) = (inherited * graphic.Color, graphic.IsAdditive);
            if (graphic.Enabled && tint.A >= Invisible)
            {
                graphic.Draw(this);
                if (isOnScreen && graphic is not Label)
                {
                    ScreenRecord.Current?.Add(new DrawnGraphic(graphic, Mesh.Visible(rect.Placed.Transformed(matrix)), tint.A));
                }
            }
        }

        var depth = ClipDepth;
        if (node.Clip is { } clip)
        {
            Clip(rect.Placed, clip.CornerCut);
        }

        foreach (var child in node.Children)
        {
            Paint(child, inherited, press);
        }

        Unclip(depth);
    }

    private Vector4 Shade(Color color, bool additive = false)
    {
        var shade = color * tint;
        var alpha = float.Min(shade.A, 1);
        return alpha < Invisible ? default : new Vector4(shade.Rgb * alpha, additive || isAdditive ? 0 : alpha);
    }

    private CanvasVertex Vertex(Vector2 point, Vector2 coordinates, Vector4 shade) =>
        new(Vector2.Transform(point, matrix), coordinates, shade);
}
