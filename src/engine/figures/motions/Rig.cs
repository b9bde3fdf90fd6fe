namespace Tavren.Engine.Figures;

/// <summary>One figure's joints as they stand now, with the springs that make its hair and cloth trail.</summary>
internal sealed class Rig(Skeleton skeleton)
{
    private const float LongestFrame = 0.1f;
    private const float LongestStep = 1 / 120f;
    private const float Floor = 0.03f;

    private readonly Bone[] bones = [.. skeleton.Bones];
    private readonly Matrix4x4[] places = new Matrix4x4[skeleton.Bones.Count];
    private readonly Spring?[] springs = new Spring?[skeleton.Bones.Count];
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
        var target = Vector3.Transform(place.Translation + OnTheFloor(place.Translation, direction), toWorld);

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
        var height = float.Min(drop, length * 0.8f);
        var flat = (direction with { Y = 0 }).Unit();
        return (flat == Vector3.Zero ? Vector3.UnitZ : flat) * float.Sqrt(length * length - height * height) + new Vector3(0, height, 0);
    }

    private readonly record struct Spring(Vector3 Tip, Vector3 Velocity, Quaternion Swing);
}
