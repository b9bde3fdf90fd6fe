using R3;

namespace Tavren.Characters;

/// <summary>What one skill's clip reports, the cue its effects start on, and what a battle that is not shown reports in its place.</summary>
public sealed record SkillMotion<T>(Func<string, Maybe<T>> ToEvent, Func<Observable<T>> Unseen, string? Cue = null)
{
    /// <summary>A motion that times nothing: its skill plays the clip to the end.</summary>
    public static SkillMotion<T> Silent { get; } = new(_ => default, Observable.Empty<T>);

    /// <summary>A clip that reports one event each time it hits; unseen, it hits that often at once.</summary>
    public static SkillMotion<T> Hits(string eventName, T hit, int times = 1, string? cue = null) =>
        new(name => name == eventName ? Maybe.Just(hit) : default, () => Observable.Repeat(hit, times), cue);
}
