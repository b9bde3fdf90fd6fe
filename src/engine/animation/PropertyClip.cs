namespace Tavren.Engine;

/// <summary>A value at a time, with the curve that leads to it.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>A clip written in code, which keys places, colours and canvas properties of the objects under its animator.</summary>
public sealed class PropertyClip(float duration, bool loops = false) : AnimationClip
{
    private readonly List<Func<SceneObject, Action<float, float>>> tracks = [];
    private readonly List<ClipEvent> events = [];

    public override float Duration => duration;

    public override bool Loops => loops;

    public override IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Keys a property of the object at a path below the animator; an empty path is the animator's own object.</summary>
    public PropertyClip Key<T>(string path, AnimatedProperty<T> property, params Keyframe<T>[] keys)
    {
        tracks.Add(root =>
        {
            var target = root.Find(path) ?? throw new InvalidOperationException($"{root.Path} has no \"{path}\" to animate.");
            return (time, weight) =>
            {
                var value = Sample(keys, property.Lerp, time);
                property.Set(target, weight < 1 ? property.Lerp(property.Get(target), value, weight) : value);
            };
        });
        return this;
    }

    public PropertyClip Event(float time, string name)
    {
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, new ClipEvent(time, name));
        return this;
    }

    public override IClipBinding Bind(SceneObject root) => new Binding([.. tracks.Select(track => track(root))]);

    private static T Sample<T>(Keyframe<T>[] keys, Func<T, T, float, T> lerp, float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[int.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }

    private sealed class Binding(Action<float, float>[] tracks) : IClipBinding
    {
        public void Apply(float time, float weight)
        {
            foreach (var track in tracks)
            {
                track(time, weight);
            }
        }
    }
}
