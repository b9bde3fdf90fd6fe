/*
 * Checks how a match result moves arena points, how a total maps to a tier with its name and
 * images, and how kinds of match convert to and from the server's numbers. The tests are
 * independent and work on plain values.
 */
namespace Tavren.Battles.Tests;

public class ArenaRankTests
{
    /// <summary>
    /// A victory adds 100 and a draw takes 50. The total stops at 0 and at int.MaxValue instead of
    /// going below or overflowing.
    /// </summary>
    [Theory]
    [InlineData(1000, PvpType.Rank, BattleResultType.Victory, 1100)]
    [InlineData(1000, PvpType.Rank, BattleResultType.Draw, 950)]
    [InlineData(30, PvpType.Rank, BattleResultType.Defeat, 0)]
    [InlineData(int.MaxValue, PvpType.Rank, BattleResultType.Victory, int.MaxValue)]
    [InlineData(1000, PvpType.Free, BattleResultType.Victory, 1000)]
    [InlineData(1000, PvpType.Event, BattleResultType.Defeat, 1000)]
    public void OnlyRankedMatchesMoveThePoints(int before, PvpType kind, BattleResultType result, int after) =>
        Assert.Equal(after, new ArenaRank(before).BattleEnd(kind, result).TotalPoint);

    /// <summary>
    /// The third and fourth columns are the points gained within the tier and its width: 4999 is
    /// 999 into a tier of 1000 that starts at 4000. Master has width 0 and counts on from 27500.
    /// </summary>
    [Theory]
    [InlineData(249, "Bronze IV", 249, 250, "001", "bronze4")]
    [InlineData(250, "Bronze III", 0, 250, "001", "bronze3")]
    [InlineData(4999, "Silver I", 999, 1000, "002", "silver1")]
    [InlineData(7500, "Gold II", 0, 1500, "003", "gold2")]
    [InlineData(12250, "Platinum III", 0, 1750, "004", "platinum3")]
    [InlineData(27499, "Diamond I", 2499, 2500, "005", "diamond1")]
    [InlineData(27500, "Master", 0, 0, "006", "master")]
    [InlineData(1_027_500, "Master", 1_000_000, 0, "006", "master")]
    public void PointsFallIntoTheirTier(int points, string name, int within, int width, string badge, string plate)
    {
        var rank = new ArenaRank(points);

        Assert.Equal((name, within, width), (rank.Localized(), rank.Point(), rank.NextPoint()));
        Assert.Equal(($"UISprite/ui_ico_arenarank_{badge}", $"UISprite/ui_arenarank_{plate}"), (rank.BadgeImage(), rank.NameImage()));
    }

    /// <summary>
    /// Rank is 1 and Free is 0 on the server's side, while Event has no number and gives null.
    /// </summary>
    [Fact]
    public void AKindOfMatchSurvivesTheServersNumbering()
    {
        Assert.Equal(1, (int?)PvpType.Rank.ToArenaType());
        Assert.Equal(PvpType.Free, ((ArenaType)0).ToPvpType());
        Assert.Null(PvpType.Event.ToArenaType());
    }
}
