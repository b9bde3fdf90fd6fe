/*
 * Turns what is asked of a skeleton's bones into one local joint per bone, which Joint.Lerp can
 * mix with another pose's. The constructor first places the bones by offset, angles and scale, and
 * only then solves reaches and aims, which read the joints above them. Both are measured from the
 * limb's topmost bone, one whose parent is 0 or less, so moving that bone carries the targets
 * along.
 */
namespace Tavren.Engine.Figures;

/// <summary>A bone's place under its parent. <c>Angles</c> is kept where it was written, so that a full turn can be keyed.</summary>
internal record struct Joint(Vector3 Position, Quaternion Rotation, Vector3 Scale, Vector3? Angles = null)
{
    public readonly Matrix4x4 Matrix => Curves.Placement(Position, Rotation, Scale);

    /// <summary>
    /// Angles on both sides are mixed as numbers, so 0 to 360 degrees passes 180 at t = 0.5, where
    /// a slerp between equal rotations would stand still. The result has no Angles.
    /// </summary>
    public static Joint Lerp(in Joint from, in Joint to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        from.Angles is { } start && to.Angles is { } end
            ? Rotations.FromEuler(Vector3.Lerp(start, end, t))
            : Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
        Vector3.Lerp(from.Scale, to.Scale, t));
}

/// <summary>Every joint of a skeleton, worked out from what a pose asks of its bones.</summary>
internal sealed class Pose
{
    private readonly IReadOnlyList<Bone> bones;

    public Pose(Skeleton skeleton, IReadOnlyDictionary<int, BonePose> wishes, Eyes eyes, Mouth mouth)
    {
        bones = skeleton.Bones;
        (Eyes, Mouth) = (eyes, mouth);
        Joints = [.. bones.Select(bone => new Joint(bone.Offset, Quaternion.Identity, bone.Scale, Vector3.Zero))];
        foreach (var (index, wish) in wishes)
        {
            var (position, scale) = (bones[index].Offset + (wish.Move ?? default), bones[index].Scale * (wish.Scale ?? Vector3.One));
            Joints[index] = new(position, Rotations.FromEuler(wish.Angles), scale, wish.Angles);
        }

        // Index order puts parents before children, so each reach or aim finds the joints above it
        // settled.
        foreach (var (index, wish) in wishes.OrderBy(each => each.Key))
        {
            if (wish.Reach is { } target)
            {
                Reach(index, target, wish.Bend);
            }

            // An aim follows the reach, which would otherwise turn the aimed end along with its
            // limb.
            if (wish.Aim is { } aim)
            {
                Orient(index, Rotations.FromEuler(aim));
            }
        }
    }

    public Joint[] Joints { get; }

    public Eyes Eyes { get; }

    public Mouth Mouth { get; }

    /// <summary>The lower and upper joints of the limb that ends in a bone, passing over a wrist that adds no length.</summary>
    public static (int Lower, int Upper)? LimbOf(IReadOnlyList<Bone> bones, int end)
    {
        int Above(int index) => index <= 0 ? 0 : bones[index].Offset == Vector3.Zero ? Above(bones[index].Parent) : bones[index].Parent;
        var upper = Above(Above(end));
        // An upper joint that is itself topmost gives null: PlaceOf and RotationOf leave that
        // bone's own joint out, so turning it would change nothing here.
        return upper > 0 && bones[upper].Parent > 0 ? (Above(end), upper) : null;
    }

    /// <summary>
    /// The end must have a limb, which Poser checks before it accepts a reach.
    /// </summary>
    private void Reach(int end, Vector3 target, Vector3? bend)
    {
        var (lower, upper) = LimbOf(bones, end)!.Value;
        Joints[upper].Rotation = Joints[lower].Rotation = Quaternion.Identity;
        var (shoulder, elbow, hand) = (PlaceOf(upper).Translation, PlaceOf(lower).Translation, PlaceOf(end).Translation);
        var (first, second) = (Vector3.Distance(shoulder, elbow), Vector3.Distance(elbow, hand));
        var towards = (target - shoulder).Unit();
        // A target out of range is approached as far as the two lengths allow, which also keeps
        // the divisor below above zero.
        var span = float.Clamp(Vector3.Distance(shoulder, target), MathF.Abs(first - second) + 1e-4f, first + second);

        // A limb that ends near the ground is a leg, whose knee points forwards; an elbow points back and out.
        var side = MathF.Sign(bones[upper].At.X);
        var isLeg = bones[end].At.Y < bones[upper].At.Y * 0.35f;
        var hint = bend ?? (isLeg ? new(0.15f * side, 0, 1) : new Vector3(0.7f * side, -0.6f, -0.6f));
        var outwards = (hint - towards * Vector3.Dot(hint, towards)).Unit();
        // The law of cosines: lengths 3 and 4 with a span of 5 put the elbow 1.8 along the line
        // and 2.4 out from it.
        var along = (first * first - second * second + span * span) / (2 * span);
        var bent = shoulder + towards * along + outwards * MathF.Sqrt(float.Max(first * first - along * along, 0));

        Orient(upper, Curves.Between(elbow - shoulder, bent - shoulder) * RotationOf(upper));
        // The end is placed afresh, because turning the upper joint has just moved it.
        Orient(lower, Curves.Between(PlaceOf(end).Translation - bent, shoulder + towards * span - bent) * RotationOf(lower));
    }

    /// <summary>
    /// Takes a rotation in the topmost bone's space and stores it relative to the parent. Angles
    /// would no longer match it, so they go.
    /// </summary>
    private void Orient(int index, Quaternion rotation) =>
        Joints[index] = Joints[index] with { Rotation = Quaternion.Inverse(RotationOf(bones[index].Parent)) * rotation, Angles = null };

    private Matrix4x4 PlaceOf(int index) => IsTopmost(index) ? Matrix4x4.Identity : Joints[index].Matrix * PlaceOf(bones[index].Parent);

    private Quaternion RotationOf(int index) =>
        IsTopmost(index) ? Quaternion.Identity : RotationOf(bones[index].Parent) * Joints[index].Rotation;

    private bool IsTopmost(int index) => bones[index].Parent <= 0;
}
