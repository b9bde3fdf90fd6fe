/*
 * Gathers the placed surfaces of a figure into one vertex list and one index list per draw style.
 * Add takes a surface at a time and cuts it where the lining, the face or colour bands need a
 * paint of their own. Write then moves a piece into the figure's space, binds its points to bones
 * and files its triangles under a BatchStyle. Finish comes last and joins the index lists into the
 * ranges of a FigureMesh. The lists keep growing across calls, so one writer serves one figure.
 */
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>Colours placed surfaces, binds them to their bones, and sorts their triangles into draws.</summary>
internal sealed class MeshWriter(Skeleton skeleton, float outlineWidth, Detail detail, AssetStore assets)
{
    /// <summary>The sway, in metres, that the wind byte of a vertex stands for when it is full.</summary>
    public const float StrongestWind = 0.5f;

    /// <summary>
    /// Half the width of the band in which two bones share a point, for parts that set no Soft:
    /// 0.035 to either side of the joint, so 0.07 in all.
    /// </summary>
    private const float JointSoftness = 0.035f;

    /// <summary>In the field a thinner outline than this is under a pixel wide, and would only speckle.</summary>
    private const float ThinnestFieldOutline = 0.65f;

    private readonly List<FigureVertex> vertices = [];
    private readonly OrderedDictionary<BatchStyle, List<uint>> batches = [];
    private readonly List<uint> outline = [];

    public void Add(Surface surface, Placing placing)
    {
        var part = placing.Part;
        // Min and Max below throw on a surface without points, so an empty shape is reported here,
        // with the place it was written.
        if (surface.Triangles.Count == 0)
        {
            throw new AssetException(part.Place, "nothing is left of this shape");
        }

        // The hull is built on the whole surface, before any cut, because Write reads it from the
        // points of every piece.
        if (outlineWidth > 0)
        {
            surface.BuildHull();
        }

        var colors = (part.Color ?? throw new AssetException(part.Place, "this part has no color"))
            .Select(name => placing.Palette.Read(name, part.Place))
            .ToArray();
        var measure = MeasureOf(part);
        // The limits come from the uncut surface, so the gradient runs on unbroken across the
        // pieces. The floor of 1e-6 in the division gives a surface without extent the first
        // colour instead of NaN.
        var (least, most) = (surface.Points.Min(measure), surface.Points.Max(measure));
        Func<SurfacePoint, Vector4> paint = point => Gradient(colors, (measure(point) - least) / float.Max(most - least, 1e-6f));

        if (part.Lining is not null || part.Sheet is not null)
        {
            Vector4? lining = part.Lining is { } name ? placing.Palette.Read(name, part.Place) : null;
            var outside = paint;
            // The inside drops Round as well as the decal, since Round would bend its reversed
            // normals outwards again.
            Write(surface.Reversed(), placing with { Part = part with { Decal = null, Round = null } }, point => lining ?? outside(point));
        }

        if (part.Decal?.Image == Decal.Face)
        {
            // A decal goes right through its part, and the back of a head has no face.
            Write(surface.Where(point => -point.Position.Z), placing with { Part = part with { Decal = null } }, paint);
            surface = surface.Where(point => point.Position.Z);
        }

        // Bands must run in rising order: each pass writes what lies before the band's start in
        // the paint so far, and carries the rest on in the band's colour. With bands at 0.2 and
        // 0.5 the gradient ends at 0.2, the first colour fills up to 0.5 and the second takes what
        // is left.
        foreach (var (from, name) in part.Bands?.OrderBy(band => band.Key).ToList() ?? [])
        {
            Write(surface.Where(point => from - measure(point)), placing, paint);
            surface = surface.Where(point => measure(point) - from);
            var color = placing.Palette.Read(name, part.Place);
            paint = _ => color;
        }

        Write(surface, placing, paint);
    }

    public FigureMesh Finish(Drifter[] drifters)
    {
        var indices = new List<uint>();
        IndexRange Append(List<uint> more)
        {
            indices.AddRange(more);
            return new(indices.Count - more.Count, more.Count);
        }

        // ToArray makes Append run for all the batches now, so their indices lie ahead of the
        // outline's.
        var ranges = batches.Select(batch => (batch.Key, Append(batch.Value))).ToArray();
        var outlineRange = Append(outline);
        return new([.. vertices], [.. indices], ranges, outlineRange, drifters);
    }

    /// <summary>
    /// Without an Along, strands, sheets and discs are measured by their Length and other shapes by
    /// height. Radius drops Y, which leaves the distance from the vertical axis.
    /// </summary>
    private static Func<SurfacePoint, float> MeasureOf(Part part) =>
        (part.Along ?? (part is { Strand: null, Sheet: null, Disc: null } ? Measure.Y : Measure.Length)) switch
        {
            Measure.X => point => point.Position.X,
            Measure.Y => point => point.Position.Y,
            Measure.Z => point => point.Position.Z,
            Measure.Radius => point => (point.Position with { Y = 0 }).Length(),
            _ => point => point.Length,
        };

    private static Vector4 Gradient(Vector4[] colors, float t)
    {
        // With three colours, t = 0.75 gives position 1.5, half way between the second and the
        // third. At t = 1 the ceiling is still the last index, and a single colour is mixed with
        // itself.
        var position = float.Clamp(t, 0, 1) * (colors.Length - 1);
        return Vector4.Lerp(colors[(int)position], colors[(int)MathF.Ceiling(position)], position % 1);
    }

    private void Write(Surface surface, Placing placing, Func<SurfacePoint, Vector4> paint)
    {
        var part = placing.Part;
        var bones = placing.Drifter is { } drifter ? [drifter] : placing.Bones(skeleton);
        // Unless the part names a blend, one see-through point makes the whole piece Alpha, which
        // also costs it its outline. Each piece of a cut surface decides this for itself.
        var blend = part.Blend ?? (surface.Points.Exists(point => paint(point).W < 1) ? BlendMode.Alpha : BlendMode.Opaque);
        // A part without an Outline compares as false here, so it keeps the full outlineWidth even
        // in the field.
        var isTooThin = detail == Detail.Field && part.Outline < ThinnestFieldOutline;
        var width = blend == BlendMode.Opaque && !isTooThin ? outlineWidth * (part.Outline ?? 1) : 0;
        var finish = Palette.Pack(new(part.Glow ?? 0, part.Shine ?? 0, part.Gloss ?? 0, part.Lit ?? 0));
        Matrix4x4.Invert(placing.Frame, out var inverse);
        // Normals go through the transposed inverse, which keeps them at right angles to the
        // surface when the frame scales its axes unevenly.
        var normalFrame = Matrix4x4.Transpose(inverse);

        // A surface counts its points from zero, so its triangles are shifted past the vertices
        // already written.
        var first = (uint)vertices.Count;
        foreach (var point in surface.Points)
        {
            var position = Vector3.Transform(point.Position, placing.Frame);
            var normal = Vector3.TransformNormal(point.Normal, normalFrame).Unit();
            // Grows with the height away from WindFrom: a Wind of 1 at 0.25 m gives 0.5, stored as
            // byte 128. Pack clamps what goes beyond StrongestWind.
            var wind = (part.Wind ?? 0) * MathF.Abs(position.Y - placing.WindFrom.Y) / StrongestWind;
            var (near, far, weight) = Bind(position, bones, part.Soft ?? JointSoftness);
            // The bone numbers fill the two low bytes of the last field, which Pack leaves empty
            // because its first two values are zero; FurtherBone reads the second of them. Shade
            // darkens the colour but not its opacity.
            vertices.Add(new(
                position,
                Vector3.Lerp(normal, (position - placing.RoundAbout).Unit(), part.Round ?? 0).Unit(),
                Vector3.TransformNormal(point.Hull, normalFrame).Unit() * width,
                Project(part.Decal, point),
                Palette.Pack(paint(point) * new Vector4(new Vector3(placing.Shade), 1)),
                finish,
                (uint)near | (uint)far << 8 | Palette.Pack(new(0, 0, weight, wind))));
        }

        var isPolished = outlineWidth > 0 || part.Shine > 0 || part.Gloss > 0;
        // Only a piece bound to nothing but bone 0 goes unskinned. Styles compare by value, so
        // pieces of equal style share one draw.
        var style = new BatchStyle(blend, bones is not [0], isPolished, ImageOf(placing), part.Decal?.Tile ?? false);
        batches.TryAdd(style, []);
        // A mirroring frame turns triangles inside out, so two corners swap: (0, 1, 2) is written
        // as (0, 2, 1).
        var isMirrored = placing.Frame.GetDeterminant() < 0;
        foreach (var (a, b, c) in surface.Triangles)
        {
            ReadOnlySpan<uint> corners = [first + (uint)a, first + (uint)(isMirrored ? c : b), first + (uint)(isMirrored ? b : c)];
            batches[style].AddRange(corners);
            if (width > 0)
            {
                // The outline reuses the same vertices, pushed out along their Hull, and so costs
                // indices only.
                outline.AddRange(corners);
            }
        }
    }

    /// <summary>The two bones of a chain that share a point, and the further one's share, which grows across their joint.</summary>
    private (int Near, int Far, float Weight) Bind(Vector3 position, int[] chain, float softness)
    {
        // A point before the first joint belongs wholly to the first bone, so the chain must hold
        // at least one.
        var binding = (chain[0], chain[0], 0f);
        for (var link = 1; link < chain.Length; link++)
        {
            var joint = skeleton.Bones[chain[link]];
            // A lagging bone is measured along its own direction to its tip, others along the way
            // from the bone before.
            var onwards = joint.Lag > 0 ? joint.Tip - joint.At : joint.At - skeleton.Bones[chain[link - 1]].At;
            // Right on the joint the weight is 0.5; one softness before it 0, one softness past it
            // 1.
            var weight = Curves.SmoothStep(-softness, softness, Vector3.Dot(position - joint.At, onwards.Unit()));
            if (weight <= 0)
            {
                // The chain must be listed from its root outwards, because the first joint that a
                // point has not reached ends the search.
                break;
            }

            // Replaces the pair of the joint before. Weight 1 on a bone there and a weight near 0
            // beyond it here mean the same bone, so the skin does not jump between joints.
            binding = (chain[link - 1], chain[link], weight);
        }

        return binding;
    }

    private static Vector2 Project(Decal? decal, SurfacePoint point)
    {
        if (decal is null)
        {
            return default;
        }

        // Seen from the front, a figure's +x is on the left.
        var (x, y, z) = (point.Position.X, point.Position.Y, point.Position.Z);
        var flat = decal.Along switch
        {
            Measure.X => new Vector2(z, y) - decal.At,
            Measure.Y => new Vector2(x, z) - decal.At,
            _ => (new Vector2(x, y) - decal.At) * new Vector2(-1, 1),
        };
        // The decal's At lands in the middle of the image, and v runs downwards: a point half a
        // Size above At gets v = 0, the top edge.
        return new Vector2(0.5f) + flat / decal.Size * new Vector2(1, -1);
    }

    /// <summary>
    /// The painted text itself is the key, so one picture in two palettes makes two draws. The face
    /// stays a word, as its expression is only known when it is drawn.
    /// </summary>
    private string? ImageOf(Placing placing) => placing.Part.Decal?.Image switch
    {
        null => null,
        Decal.Face => Decal.Face,
        var key when assets.Exists(Decal.Folder, key, ".svg") =>
            placing.Palette.Paint(assets.ReadText(Decal.Folder, key, ".svg"), placing.Part.Place),
        var key => throw new AssetException(placing.Part.Place, $"there is no \"{key}\" in {Decal.Folder}"),
    };
}
