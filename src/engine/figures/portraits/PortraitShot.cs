/*
 * Renders one still picture of a figure from a framing. The constructor settles size, centre bone
 * and pose; Take then draws at twice the size into a texture of its own and shrinks the result. In
 * between, Draw poses a fresh Rig, settles its springs, and picks the lens: the model's own view
 * if it has one, or else one that LensOn fits around the posed mesh.
 */
using SkiaSharp;
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>A figure posed and framed for a portrait, or a stage in its own view, drawn apart from every scene.</summary>
internal sealed class PortraitShot
{
    private const string UsualPose = "stance";
    private const int Oversampling = 2;
    private const float Margin = 1.08f;
    private const float Distance = 20;

    private readonly FigureModel model;
    private readonly Framing framing;
    private readonly Pose pose;
    private readonly int? bone;

    public PortraitShot(FigureModel model, Framing framing)
    {
        (this.model, this.framing) = (model, framing);
        Size = framing.Size is { X: >= 1, Y: >= 1 } size ? size : throw new AssetException(framing.Place, "a portrait needs a size");
        // Without a bone, the picture is centred on the middle of the figure's bounds.
        bone = framing.Bone is { } name ? model.Skeleton.IndexOf(name, framing.Place) : null;
        var poseName = framing.Pose ?? (model.HasPose(UsualPose) ? UsualPose : Poser.Rest);
        pose = model.PoseOf(new() { Pose = poseName, Eyes = framing.Eyes, Mouth = framing.Mouth, Place = framing.Place });
    }

    public Vector2 Size { get; }

    /// <summary>Draws the picture on a clear ground, and leaves the GPU's target as it was.</summary>
    public SKImage Take(Gpu gpu)
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        var previous = gpu.Target;
        var skin = new FigureSkin(model, model.View is not null ? Detail.Field : Size.Y > 512 ? Detail.Portrait : Detail.Close).Hold();
        // A 300 by 400 portrait is drawn at 600 by 800, and the linear resize then averages each
        // block of four pixels into one, which smooths the edges.
        using var target = new RenderTexture(width * Oversampling, height * Oversampling);
        try
        {
            gpu.DrawInto(target);
            gpu.Clear(Color.Clear);
            Draw(gpu, skin);
            using var large = gpu.Read(target).ToBitmap();
            using var reduced = large.Resize(new SKSizeI(width, height), new SKSamplingOptions(SKFilterMode.Linear));
            return SKImage.FromBitmap(reduced);
        }
        finally
        {
            // This runs before the texture is disposed, so the GPU is not left drawing into it,
            // even when drawing fails.
            gpu.DrawInto(previous);
            skin.Release();
        }
    }

    private void Draw(Gpu gpu, FigureSkin skin)
    {
        var rig = new Rig(model.Skeleton);
        foreach (var (index, joint) in pose.Joints.Index())
        {
            // A bone switched off shrinks to nothing, and the bones below it with it, since their
            // matrices are multiplied by its own. Frame knows them by their zero determinant.
            rig.Joints[index] = model.Skeleton.Bones[index].Switch == false ? joint with { Scale = Vector3.Zero } : joint;
        }

        var turn = framing.Turn ?? default;
        // Figures face +Z and the camera looks along +Z from behind the origin, so 180 brings the
        // front into view. The framing's yaw turns the figure, here to 150 for a yaw of 30, while
        // LensOn gives pitch and roll to the camera. A stage with its own view stays unturned.
        var toWorld = Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(0, model.View is null ? 180 - turn.Y : 0, 0));
        // With no time passing, new springs start exactly on their targets, so hair and cloth hang
        // settled and the breeze is the same for every picture. Skin needs these springs, so it
        // comes second.
        rig.Trail(toWorld, delta: 0, seconds: 0);
        var matrices = rig.Skin(skin.Mesh.Drifters, seconds: 0);
        var lens = model.View?.LensFor(Size.X / Size.Y) ?? LensOn(skin.Mesh, matrices, toWorld);
        var view = new RenderView(gpu) { Lens = lens, Atmosphere = model.Atmosphere ?? Atmosphere.Daylight };

        var figure = new FigureInstance(skin, matrices, toWorld, new Material(), Alpha: 1, pose.Eyes, pose.Mouth, Seconds: 0);
        var painter = Game.Current.Service<FigurePainter>();
        painter.DrawSolid(view, figure);
        if (view.Atmosphere.Sky is not null)
        {
            Game.Current.Service<ScreenPasses>().DrawSky(view);
        }

        // Blended parts come last, so that they mix with the solid parts and the sky behind them.
        painter.DrawBlended(view, figure);
    }

    private Lens LensOn(FigureMesh mesh, Matrix4x4[] matrices, Matrix4x4 toWorld)
    {
        var rotation = Rotations.FromEuler((framing.Turn ?? default) with { Y = 0 });
        // Undoing the camera's rotation gives the centre in the picture's own axes, where the
        // offset is added before the rotation is put back.
        var (center, height) = Frame(mesh, matrices, toWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)));
        var position = Vector3.Transform(new Vector3(center + (framing.Offset ?? default), -Distance), rotation);
        return new Lens(position, rotation, Size.X / Size.Y, (framing.Height ?? height) / 2, FieldOfView: 0, Near: 1, Distance * 2);
    }

    /// <summary>The point that the picture is measured from, and the height that would show the whole posed figure.</summary>
    private (Vector2 Center, float Height) Frame(FigureMesh mesh, Matrix4x4[] matrices, Matrix4x4 toView)
    {
        Vector2 Seen(Vector3 point, int matrix) => Vector3.Transform(point, matrices[matrix] * toView).AsVector2();
        // Each vertex follows its further bone alone, without blend weights, so the bounds are
        // approximate where two bones share it. A mesh with nothing to show yields a single zero
        // point, as Aggregate throws on an empty list.
        var points = mesh.Vertices.Where(vertex => matrices[vertex.FurtherBone].GetDeterminant() != 0)
            .Select(vertex => Seen(vertex.Position, vertex.FurtherBone))
            .DefaultIfEmpty()
            .ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        var center = bone is { } index ? Seen(model.Skeleton.Bones[index].At, index) : (min + max) / 2;
        // Width counts as the height it would need: 1.2 wide and 1 tall in a 200 by 400 picture
        // needs 2.4, or 2.592 with the margin. This measures the whole figure even when a bone is
        // the centre.
        return (center, Margin * float.Max(max.Y - min.Y, (max.X - min.X) * Size.Y / Size.X));
    }
}
