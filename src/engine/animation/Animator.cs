using R3;

namespace Tavren.Engine;

/// <summary>
/// Plays an <see cref="AnimatorGraph"/> on its object. Battles are paced by it, so a state reports its entry, then each event once
/// and in order, then its exit, however long the frame.
/// </summary>
public sealed class Animator(AnimatorGraph graph) : Component
{
    /// <summary>Stops a cycle of states without length from holding the frame for ever.</summary>
    private const int MaxTransitionsPerFrame = 32;

    private const int Room = 4;

    // Room for a few from the start, so that the first one set in the middle of a scene allocates nothing.
    private readonly HashSet<string> triggers = new(Room);
    private readonly Dictionary<string, float> parameters = new(Room);
    private readonly Dictionary<AnimationClip, IClipBinding> bindings = [];
    private readonly Subject<string> entered = new();
    private readonly Subject<string> exited = new();
    private readonly Subject<string> events = new();

    private AnimatorState state = graph.States[0];
    private bool hasEntered;
    private int nextEvent;
    private (AnimatorState State, float FadeSeconds)? forced;
    private (AnimatorState State, float Time, float Seconds, float Left)? fade;

    public AnimatorGraph Graph => graph;

    public string State => state.Name;

    /// <summary>Seconds into the state's clip.</summary>
    public float StateTime { get; private set; }

    public float Speed { get; set; } = 1;

    public bool UsesRealTime { get; set; }

    public Observable<string> StateEntered => entered;

    public Observable<string> StateExited => exited;

    public Observable<string> Events => events;

    /// <summary>The trigger stays set until a transition consumes it.</summary>
    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetInt(string name, int value) => parameters[name] = value;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Goes to a state at the next advance, whatever the transitions say.</summary>
    public void Play(string stateName, float fadeSeconds = 0) => forced = (graph[stateName], fadeSeconds);

    /// <summary>Moves on by some seconds and shows the pose. The frame loop calls it; so may a tool that wants a certain moment.</summary>
    public void Advance(float seconds)
    {
        if (!hasEntered)
        {
            (state, forced, hasEntered) = (forced?.State ?? state, null, true);
            entered.OnNext(state.Name);
        }

        for (var taken = 0; taken < MaxTransitionsPerFrame;)
        {
            if (TryLeave(atEnd: !state.Loops && StateTime >= state.Duration && nextEvent >= (state.Clip?.Events.Count ?? 0)))
            {
                taken++;
            }
            else if (!RunToEnd(ref seconds))
            {
                break;
            }
            else if (TryLeave(atEnd: true))
            {
                taken++;
            }
            else if (state.Loops)
            {
                (StateTime, nextEvent) = (0, 0);
            }
            else
            {
                AdvanceFade(seconds);
                break;
            }
        }

        ShowPose();
    }

    /// <summary>Attaches every clip of the graph now, where its first playing would, so that no state's first entry allocates.</summary>
    public void BindAll()
    {
        foreach (var clip in graph.States.Select(each => each.Clip).OfType<AnimationClip>().Where(clip => !bindings.ContainsKey(clip)))
        {
            bindings[clip] = clip.Bind(Object);
        }
    }

    internal void ShowFirstPose() => Apply(forced?.State ?? state, StateTime, 1);

    protected override void OnCreated() => Game.Current.Service<AnimatorRunner>().Add(this);

    /// <summary>Spends time on the clip, reporting the events passed, and says whether its end was reached.</summary>
    private bool RunToEnd(ref float seconds)
    {
        var left = state.Duration - StateTime;
        var reachesEnd = seconds >= left;
        var spent = reachesEnd ? left : seconds;
        StateTime = reachesEnd ? state.Duration : StateTime + spent;
        seconds -= spent;
        AdvanceFade(spent);

        var clipEvents = state.Clip?.Events ?? [];
        while (nextEvent < clipEvents.Count && (reachesEnd || clipEvents[nextEvent].Time <= StateTime))
        {
            events.OnNext(clipEvents[nextEvent++].Name);
        }

        return reachesEnd;
    }

    private bool TryLeave(bool atEnd)
    {
        if (forced is var (target, fadeSeconds))
        {
            forced = null;
            Enter(target, fadeSeconds);
            return true;
        }

        for (var index = 0; index < graph.Transitions.Count && (atEnd || !state.IsUninterruptible); index++)
        {
            var way = graph.Transitions[index];
            if (IsOpen(way, atEnd) && (way.Trigger is null || triggers.Remove(way.Trigger)))
            {
                Enter(graph[way.To], way.FadeSeconds);
                return true;
            }
        }

        return false;
    }

    private bool IsOpen(AnimatorTransition way, bool atEnd) =>
        (way.From is null ? way.To != state.Name || way.Trigger is not null : way.From == state.Name)
        && (atEnd || !way.AtEnd)
        && (way.When?.Invoke(this) ?? true);

    private void Enter(AnimatorState next, float fadeSeconds)
    {
        // A state passed through within one frame still leaves its last pose behind.
        Apply(state, StateTime, 1);
        exited.OnNext(state.Name);
        fade = fadeSeconds > 0 ? (state, StateTime, fadeSeconds, fadeSeconds) : null;
        (state, StateTime, nextEvent) = (next, 0, 0);
        entered.OnNext(next.Name);
    }

    private void AdvanceFade(float seconds) => fade = fade is { } now && now.Left > seconds ? now with { Left = now.Left - seconds } : null;

    private void ShowPose()
    {
        if (fade is var (from, time, seconds, left))
        {
            Apply(from, time, 1);
            Apply(state, StateTime, Ease.InOutSine.Apply(1 - left / seconds));
        }
        else
        {
            Apply(state, StateTime, 1);
        }
    }

    private void Apply(AnimatorState shown, float time, float weight)
    {
        if (shown.Clip is { } clip)
        {
            if (!bindings.TryGetValue(clip, out var binding))
            {
                bindings[clip] = binding = clip.Bind(Object);
            }

            binding.Apply(time, weight);
        }
    }
}
