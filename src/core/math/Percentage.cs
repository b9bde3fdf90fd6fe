/*
 * Scales by 100 without rounding or clamping: 0.25 gives 25.
 */
namespace Tavren.Math;

/// <summary>Ratios as percentages.</summary>
public static class Percentage
{
    public static float ToPercentage(this float value) => value * 100;
}
