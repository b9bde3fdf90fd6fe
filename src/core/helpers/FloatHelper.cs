namespace Tavren;

/// <summary>The floating-point conversions and functions that rules use, defined to agree on every system.</summary>
public static class FloatHelper
{
    /// <summary>
    /// Truncates toward zero. Either infinity gives the smallest integer (a cast turns +∞ into the largest), NaN gives 0,
    /// and a finite value out of range the nearest bound.
    /// </summary>
    public static int ToInt(this double value) => double.IsInfinity(value) ? int.MinValue : (int)value;

    /// <inheritdoc cref="ToInt(double)"/>
    public static int ToInt(this float value) => ToInt((double)value);

    public static int FloorToInt(this float value) => MathF.Floor(value).ToInt();

    public static int CeilToInt(this float value) => MathF.Ceiling(value).ToInt();

    /// <summary>Rounds to the nearest integer, halves to the even one.</summary>
    public static int RoundToInt(this float value) => MathF.Round(value).ToInt();

    /// <summary>Whether two numbers differ by less than a millionth of the larger.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    // Single-precision sines differ in the last bit between C libraries; the double ones agree once rounded.
    public static float Sin(float radians) => (float)double.Sin(radians);

    public static float Cos(float radians) => (float)double.Cos(radians);
}
