namespace Tavren.Engine;

/// <summary>Where something sits along one axis, in reading order: left or top is the start.</summary>
public enum Align
{
    Start,
    Center,
    End,
}

internal static class AlignExtensions
{
    /// <summary>The share of the spare room that lies before the aligned thing.</summary>
    public static float Lead(this Align align) => (int)align * 0.5f;
}
