namespace Tavren.Battles;

/// <summary>The ladder of 21 tiers that arena points fall into.</summary>
public static class ArenaRankHelper
{
    private const int TIERS_PER_KIND = 4;
    private const int WIDTH_STEP = 250;
    private const int MASTER_TO_TOTAL_POINT = 999_999;
    private const string SPRITE_FOLDER = "UISprite/";

    private static readonly string[] numeralsFromLowest = ["IV", "III", "II", "I"];
    private static readonly IReadOnlyList<ArenaRankInfo> list = [.. EnumHelper.GetValues<ArenaRankTier>().Reverse().Select(CreateInfo)];

    /// <summary>The tier that holds the points; Master also holds all that lie above its range.</summary>
    public static ArenaRankInfo GetInfo(this ArenaRank rank) => list.First(info => info.FromTotalPoint <= rank.TotalPoint);

    public static ArenaRankInfo GetInfo(this ArenaRankTier rankTier) => list.Single(info => info.Tier == rankTier);

    public static ArenaRankTier Tier(this ArenaRank rank) => rank.GetInfo().Tier;

    public static ArenaRankTierKind Kind(this ArenaRankTier rankTier) => (ArenaRankTierKind)((int)rankTier / TIERS_PER_KIND);

    public static bool IsMaster(this ArenaRankTier rankTier) => rankTier == ArenaRankTier.Master;

    /// <summary>The fewest points that reach the tier.</summary>
    public static int ToTotalPoint(this ArenaRankTier rankTier) => rankTier.GetInfo().FromTotalPoint;

    public static int GetFromTotalPoint(this ArenaRank rank) => rank.GetInfo().FromTotalPoint;

    public static int GetToTotalPoint(this ArenaRank rank) => rank.GetInfo().ToTotalPoint;

    /// <summary>The points gained within the tier.</summary>
    public static int Point(this ArenaRank rank) => rank.TotalPoint - rank.GetFromTotalPoint();

    public static int NextPoint(this ArenaRank rank) => rank.GetInfo().NextPoint;

    public static string Localized(this ArenaRankTier rankTier) => rankTier.GetInfo().Name;

    public static string Localized(this ArenaRank rank) => rank.GetInfo().Name;

    /// <summary>The sprite key of the tier's badge.</summary>
    public static string BadgeImage(this ArenaRankTier rankTier) => SPRITE_FOLDER + rankTier.GetInfo().BadgeImageName;

    public static string BadgeImage(this ArenaRank rank) => rank.Tier().BadgeImage();

    /// <summary>The sprite key of the tier's name plate.</summary>
    public static string NameImage(this ArenaRankTier rankTier) => SPRITE_FOLDER + rankTier.GetInfo().NameImageName;

    public static string NameImage(this ArenaRank rank) => rank.Tier().NameImage();

    // Every second tier is one step wider than the one below: 250, 250, 500, 500 and so on up to 2500.
    private static int WidthOf(ArenaRankTier tier) => tier.IsMaster() ? 0 : WIDTH_STEP * ((int)tier / 2 + 1);

    private static ArenaRankInfo CreateInfo(ArenaRankTier tier)
    {
        var from = EnumHelper.GetValues<ArenaRankTier>().Where(lower => lower < tier).Sum(WidthOf);
        return new(
            tier,
            Name: tier.IsMaster() ? $"{tier}" : $"{tier.Kind()} {numeralsFromLowest[(int)tier % TIERS_PER_KIND]}",
            NextPoint: WidthOf(tier),
            FromTotalPoint: from,
            ToTotalPoint: tier.IsMaster() ? MASTER_TO_TOTAL_POINT : from + WidthOf(tier) - 1,
            BadgeImageName: $"ui_ico_arenarank_{(int)tier.Kind() + 1:000}",
            NameImageName: $"ui_arenarank_{tier}".ToLowerInvariant());
    }

    /// <summary>One tier: its inclusive range of points, and in <paramref name="NextPoint"/> its width (0 for Master).</summary>
    public sealed record ArenaRankInfo(
        ArenaRankTier Tier, string Name, int NextPoint, int FromTotalPoint, int ToTotalPoint, string BadgeImageName, string NameImageName);
}
