/*
 * Turns a motion's keys into one full pose per key when built, then plays them by blending the two
 * poses around the asked time. Bind finds the figure with the same skeleton, and the binding
 * passes each time and weight on to Apply, which writes to the figure's bones and face. The clip
 * keeps no playing state, so bindings can share it.
 */
namespace Tavren.Engine.Figures;

/// <summary>A motion fitted to one skeleton.</summary>
internal sealed class FigureClip : AnimationClip
{
    private readonly MotionDefinition motion;
    private readonly Skeleton skeleton;
    /// <summary>
    /// Runs parallel to motion.Keys: the pose at an index belongs to the key at that index.
    /// </summary>
    private readonly Pose[] poses;

    public FigureClip(MotionDefinition motion, Skeleton skeleton, IReadOnlyDictionary<string, PoseDefinition> figurePoses)
    {
        (this.motion, this.skeleton) = (motion, skeleton);
        // DistinctBy keeps the first of each name, so the figure's own pose wins over the
        // motion's.
        var poser = new Poser(skeleton, figurePoses.Concat(motion.Poses).DistinctBy(pose => pose.Key).ToDictionary());
        poses = [.. motion.Keys.Select(poser.Next)];
        Events =
        [
            .. motion.Keys.SelectMany(key => key.Event?.Select(name => new ClipEvent(key.At, name)) ?? [])
                .Concat(motion.Events.SelectMany(moment => moment.Value.Select(name => new ClipEvent(moment.Key, name))))
                .OrderBy(each => each.Time),
        ];
    }

    public override float Duration => motion.Length;

    public override bool Loops => motion.Loop;

    public override IReadOnlyList<ClipEvent> Events { get; }

    /// <summary>The expressions that its keys show.</summary>
    public IEnumerable<(Eyes Eyes, Mouth Mouth)> Expressions => poses.Select(pose => (pose.Eyes, pose.Mouth));

    public override IClipBinding Bind(SceneObject root) => new Binding(
        this,
        root.AllInDescendants<Figure>(includeInactive: true).Find(figure => figure.Model.Skeleton == skeleton)
            ?? throw new InvalidOperationException($"{root} does not hold the figure that this motion was fitted to."));

    private static float Eased(Pace pace, float t) => pace switch
    {
        Pace.Smooth => Ease.InOutSine.Apply(t),
        Pace.In => Ease.InQuad.Apply(t),
        Pace.Out => Ease.OutQuad.Apply(t),
        Pace.Snap => Ease.OutExpo.Apply(t),
        Pace.Back => Ease.OutBack.Apply(t),
        Pace.Hold => float.Floor(t),
        _ => t,
    };

    private void Apply(Figure figure, float time, float weight)
    {
        var keys = motion.Keys;
        // Stopping at the last key keeps both next - 1 and next valid, given the two keys that
        // MotionDefinition.Problems demands.
        var next = 1;
        while (next < keys.Count - 1 && keys[next].At < time)
        {
            next++;
        }

        // With keys at 0, 0.5 and 1, time 0.7 gives next = 2 and 0.4 before easing. Times past
        // either end clamp to the end pose, and strictly rising keys keep the divisor above zero.
        var t = Eased(keys[next].Ease, float.Clamp((time - keys[next - 1].At) / (keys[next].At - keys[next - 1].At), 0, 1));
        var (from, to) = (poses[next - 1], poses[next]);
        // Starts at 1, so the motion leaves the first bone alone.
        for (var index = 1; index < figure.Bones.Length; index++)
        {
            var bone = figure.Bones[index].Transform;
            var joint = Joint.Lerp(from.Joints[index], to.Joints[index], t);
            // Below full weight the blend starts from where the bone is now, so the order in which
            // clips are applied matters.
            joint = weight < 1 ? Joint.Lerp(new(bone.LocalPosition, bone.LocalRotation, bone.LocalScale), joint, weight) : joint;
            (bone.LocalPosition, bone.LocalRotation, bone.LocalScale) = (joint.Position, joint.Rotation, joint.Scale);
        }

        // Expressions cannot be mixed, so they switch at the eased halfway point, whatever the
        // weight.
        var shown = t < 0.5f ? from : to;
        (figure.Eyes, figure.Mouth) = (shown.Eyes, shown.Mouth);
    }

    private sealed class Binding(FigureClip clip, Figure figure) : IClipBinding
    {
        public void Apply(float time, float weight) => clip.Apply(figure, time, weight);
    }
}
