using Tavren.Battles;

namespace Tavren.Services;

/// <summary>The prices and limits that no reply carries, so that the screens and the server must both know them.</summary>
public static class Tariff
{
    public const int RELEASE_PIECES = 100;
    public const int CONTINUE_GEMS = 50;
    public const int SHOP_RESET_GEMS = 10;
    public const int PARTY_SIZE = 3;

    /// <summary>With this many records of a kind, a player can neither buy nor accept another, nor start a run.</summary>
    public const int INVENTORY_LIMIT = 100;

    /// <summary>The pieces that raise a character from a rank to the next.</summary>
    public static IReadOnlyDictionary<CharacterRank, int> RankUpPieces { get; } = new Dictionary<CharacterRank, int>
    {
        [CharacterRank.D] = 10,
        [CharacterRank.C] = 20,
        [CharacterRank.B] = 40,
        [CharacterRank.A] = 80,
    };

    /// <summary>The experience that an item gives, by its code.</summary>
    public static IReadOnlyDictionary<int, int> ItemExp { get; } = new Dictionary<int, int>
    {
        [120001] = 100,
        [120002] = 500,
        [120003] = 1000,
        [120004] = 5000,
    };
}
