namespace Tavren.Engine;

/// <summary>A named moment of a clip, in seconds from its start.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>A clip attached to one tree of objects.</summary>
public interface IClipBinding
{
    /// <summary>Moves what the clip keys from its present value toward the clip's at that time; a weight of 1 goes all the way.</summary>
    void Apply(float time, float weight);
}

/// <summary>Keyed values and events over time, shared by everything that plays it.</summary>
public abstract class AnimationClip
{
    public abstract float Duration { get; }

    public abstract bool Loops { get; }

    /// <summary>In order of time.</summary>
    public abstract IReadOnlyList<ClipEvent> Events { get; }

    public abstract IClipBinding Bind(SceneObject root);
}
