/*
 * Loads each part of the authored content on first access and keeps it in the property's backing
 * field, so later reads share one instance. RelicCodes is built from Relics, so reading it loads
 * both.
 */
using Tavren.Assets;
using Tavren.Dungeons;

namespace Tavren.Server;

/// <summary>The content that the server's rules read, each part when it is first needed.</summary>
public static class ServerContent
{
    private const string Folder = "server";

    public static AccountRules Accounts => field ??= Assets.Load<AccountRules>(Folder, "accounts");

    public static PrizeRules Prizes => field ??= Assets.Load<PrizeRules>(Folder, "prizes");

    public static ShopRules Shop => field ??= Assets.Load<ShopRules>(Folder, "shop");

    public static ArenaRules Arena => field ??= Assets.Load<ArenaRules>(Folder, "arena");

    /// <summary>
    /// Keyed by the plain number, since requests and stored runs carry a floor's code as an int.
    /// ToDictionary throws if two floors share a code.
    /// </summary>
    public static IReadOnlyDictionary<int, DungeonMapOptions> Floors =>
        field ??= DungeonMapOptionsList.Load(Assets).ToDictionary(floor => (int)floor.Code);

    internal static RelicProvider Relics => field ??= RelicProvider.Load(Assets);

    internal static IReadOnlySet<int> RelicCodes => field ??= Relics.Select(relic => (int)relic.Code).ToHashSet();

    private static AssetStore Assets => AssetStore.Shipped;
}
