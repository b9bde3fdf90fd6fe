/*
 * Wraps an int whose constructor rejects negatives, and sends the results of factory, cast and
 * arithmetic through that constructor. The default value equals Zero.
 */
namespace Tavren;

/// <summary>A count of animation frames, never negative.</summary>
public readonly record struct Frame : IComparable<Frame>
{
    public static readonly Frame Zero = new(0);
    public static readonly Frame One = new(1);

    private readonly int rawValue;

    public Frame(int rawValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(rawValue);
        this.rawValue = rawValue;
    }

    public static Frame Of(int value) => new(value);

    /// <summary>
    /// Divides frames by frames per second: 90 frames at a rate of 60 last 1.5 seconds.
    /// </summary>
    public float ToSeconds(float rate) => rawValue / rate;

    public int CompareTo(Frame other) => rawValue.CompareTo(other.rawValue);

    public override string ToString() => rawValue.ToString();

    public static explicit operator Frame(int value) => new(value);
    public static implicit operator int(Frame frame) => frame.rawValue;
    /// <summary>
    /// Two counts that add up past int.MaxValue throw, since the overflowing sum wraps to a
    /// negative number.
    /// </summary>
    public static Frame operator +(Frame left, Frame right) => new(left.rawValue + right.rawValue);
    /// <summary>
    /// Throws when right is the larger, so 3 - 5 is an error and not zero.
    /// </summary>
    public static Frame operator -(Frame left, Frame right) => new(left.rawValue - right.rawValue);
    public static bool operator <(Frame left, Frame right) => left.rawValue < right.rawValue;
    public static bool operator <=(Frame left, Frame right) => left.rawValue <= right.rawValue;
    public static bool operator >(Frame left, Frame right) => left.rawValue > right.rawValue;
    public static bool operator >=(Frame left, Frame right) => left.rawValue >= right.rawValue;
}
