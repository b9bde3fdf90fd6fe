using R3;

namespace Tavren;

/// <summary>Read-modify-write of a reactive property.</summary>
public static class ReactivePropertyHelper
{
    public static void Change<T>(this ReactiveProperty<T> rp, Func<T, T> transform) => rp.Value = transform(rp.Value);
}
