using Tavren.Assets;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Server;

/// <summary>What crates hold.</summary>
public sealed record PrizeRules : ISelfChecking
{
    public required IReadOnlyDictionary<CrateRank, CrateTable> Crates { get; init; }

    /// <summary>How far an amount strays from its table, either way; 0.2 is 20%.</summary>
    public required float Variation { get; init; }

    /// <summary>The share of piece prizes that go towards unlocking a character, and not towards a rank.</summary>
    public required float LockedCharacterShare { get; init; }

    /// <summary>The most checkpoints that one run may report.</summary>
    public required int MaxCheckpoints { get; init; }

    public IEnumerable<string> Problems() => Enum.GetValues<CrateRank>().Except(Crates.Keys).Select(rank => $"{rank} crates have no table");
}

/// <summary>The odds of each kind of prize in one rank of crate, and its size.</summary>
public sealed record CrateTable(
    IReadOnlyDictionary<PrizeKind, int> Odds, LevelAmount Gold, LevelAmount Exp, LevelAmount Pieces, EquipmentQuality Equipment);

/// <summary>What a crate can hold.</summary>
public enum PrizeKind
{
    Gold,
    Exp,
    Pieces,
    Equipment,
    Sigil,
}
