using R3;

namespace Tavren.Characters;

/// <summary>A motion whose clip reports every value of an enumeration, each as a prefix followed by the value's name.</summary>
public static class MotionEvents
{
    public static Observable<TEvent> All<TEvent>()
        where TEvent : struct, Enum => EnumHelper.GetValues<TEvent>().ToObservable();

    public static Maybe<TEvent> Parse<TEvent>(string prefix, string eventName)
        where TEvent : struct, Enum =>
        eventName.StartsWith(prefix, StringComparison.Ordinal) ? EnumHelper.parse<TEvent>(eventName[prefix.Length..]) : default;
}
