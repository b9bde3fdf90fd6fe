namespace Tavren;

/// <summary>Clamping of any ordered value.</summary>
public static class ComparableHelper
{
    /// <summary>Tests the lower bound first, and so accepts crossed bounds, on which the runtime's clamp throws.</summary>
    public static T Clamp<T>(this T val, T min, T max) where T : IComparable<T> =>
        val.CompareTo(min) < 0 ? min : val.CompareTo(max) > 0 ? max : val;
}
