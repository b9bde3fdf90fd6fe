/*
 * Wraps a relic's number so that a constructed code always lies from 171001 to 171999, and
 * converts between it and the relic's own id by adding or taking away the base.
 */
namespace Tavren.Dungeons;

/// <summary>A relic's number in the server's records.</summary>
public readonly record struct RelicCode
{
    private const int baseValue = 171000;
    private const int maxValue = 171999;

    private readonly int rawValue;

    public RelicCode(int rawValue) => this.rawValue = IsValid(rawValue)
        ? rawValue
        : throw new ArgumentOutOfRangeException(nameof(rawValue), rawValue, $"Unexcepcted relic code. ({rawValue})");

    public static explicit operator RelicCode(int value) => new(value);

    public static implicit operator int(RelicCode code) => code.rawValue;

    public static RelicCode Of(int value) => new(value);

    /// <summary>
    /// Id 5 gives 171005; an id outside 1 to 999 throws.
    /// </summary>
    public static RelicCode FromId(int id) => new(baseValue + id);

    /// <summary>
    /// Reports a bad number by returning false instead of throwing.
    /// </summary>
    public static bool TryConvert(int value, out RelicCode code)
    {
        code = IsValid(value) ? new RelicCode(value) : default;
        return IsValid(value);
    }

    public int ToId() => rawValue - baseValue;

    public override string ToString() => $"{rawValue}";

    private static bool IsValid(int value) => value is > baseValue and <= maxValue;
}
