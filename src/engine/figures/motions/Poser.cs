/*
 * Carries the wishes for bones, eyes and mouth from one definition to the next and builds a Pose
 * from them at each step. A definition that names a pose first clears that state and applies the
 * named one, recursively; one that names none changes what the last left. Calls to Next therefore
 * depend on their order.
 */
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>Applies pose definitions one after another for one figure, each starting from a named pose or from the last.</summary>
internal sealed class Poser(Skeleton skeleton, IReadOnlyDictionary<string, PoseDefinition> named)
{
    public const string Rest = "rest";

    private const char Optional = '?';

    private readonly Dictionary<int, BonePose> wishes = [];
    private Eyes eyes;
    private Mouth mouth;

    public Pose Next(PoseDefinition definition)
    {
        Apply(definition, depth: 0);
        return new(skeleton, wishes, eyes, mouth);
    }

    private void Apply(PoseDefinition definition, int depth)
    {
        if (definition.Pose is { } name)
        {
            wishes.Clear();
            (eyes, mouth) = (default, default);
            if (name != Rest)
            {
                var start = named.GetValueOrDefault(name) ?? throw new AssetException(definition.Place, $"there is no pose \"{name}\"");
                // A chain without repeats is at most named.Count poses deep, so going deeper
                // proves a loop.
                if (depth > named.Count)
                {
                    throw new AssetException(start.Place, $"the pose \"{name}\" starts from itself");
                }

                Apply(start, depth + 1);
            }
        }

        foreach (var (index, wish) in OnBones(definition.Set))
        {
            // Set comes before Add, so a bone named in both is added to as just set.
            wishes[index] = wish.Replacing(wishes.GetValueOrDefault(index) ?? new());
            if (wish.Reach is not null && Pose.LimbOf(skeleton.Bones, index) is null)
            {
                throw new AssetException(wish.Place, "only the end of a limb of two joints can reach");
            }

            if (wish.HasAngles)
            {
                ReleaseLimb(index);
            }
        }

        foreach (var (index, wish) in OnBones(definition.Add))
        {
            wishes[index] = wish.AddedTo(wishes.GetValueOrDefault(index) ?? new());
        }

        (eyes, mouth) = (definition.Eyes ?? eyes, definition.Mouth ?? mouth);
    }

    /// <summary>Angles set on a shoulder, elbow, hip or knee take the limb back from an earlier reach.</summary>
    private void ReleaseLimb(int joint)
    {
        // The matches are listed first because the loop writes to wishes. Only the reach is
        // dropped; the rest of the end's wish stays.
        foreach (var (end, wish) in wishes.Where(each => each.Value.Reach is not null).ToList())
        {
            if (Pose.LimbOf(skeleton.Bones, end) is var (lower, upper) && (joint == lower || joint == upper))
            {
                wishes[end] = wish with { Reach = null };
            }
        }
    }

    /// <summary>
    /// A key such as "tail?" is passed over when the skeleton has no such bone. Without the mark,
    /// the name goes to IndexOf whether it exists or not, along with the place it was written.
    /// </summary>
    private IEnumerable<(int Index, BonePose Wish)> OnBones(IReadOnlyDictionary<string, BonePose> poses) => poses
        .Where(pose => !pose.Key.EndsWith(Optional) || skeleton.Find(pose.Key.TrimEnd(Optional)) is not null)
        .Select(pose => (skeleton.IndexOf(pose.Key.TrimEnd(Optional), pose.Value.Place), pose.Value));
}
