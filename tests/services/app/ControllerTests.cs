/*
 * Exercises the controller's life cycle, its published state, and the reporting of finished
 * matches and cancelled runs. State is checked through the properties and the stored player data,
 * and traffic through the bodies that the scripted server recorded. The order matters throughout:
 * the server is told first, and local data changes only once it has answered with success.
 */
using Tavren.Battles;

namespace Tavren.Services.Tests;

public sealed class ControllerTests : ServicesTest
{
    [Fact]
    public void There_is_one_controller_and_it_loads_its_data_once()
    {
        var first = Controller;
        first.LoadGameData();
        // Does nothing because the data is loaded, whereas a second LoadGameData throws.
        first.LoadGameDataIfNoLoadedYet();
        first.ItemMasterDao.FindByCode(120001);
        Assert.EndsWith(" ItemMasterDao.FindByCode:code=120001", DebugUtil.Text);

        Assert.Throws<InvalidOperationException>(first.LoadGameData);
        Assert.Throws<InvalidOperationException>(GameController.Initialize);
        Assert.Same(first, Controller);

        // The test framework disposes the test again afterwards, so Dispose has to bear a second
        // call.
        Dispose();
        Assert.False(GameController.TryGetInstance(out _));
        Assert.Equal("GameController uninitialized.", Assert.Throws<InvalidOperationException>(() => Controller).Message);
    }

    [Fact]
    public void Connecting_is_a_flag_and_not_a_count()
    {
        var first = Controller.BeginConnecting();
        Controller.BeginConnecting();
        // Ending the first of two overlapping connections clears the flag, although the second has
        // not been disposed.
        first.Dispose();

        Assert.False(Controller.IsConnectingProperty.CurrentValue);
    }

    [Fact]
    public void Every_scene_load_and_every_toast_is_published_even_when_it_repeats()
    {
        var (loads, toasts) = (Watch(Controller.UnloadSceneProperty), Watch(Controller.ToastProperty));

        foreach (var scene in new[] { "Title", "Home" })
        {
            Memory.SceneLoads.OnNext((scene, "Single"));
            Controller.SetToast("同じ");
        }

        // The leading false and null are the values held at subscription. The two equal entries
        // after them would shrink to one if repeated values were suppressed.
        Assert.Equal([false, true, true], loads);
        Assert.Equal([null, "同じ", "同じ"], toasts);
    }

    /// <summary>
    /// The player starts with 30 points. A ranked victory adds 100 and gives 130, a ranked draw
    /// takes 30 and gives 0, and a free match leaves 30 with a delta of 0. Of these results only a
    /// victory is sent as 1.
    /// </summary>
    [Theory]
    [InlineData(PvpType.Rank, BattleResultType.Victory, 1, 130, 100)]
    [InlineData(PvpType.Rank, BattleResultType.Draw, 0, 0, -30)]
    [InlineData(PvpType.Free, BattleResultType.Victory, 1, 30, 0)]
    public async Task The_end_of_a_match_is_posted_and_then_stored(PvpType type, BattleResultType result, int won, int points, int delta)
    {
        Player.Initialize(new() { ArenaRank = new(30), PendingMatchId = 5 });

        var rank = await Controller.BattleEnd(type, result, matchId: 5);

        Assert.Equal($$"""{"matchId":5,"result":{{won}},"arenaPoint":{{points}},"deltaArenaPoint":{{delta}}}""", Server.Requests[0].Body);
        Assert.Equal((points, rank, null), (rank.TotalPoint, Player.PlayerData.ArenaRank, Player.PlayerData.PendingMatchId));
    }

    [Fact]
    public async Task A_match_or_a_run_stays_pending_until_the_server_has_heard_of_its_end()
    {
        var player = new PlayerData { ArenaRank = new(30), PendingMatchId = 5, PendingQuestId = 6 };
        Player.Initialize(player);
        // The failure must surface as an exception before anything is stored, so the rank and both
        // pending ids keep their values.
        Server.Answer = _ => (503, "");

        await Assert.ThrowsAsync<ApiException>(() => Controller.BattleEnd(PvpType.Rank, BattleResultType.Victory, 5));
        await Assert.ThrowsAsync<ApiException>(() => Controller.DungeonCancel(6));
        Assert.Equal((30, 5, 6), (player.ArenaRank.TotalPoint, player.PendingMatchId, player.PendingQuestId));

        // An empty body is enough here, as the success status alone lets the cancellation clear
        // the pending run.
        Server.Answer = _ => (200, "");
        await Controller.DungeonCancel(6);
        Assert.Null(player.PendingQuestId);
    }
}
