/*
 * Flattens the bone definitions of a figure's lineage into a list whose positions are the bone
 * numbers used in the mesh. The constructor first merges the definitions by name and writes the
 * mirrored twins, then Add places each bone after its parent. Parts later find their bones by name
 * through IndexOf, with Twin giving the other side's name.
 */
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>A bone at rest: <c>At</c> and <c>Tip</c> are in the figure's space, and <c>Offset</c> is from its parent.</summary>
internal sealed record Bone(
    string Name, string ObjectName, int Parent, Vector3 At, Vector3 Offset, Vector3 Scale, bool? Switch, float Lag, Vector3 Tip);

/// <summary>A figure's bones, parents before children. The first stands for the figure's own object.</summary>
internal sealed class Skeleton
{
    private static readonly Vector3 Flip = new(-1, 1, 1);
    private static readonly Vector3 Hanging = new(0, -0.3f, 0);

    /// <summary>
    /// The root lies at the origin and is not entered in the name index; bones added from
    /// definitions count from 1.
    /// </summary>
    private readonly List<Bone> bones = [new("", "", -1, default, default, Vector3.One, null, 0, default)];
    private readonly Dictionary<string, int> indices = [];

    public Skeleton(FigureDefinition figure)
    {
        var written = new Dictionary<string, BoneDefinition>();
        foreach (var (name, bone) in figure.Lineage.SelectMany(each => each.Bones))
        {
            // A name met again is laid over what was written before, so the order of the lineage
            // matters.
            written[name] = bone.Over(written.GetValueOrDefault(name));
            if (bone.Mirror)
            {
                var twin = Twin(name) != name ? Twin(name) : throw new AssetException(bone.Place, "a mirrored bone's name starts with R_");
                var parent = bone.Parent is null ? null : Twin(bone.Parent);
                // Only x is negated, and an At or Tip that is missing stays missing. A parent
                // without a side prefix is shared by both twins.
                var mirrored = bone with { Parent = parent, At = bone.At * Flip, Tip = bone.Tip * Flip };
                written[twin] = mirrored.Over(written.GetValueOrDefault(twin));
            }
        }

        foreach (var name in written.Keys)
        {
            Add(name, written, depth: 0);
        }
    }

    public IReadOnlyList<Bone> Bones => bones;

    public static string Twin(string name) => name switch
    {
        ['R', '_', .. var rest] => $"L_{rest}",
        ['L', '_', .. var rest] => $"R_{rest}",
        _ => name,
    };

    public int? Find(string name) => indices.TryGetValue(name, out var index) ? index : null;

    public int IndexOf(string name, AssetPlace place) => Find(name) ?? throw new AssetException(place, $"there is no bone \"{name}\"");

    /// <summary>
    /// Returns the number of a bone, adding its ancestors first. A bone already added as someone's
    /// parent is found and not added twice.
    /// </summary>
    private int Add(string name, Dictionary<string, BoneDefinition> written, int depth)
    {
        if (Find(name) is { } known)
        {
            return known;
        }

        var bone = written[name];
        // A chain longer than the number of bones must repeat one. Two bones that name each other
        // as parent are caught at depth 3.
        var parent = bone.Parent switch
        {
            null => 0,
            _ when depth > written.Count => throw new AssetException(bone.Place, $"the bone \"{name}\" is its own ancestor"),
            var parentName when written.ContainsKey(parentName) => Add(parentName, written, depth + 1),
            var missing => throw new AssetException(bone.Place, $"there is no bone \"{missing}\""),
        };
        // A bone without a position sits on its parent.
        var at = bone.At ?? bones[parent].At;
        // The tip is the bone's own, else the position of the first child that is not at the same
        // spot; if that gives none, it hangs 0.3 below.
        var tip = bone.Tip ?? written.Values.FirstOrDefault(child => child.Parent == name && child.At != at)?.At ?? at + Hanging;
        var offset = at - bones[parent].At;
        bones.Add(new(name, bone.Called ?? name, parent, at, offset, bone.Scale ?? Vector3.One, bone.Switch, bone.Lag ?? 0, tip));
        return indices[name] = bones.Count - 1;
    }
}
