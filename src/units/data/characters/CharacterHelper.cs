/*
 * Computes the level cap from the rank's number, five levels per step, so renumbering the enum
 * moves the caps.
 */
namespace Tavren.Characters;

/// <summary>The level cap of each rank.</summary>
public static class CharacterHelper
{
    public static int MaxLevel(this CharacterRank rank) => rank is >= CharacterRank.D and <= CharacterRank.S
        ? (int)rank * 5 + 15
        : throw new ArgumentException($"Unexpected character rank. ({rank})", nameof(rank));
}
