/*
 * Stores the cap as a nullable int in which null means unlimited, and translates that to and from
 * the -1 used in the settings. Limited enforces the range and FromConfig relies on it, so a number
 * from the settings either fits or throws.
 */
namespace Tavren;

/// <summary>The frame-rate cap of the settings: 30 to 120 frames a second, or unlimited.</summary>
public readonly record struct FrameRate
{
    private const int LOWEST_CAP = 30;
    private const int HIGHEST_CAP = 120;
    private const int UNLIMITED_IN_CONFIG = -1;

    public static readonly FrameRate Unlimited = new(null);

    private readonly int? value;

    public FrameRate(int? value) => this.value = value;

    public bool IsUnlimited => value is null;

    public static FrameRate Limited(int value)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, LOWEST_CAP);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, HIGHEST_CAP);
        return new(value);
    }

    /// <summary>
    /// Accepts exactly what FromConfig takes without throwing: -1, 30 and 120 pass, while 0, 29 and
    /// 121 fail.
    /// </summary>
    public static bool IsValidInConfig(int value) => value is UNLIMITED_IN_CONFIG or (>= LOWEST_CAP and <= HIGHEST_CAP);

    /// <summary>The inverse of <see cref="ValueForConfig"/>.</summary>
    public static FrameRate FromConfig(int value) => value == UNLIMITED_IN_CONFIG ? Unlimited : Limited(value);

    public bool IsLimited(out int value) => this.value.HasValue(out value);

    public Maybe<int> Limited() => Maybe.From(value);

    public int ValueForConfig() => value ?? UNLIMITED_IN_CONFIG;

    public override int GetHashCode() => value.GetHashCode();

    public override string ToString() => value?.ToString() ?? nameof(Unlimited);
}
