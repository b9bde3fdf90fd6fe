namespace Tavren.Battles;

/// <summary>The kind of match the player chose.</summary>
public enum PvpType
{
    Rank,
    Free,
    Event,
}

/// <summary>The kind of match as the server knows it. Its numbers run opposite to <see cref="PvpType"/>, so never cast.</summary>
public enum ArenaType
{
    Free,
    Rank,
}

/// <summary>Names of the kinds of match, and conversion to and from the server's.</summary>
public static class PvpTypeHelper
{
    private static readonly Dictionary<PvpType, string> pvpTypeNames = new()
    {
        [PvpType.Rank] = "ランク",
        [PvpType.Free] = "フリー",
        [PvpType.Event] = "VEXAイベント",
    };

    private static readonly Dictionary<PvpType, ArenaType> toArenaTypes = new()
    {
        [PvpType.Free] = ArenaType.Free,
        [PvpType.Rank] = ArenaType.Rank,
    };

    private static readonly Dictionary<ArenaType, PvpType> toPvpTypes = toArenaTypes.ToDictionary(pair => pair.Value, pair => pair.Key);

    public static string Localized(this PvpType pvpType) => pvpTypeNames[pvpType];

    /// <summary>Null for an event match, which the server does not know.</summary>
    public static ArenaType? ToArenaType(this PvpType pvpType) => toArenaTypes.TryGetValue(pvpType, out var arenaType) ? arenaType : null;

    public static PvpType ToPvpType(this ArenaType arenaType) => toPvpTypes[arenaType];
}
