/*
 * Gathers a figure's parts into one mesh by a recursive walk. Build starts it; Add settles what a
 * part takes from its group and finds its frames; AddCopy writes the shape of one copy, then sends
 * child parts and used pieces back through Add. What is inherited travels down in a Placing,
 * copied at each step, so a part's changes reach only what lies below it. The writer and the
 * drifters list gather across the whole walk, so a builder serves one Build.
 */
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>Walks a figure's tree of parts, placing every copy of every shape, and gathers them into one mesh.</summary>
internal sealed class FigureBuilder(FigureDefinition figure, Skeleton skeleton, Detail detail, AssetStore assets)
{
    /// <summary>
    /// Child parts count towards it as well as used pieces, so deep plain nesting ends in the same
    /// exception.
    /// </summary>
    private const int DeepestNesting = 24;

    private static readonly Matrix4x4 Reflection = Matrix4x4.CreateScale(-1, 1, 1);

    private readonly MeshWriter writer = new(skeleton, figure.Latest(each => each.Outline) ?? 0, detail, assets);
    private readonly List<Drifter> drifters = [];

    public FigureMesh Build()
    {
        var top = new Placing(new Part(), Matrix4x4.Identity, new Palette(figure.AllColors()), figure.Merged(each => each.Pieces));
        foreach (var part in figure.AllParts())
        {
            Add(part, top);
        }

        // Drifters take matrices after the bones', so both share one limit, and their number is
        // known only after the walk.
        return skeleton.Bones.Count + drifters.Count <= FigureMesh.MostMatrices
            ? writer.Finish([.. drifters])
            : throw new AssetException(figure.Place, $"more than {FigureMesh.MostMatrices} bones and parts that spin, sway or bob");
    }

    private void Add(Part written, Placing group)
    {
        if (group.Depth > DeepestNesting)
        {
            throw new AssetException(written.Place, "a piece uses itself");
        }

        if (written.Fine && detail == Detail.Field)
        {
            return;
        }

        // A part that names its own bone drops the inherited drifter, or it would go on following
        // that instead.
        var placing = group with
        {
            Part = written.Within(group.Part),
            Palette = written.Palette is { } changes ? group.Palette.With(changes, written.Place) : group.Palette,
            Drifter = written.Bone is null ? group.Drifter : null,
            Depth = group.Depth + 1,
        };
        // The part's own frame applies first, then the group's. The reflection sits between them,
        // so a copy at x = 2 gets its twin at x = -2 in the group's space; a mirror within a
        // mirror turns IsTwin back.
        foreach (var frame in Frames(written))
        {
            AddCopy(written, placing with { Frame = frame * group.Frame });
            if (written.Mirror)
            {
                AddCopy(written, placing with { Frame = frame * Reflection * group.Frame, IsTwin = !group.IsTwin });
            }
        }
    }

    private static IEnumerable<Matrix4x4> Frames(Part part)
    {
        IEnumerable<Matrix4x4> frames = [Curves.Placement(part.At, Rotations.FromEuler(part.Turn), part.Scale)];
        foreach (var copies in new[] { part.Repeat?.Placements(), part.Copies?.Select(copy => copy.Placement), part.Scatter?.Placements() })
        {
            // The kinds of copies multiply: 3 repeats with 2 copies give 6 frames.
            frames = copies is null ? frames : frames.SelectMany(frame => copies.Select(copy => frame * copy));
        }

        return frames;
    }

    private void AddCopy(Part written, Placing placing)
    {
        // Chance follows the place, so that adding a part does not reshuffle the others.
        var origin = placing.Frame.Translation;
        // Taken off the origin, so that turn and scale can change the seed too.
        var mark = Vector3.Transform(new(0, 0.3f, 0.7f), placing.Frame);
        var dice = new Dice((int)(mark.X * 7919 + mark.Y * 10477 + mark.Z * 12997));
        placing = placing with
        {
            RoundAbout = written.Round is null ? placing.RoundAbout : origin,
            WindFrom = written.Wind is null ? placing.WindFrom : origin,
            Shade = written.Vary is { } vary ? placing.Shade * (1 + vary * dice.Signed()) : placing.Shade,
        };
        if (written.Drifts && Matrix4x4.Invert(placing.Frame, out var inverse))
        {
            // With 10 bones the first drifter gets matrix 10. One inside another names it as
            // parent, so parents come earlier in the list.
            drifters.Add(new(written, placing.Drifter ?? placing.Bones(skeleton)[0], placing.Frame, inverse, dice.Next()));
            placing = placing with { Drifter = skeleton.Bones.Count + drifters.Count - 1 };
        }

        if (Shape(placing, (int)(dice.Next() * int.MaxValue)) is { } surface)
        {
            writer.Add(surface, placing);
        }

        foreach (var child in written.Parts)
        {
            Add(child, placing);
        }

        if (written.Use is { } name)
        {
            AddUsed(name, placing);
        }
    }

    private void AddUsed(string name, Placing placing)
    {
        if (placing.Pieces.TryGetValue(name, out var piece))
        {
            Add(piece, placing);
            return;
        }

        var prop = assets.Exists<FigureDefinition>(name)
            ? assets.Load<FigureDefinition>(name)
            : throw new AssetException(placing.Part.Place, $"there is no piece or figure \"{name}\"");
        // Inside a used figure, piece names mean that figure's own pieces, not the user's.
        var inside = placing with { Palette = placing.Palette.Over(prop.AllColors()), Pieces = prop.Merged(each => each.Pieces) };
        foreach (var part in prop.AllParts())
        {
            Add(part, inside);
        }
    }

    private Surface? Shape(Placing placing, int seed)
    {
        var part = placing.Part;
        var error = detail switch
        {
            Detail.Field => 0.01f,
            Detail.Near => 0.006f,
            Detail.Close => 0.002f,
            _ => 0.0006f,
        };
        // At scale 2 the determinant is 8 and this is 2, so an error of 0.01 becomes 0.005 before
        // scaling. Mirrored frames have a negative determinant, hence the Abs.
        var magnification = MathF.Cbrt(MathF.Abs(placing.Frame.GetDeterminant()));
        if (Shapes.Build(part, new(error / (magnification * (part.Detail ?? 1))), part.Flat ?? 1, part.Sides) is not { } surface)
        {
            return null;
        }

        if (part.Curl is { } curl)
        {
            surface.Curl(curl);
        }

        if (part.Rough is > 0 and var amount)
        {
            surface.Roughen(amount, seed);
        }

        // Cutting follows curling and roughening, so the planes meet the shape as already bent.
        foreach (var plane in part.Cut)
        {
            surface = surface.Where(point => plane.W - Vector3.Dot(point.Position, plane.AsVector3()));
        }

        return part.Facets == true ? surface.Faceted() : surface;
    }
}
