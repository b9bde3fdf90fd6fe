using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons.Tests;

public sealed class CrateTextTests
{
    private const CrateRank Unknown = (CrateRank)3;

    /// <summary>A crate of no known rank has no picture, name or description; each refuses it as the argument it was given.</summary>
    [Fact]
    public void ACrateOfNoKnownRankIsRefused()
    {
        var picture = Assert.Throws<ArgumentException>(() => TreasureSelectPanel.SpriteFor(Unknown));
        Assert.Equal(("Unexpected CrateRank value. (Parameter 'crateRank')", "crateRank"), (picture.Message, picture.ParamName));

        Assert.Equal("rank", Assert.Throws<ArgumentException>(() => TreasureSelectPanel.CrateName(Unknown)).ParamName);
        Assert.Equal("rank", Assert.Throws<ArgumentException>(() => TreasureSelectPanel.CrateDescription(Unknown)).ParamName);
        Assert.Equal(("金の宝箱", "銅色に輝く宝箱\n中に何が入っているかは分からない"),
            (TreasureSelectPanel.CrateName(CrateRank.Gold), TreasureSelectPanel.CrateDescription(CrateRank.Bronze)));
    }
}
