/*
 * Checks the life of a DungeonStatus, which goes from Loading through Playing to Finished. Start,
 * Update and End each return a new status and leave the old one as it was, so tests can chain them
 * and compare by value. A transition called in the wrong state throws instead of returning a
 * status.
 */
using Tavren.Dungeons;

namespace Tavren.Prototypes.Tests;

public sealed class DungeonStatusTests
{
    [Fact]
    public void ARunStartsAtNoCountsCountsWhilePlayingAndKeepsItsCountsInItsResult()
    {
        // Loading is given counts of 4 and 5 on purpose, to show that Start resets both to zero.
        var loading = new DungeonStatus(DungeonStatusType.Loading, 4, 5, null);
        var playing = loading.Start();
        Assert.Equal(new DungeonStatus(DungeonStatusType.Playing, 0, 0, null), playing);
        Assert.Equal(playing, playing.Update(kills => kills, treasures => treasures));

        var calls = new List<string>();
        // Each function gets the current count and returns the new one: 0 + 3 gives 3 kills, while
        // the second ignores its argument and sets 2. Each is called once, kills first.
        var counted = playing.Update(kills => { calls.Add("kills"); return kills + 3; }, treasures => { calls.Add("treasures"); return 2; });
        Assert.Equal(["kills", "treasures"], calls);

        var finished = counted.End(DungeonResultType.Retreat);
        Assert.True(finished.IsFinished);
        Assert.Equal(new DungeonResult(DungeonResultType.Retreat, 3, 2), finished.ToResult());
    }

    /// <summary>
    /// Pairs a status with a call it must refuse. The last row is Finished but holds no result, so
    /// being finished is not enough for ToResult.
    /// </summary>
    public static TheoryData<DungeonStatus, Func<DungeonStatus, object>> Refused => new()
    {
        { DungeonStatus.Loading().Start(), status => status.Start() },
        { DungeonStatus.Loading(), status => status.Update(kills => kills, treasures => treasures) },
        { DungeonStatus.Loading(), status => status.End(DungeonResultType.Clear) },
        { DungeonStatus.Loading().Start().End(DungeonResultType.Clear), status => status.End(DungeonResultType.Retreat) },
        { DungeonStatus.Loading().Start().End(DungeonResultType.Clear), status => status.Update(kills => kills + 1, t => t) },
        { DungeonStatus.Loading().Start(), status => status.ToResult() },
        { new DungeonStatus(DungeonStatusType.Finished, 1, 1, null), status => status.ToResult() },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void ATransitionOutOfItsStateIsRefused(DungeonStatus status, Func<DungeonStatus, object> transition) =>
        Assert.Throws<InvalidOperationException>(() => transition(status));
}
