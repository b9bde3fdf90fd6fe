using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>Keyed poses over time, which any figure with the same bones can play. docs/art.md explains every field.</summary>
[Asset(AssetKinds.Motion)]
public sealed record MotionDefinition(IReadOnlyList<MotionKey> Keys) : ISelfChecking
{
    public bool Loop { get; init; }

    /// <summary>Poses of its own, for the figures that have none of that name.</summary>
    public IReadOnlyDictionary<string, PoseDefinition> Poses { get; init; } = new Dictionary<string, PoseDefinition>();

    /// <summary>Events by their time in seconds, besides those written on keys.</summary>
    public IReadOnlyDictionary<float, OneOrMany<string>> Events { get; init; } = new Dictionary<float, OneOrMany<string>>();

    public float Length => Keys[^1].At;

    public IEnumerable<string> Problems()
    {
        if (Keys is not [{ At: 0 }, _, ..] || Keys.Zip(Keys.Skip(1)).Any(pair => pair.Second.At <= pair.First.At))
        {
            yield return "a motion needs two or more keys, the first at 0 and each later than the last";
        }
        else if (Events.Keys.Any(time => time < 0 || time > Length))
        {
            yield return "an event lies outside the motion";
        }
    }
}

/// <summary>A named pose, or the one before it, with some bones changed.</summary>
public record PoseDefinition
{
    public string? Pose { get; init; }

    /// <summary>Values that replace the pose's own.</summary>
    public IReadOnlyDictionary<string, BonePose> Set { get; init; } = new Dictionary<string, BonePose>();

    /// <summary>Values added to the pose's own, so that one motion suits every stance.</summary>
    public IReadOnlyDictionary<string, BonePose> Add { get; init; } = new Dictionary<string, BonePose>();

    public Eyes? Eyes { get; init; }
    public Mouth? Mouth { get; init; }
    public AssetPlace Place { get; init; }
}

/// <summary>The pose that a motion reaches at a time, and how it gets there.</summary>
public sealed record MotionKey(float At) : PoseDefinition
{
    public Pace Ease { get; init; } = Pace.Smooth;
    public OneOrMany<string>? Event { get; init; }
}

/// <summary>How a key is approached.</summary>
public enum Pace
{
    Smooth,
    Linear,
    In,
    Out,
    Snap,
    Back,
    Hold,
}

/// <summary>What a pose does with one bone. Written as a list, it is the three angles in degrees.</summary>
public sealed record BonePose(float? Pitch = null, float? Yaw = null, float? Roll = null)
{
    public Vector3? Move { get; init; }
    public Vector3? Scale { get; init; }

    /// <summary>Where a hand or foot goes, in the space of the topmost bone; the two joints above it bend to get it there.</summary>
    public Vector3? Reach { get; init; }

    /// <summary>Which way the elbow or knee points when reaching.</summary>
    public Vector3? Bend { get; init; }

    /// <summary>The bone's angles in the space of the topmost bone, whatever its parents do.</summary>
    public Vector3? Aim { get; init; }

    public AssetPlace Place { get; init; }

    internal bool HasAngles => (Pitch ?? Yaw ?? Roll) is not null;

    internal Vector3 Angles => new(Pitch ?? 0, Yaw ?? 0, Roll ?? 0);

    internal BonePose Replacing(BonePose old) => new(Pitch ?? old.Pitch, Yaw ?? old.Yaw, Roll ?? old.Roll)
    {
        Move = Move ?? old.Move,
        Scale = Scale ?? old.Scale,
        Reach = Reach ?? old.Reach,
        Bend = Bend ?? old.Bend,
        Aim = Aim ?? (HasAngles ? null : old.Aim),
        Place = Place,
    };

    /// <summary>An offset to a reach or an aim counts only where the pose has one.</summary>
    internal BonePose AddedTo(BonePose old) => old with
    {
        Pitch = old.Angles.X + Angles.X,
        Yaw = old.Angles.Y + Angles.Y,
        Roll = old.Angles.Z + Angles.Z,
        Move = (old.Move ?? default) + (Move ?? default),
        Scale = (old.Scale ?? Vector3.One) * (Scale ?? Vector3.One),
        Reach = old.Reach + (Reach ?? default),
        Aim = old.Aim + (Aim ?? default),
    };
}
