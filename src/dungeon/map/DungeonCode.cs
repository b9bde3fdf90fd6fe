/*
 * Wraps an int that the constructor checks, throwing UnexpectedDungeonCodeException for a number
 * outside 170001 to 170999. Of and the explicit cast go through the same check, while TryConvert
 * reports failure by its return value.
 */
namespace Tavren.Dungeons;

/// <summary>The number of a floor.</summary>
public readonly record struct DungeonCode
{
    private const int baseValue = 170000;
    private const int maxValue = 170999;

    private readonly int rawValue;

    public DungeonCode(int rawValue) => this.rawValue = IsValid(rawValue) ? rawValue : throw new UnexpectedDungeonCodeException(rawValue);

    public static DungeonCode Floor1 => new(170001);

    public static DungeonCode Floor2 => new(170002);

    public static DungeonCode Floor1Tutorial => new(170091);

    public static explicit operator DungeonCode(int value) => new(value);

    public static implicit operator int(DungeonCode code) => code.rawValue;

    public static DungeonCode Of(int value) => new(value);

    /// <summary>
    /// On failure the code is the default, which holds 0 and never went through the constructor, so
    /// read it only after a true result.
    /// </summary>
    public static bool TryConvert(int value, out DungeonCode code)
    {
        code = IsValid(value) ? new DungeonCode(value) : default;
        return IsValid(value);
    }

    public override string ToString() => $"{rawValue}";

    /// <summary>
    /// The lower bound is exclusive: 170000 fails and 170001 is the first valid number.
    /// </summary>
    private static bool IsValid(int value) => value is > baseValue and <= maxValue;
}

/// <summary>A number that no floor can have.</summary>
public sealed class UnexpectedDungeonCodeException(int rawValue, Exception? innerException = null)
    : Exception($"Unexpected dungeon code. ({rawValue})", innerException);
