namespace Tavren.Engine.Figures;

/// <summary>One figure's joints as they stand now, with the springs that make its hair and cloth trail.</summary>
internal sealed class Rig(Skeleton skeleton, FigureMesh? mesh = null)
{
    private const float LongestFrame = 0.1f;
    private const float LongestStep = 1 / 120f;
    private const float Floor = 0.03f;

    private readonly Bone[] bones = [.. skeleton.Bones];
    private readonly Matrix4x4[] places = new Matrix4x4[skeleton.Bones.Count];
    private readonly Spring?[] springs = new Spring?[skeleton.Bones.Count];
    private readonly Vector3[]?[] outermost = Outermost(skeleton, mesh);
    private Matrix4x4[] skin = [];

    public Joint[] Joints { get; } = [.. skeleton.Bones.Select(bone => new Joint(bone.Offset, Quaternion.Identity, bone.Scale))];

    public bool HasLag { get; } = skeleton.Bones.Any(bone => bone.Lag > 0);

    /// <summary>Makes the springs start at rest from wherever the figure is next.</summary>
    public void Forget() => Array.Clear(springs);

    public void Trail(in Matrix4x4 toWorld, float delta, double seconds)
    {
        for (var index = 0; index < bones.Length; index++)
        {
            var place = PlaceOf(index);
            if (bones[index].Lag > 0)
            {
                springs[index] = Matrix4x4.Invert(place * toWorld, out var fromWorld)
                    ? Follow(index, place, toWorld, fromWorld, float.Min(delta, LongestFrame), seconds)
                    : null;
            }

            places[index] = Swung(index, place);
        }
    }

    /// <summary>The matrices that take the mesh from rest to this pose: the bones', then the drifting parts'.</summary>
    public Matrix4x4[] Skin(Drifter[] drifters, double seconds)
    {
        Array.Resize(ref skin, bones.Length + drifters.Length);
        for (var index = 0; index < bones.Length; index++)
        {
            places[index] = Swung(index, PlaceOf(index));
            skin[index] = Matrix4x4.CreateTranslation(-bones[index].At) * places[index];
        }

        for (var index = 0; index < drifters.Length; index++)
        {
            skin[bones.Length + index] = drifters[index].At(seconds) * skin[drifters[index].Parent];
        }

        return skin;
    }

    private Matrix4x4 PlaceOf(int index) => index == 0 ? Matrix4x4.Identity : Joints[index].Matrix * places[bones[index].Parent];

    private Matrix4x4 Swung(int index, in Matrix4x4 place) =>
        springs[index] is { } spring ? Matrix4x4.CreateFromQuaternion(spring.Swing) * place : place;

    private Spring Follow(int index, in Matrix4x4 place, in Matrix4x4 toWorld, in Matrix4x4 fromWorld, float delta, double seconds)
    {
        var (lag, rest) = (bones[index].Lag, bones[index].Tip - bones[index].At);
        var posed = Vector3.TransformNormal(rest, place);

        // What hangs keeps hanging when its parent tilts, and a breeze keeps it from ever standing still.
        var hanging = (posed with { Y = 0 }).Unit() * (rest with { Y = 0 }).Length() + rest with { X = 0, Z = 0 };
        var breeze = new Vector3((float)double.Sin(seconds * 1.9 + index), 0, (float)double.Sin(seconds * 1.3 + index * 2));
        var direction = Vector3.Lerp(posed, hanging.Unit() * posed.Length(), rest.Y < 0 ? lag : 0)
            + breeze * (0.07f * lag * posed.Length());
        var target = Vector3.Transform(place.Translation + Clear(index, place, rest, OnTheFloor(place.Translation, direction)), toWorld);

        var (tip, velocity) = springs[index] is { } spring ? (spring.Tip, spring.Velocity) : (target, Vector3.Zero);
        var frequency = float.Lerp(26, 8, float.Min(lag, 1));
        var steps = (int)MathF.Ceiling(delta / LongestStep);
        for (var step = 0; step < steps; step++)
        {
            velocity += ((target - tip) * frequency * frequency - velocity * frequency * 0.7f) * (delta / steps);
            tip += velocity * (delta / steps);
        }

        // A leash, so that a dash or a change of place cannot fling it round.
        var leash = Vector3.TransformNormal(posed, toWorld).Length() * lag;
        if (Vector3.Distance(tip, target) is var stray && stray > leash)
        {
            (tip, velocity) = (Vector3.Lerp(target, tip, leash / stray), velocity * (leash / stray));
        }

        return new(tip, velocity, Curves.Between(rest, Vector3.Transform(tip, fromWorld)));
    }

    /// <summary>
    /// For each lagging bone, the vertices riding on it away from its joint that stand out furthest in 26 directions, from the joint. A lantern or a wing
    /// is thicker than the line to its tip, and these are enough to find its lowest point however it swings.
    /// </summary>
    private static Vector3[]?[] Outermost(Skeleton skeleton, FigureMesh? mesh)
    {
        var found = new Vector3[]?[skeleton.Bones.Count];
        Vector3[] directions =
        [
            .. from x in (int[])[-1, 0, 1] from y in (int[])[-1, 0, 1] from z in (int[])[-1, 0, 1]
            where (x, y, z) != (0, 0, 0) select Vector3.Normalize(new(x, y, z)),
        ];
        foreach (var vertex in mesh?.Vertices ?? [])
        {
            var (near, far, weight) = ((int)(vertex.BonesWeightWind & 0xff), vertex.FurtherBone, (vertex.BonesWeightWind >> 16) & 0xff);
            var bone = weight < 128 ? near : far;
            if (bone >= found.Length || skeleton.Bones[bone].Lag <= 0)
            {
                continue;
            }

            // What is close to the joint moves with the body, whichever way the bone swings.
            var (at, tip) = (skeleton.Bones[bone].At, skeleton.Bones[bone].Tip);
            var offset = vertex.Position - at;
            if (offset.Length() < Vector3.Distance(at, tip) * 0.35f)
            {
                continue;
            }

            var points = found[bone] ??= [.. directions.Select(_ => offset)];
            for (var index = 0; index < directions.Length; index++)
            {
                points[index] = Vector3.Dot(offset, directions[index]) > Vector3.Dot(points[index], directions[index]) ? offset : points[index];
            }
        }

        return found;
    }

    /// <summary>Lifts a lagging bone's direction until none of what rides on it is below the floor, as far as its length allows.</summary>
    private Vector3 Clear(int index, in Matrix4x4 place, Vector3 rest, Vector3 direction)
    {
        if (outermost[index] is not { } points || !Matrix4x4.Invert(place, out var fromPlace))
        {
            return direction;
        }

        for (var attempt = 0; attempt < 3; attempt++)
        {
            var swung = Matrix4x4.CreateFromQuaternion(Curves.Between(rest, Vector3.TransformNormal(direction, fromPlace))) * place;
            var lowest = float.MaxValue;
            foreach (var point in points)
            {
                lowest = float.Min(lowest, Vector3.Transform(point, swung).Y);
            }

            if (lowest >= Floor)
            {
                break;
            }

            direction = Raised(direction, float.Min(direction.Y + Floor - lowest, direction.Length() * 0.95f));
        }

        return direction;
    }

    /// <summary>
    /// The figure stands on the floor at its origin: hair and tails of a body lying down rest on the floor there,
    /// swung out along it at their full length, rather than hanging through it.
    /// </summary>
    private static Vector3 OnTheFloor(Vector3 pivot, Vector3 direction)
    {
        var (length, drop) = (direction.Length(), Floor - pivot.Y);
        if (direction.Y >= drop)
        {
            return direction;
        }

        // A root that is itself below the floor, as at the back of a head on the ground, climbs back to it.
        return Raised(direction, float.Min(drop, length * 0.8f));
    }

    /// <summary>The same length, swung up or down about the vertical to a height.</summary>
    private static Vector3 Raised(Vector3 direction, float height)
    {
        var (length, flat) = (direction.Length(), (direction with { Y = 0 }).Unit());
        return (flat == Vector3.Zero ? Vector3.UnitZ : flat) * float.Sqrt(float.Max(length * length - height * height, 0)) + new Vector3(0, height, 0);
    }

    private readonly record struct Spring(Vector3 Tip, Vector3 Velocity, Quaternion Swing);
}
