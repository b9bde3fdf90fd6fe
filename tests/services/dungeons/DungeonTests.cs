/*
 * Follows a dungeon run from its events to the requests they become, and from the server's answer
 * back into the player's data. The event tests convert one event with quest id 6 and compare the
 * whole JSON text, so names, order and zero fields all count. The tests of a run's end set
 * Server.Answer, call Controller.DungeonEnd, and then read the player, DungeonCounter and the
 * recorded requests. The rest cover which mission a clear counts for and how the setup screen's
 * view model posts its party.
 */
using R3;
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Enemies;
using Tavren.Masters;
using Tavren.Missions;
using Tavren.Missions.Events;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Services.Tests;

public sealed class DungeonTests : ServicesTest
{
    /// <summary>
    /// Runs before each case, so each one starts logged in with quest 6 pending. Member needs this
    /// login, because it looks its characters up in the account.
    /// </summary>
    public DungeonTests() => LogIn(AccountSeed.Exhibition()).PendingQuestId = 6;

    /// <summary>
    /// Health is sent as one number: Full as -1, Lethal(90) as 0 and Hurt(90, 35) as the 35 that is
    /// left. Only treasureTypes depends on the result; treasureType stays 2 in the three cases.
    /// </summary>
    [Theory]
    [InlineData(BattleResultType.Victory, "[2,0]")]
    [InlineData(BattleResultType.Defeat, "[]")]
    [InlineData(BattleResultType.Missed, "[]")]
    public void The_end_of_a_battle_reports_everyones_health_and_only_the_crates_won(BattleResultType result, string crates)
    {
        var ended = new Event.BattleEnded(
            4, result, [CrateRank.Gold, CrateRank.Bronze], Gold: 0,
            [Member(1, HealthState.Full), Member(2, HealthState.Lethal(90)), Member(3, HealthState.Hurt(90, 35))]);

        Assert.Equal(
            """{"questId":6,"checkpoint":4,"party":{"units":[{"characterId":1,"hp":-1,"sp":0},{"characterId":2,"hp":0,"sp":0},"""
            + $$"""{"characterId":3,"hp":35,"sp":0}],"bonuses":[]},"treasureType":2,"treasureTypes":{{crates}},"result":{{(int)result}}}""",
            JsonUtil.ToJson(ended.ToPostDungeonBattleEndParam(6)));
    }

    [Fact]
    public void The_other_events_become_their_requests()
    {
        var enemy = new EnemyData(Controller) { EnemyCode = 180004 };
        enemy.ChangeLevel(12);

        // The request is made from the checkpoint and the enemies alone, so a stream on which the
        // battle's end never arrives is enough.
        Assert.Equal(
            """{"questId":6,"checkpoint":4,"enemy":{"units":[{"enemyCode":180004,"level":12}]}}""",
            JsonUtil.ToJson(new Event.BattleStarting(4, [enemy], Observable.Never<Event.BattleEnded>()).ToPostDungeonBattleStartParam(6)));
        Assert.Equal(
            """{"questId":6,"checkpoint":4,"treasureType":1,"relic":0,"gold":0}""",
            JsonUtil.ToJson(new Event.TreasureCrateTaken(4, CrateRank.Silver).ToPostDungeonTreasureParam(6)));
        // A relic goes out with treasureType 9 and its full code, id 5 becoming 171005, where a
        // crate sends relic 0.
        Assert.Equal(
            """{"questId":6,"checkpoint":4,"treasureType":9,"relic":171005,"gold":0}""",
            JsonUtil.ToJson(new Event.TreasureRelicTaken(4, RelicCode.FromId(5)).ToPostDungeonTreasureParam(6)));
        Assert.Equal(
            """{"questId":6,"checkpoint":4,"party":{"units":[{"characterId":1,"hp":-1,"sp":0}],"bonuses":[]}}""",
            JsonUtil.ToJson(new Event.Rested(4, [Member(1, HealthState.Full)]).ToPostDungeonRestParam(6)));
        // An enemy fits the tuple's type and so compiles as a party member, but it has no
        // character id to report, and the conversion must throw.
        Assert.Throws<InvalidOperationException>(() => new Event.Rested(4, [(enemy, UnitCondition.Best())]).ToPostDungeonRestParam(6));
    }

    [Fact]
    public async Task The_end_of_a_run_is_counted_and_stores_its_treasures_but_not_the_total_of_gold()
    {
        var player = Player.PlayerData;
        var (gold, pieces, sigils) = (player.Gold, player.Equipments.Count, player.Sigils.Count);
        AnswerWith(
            new() { itemType = (int)ItemType.Gold, gold = 70 },
            new() { itemType = (int)ItemType.Item, item = new() { id = 301, itemCode = 120001, quantity = 101 } },
            new() { itemType = (int)ItemType.Wepon, equipment = new() { id = 900, itemCode = 130001 } },
            new() { itemType = (int)ItemType.Sigil, sigil = AccountSeed.Exhibition().sigils![0] });

        await Controller.DungeonEnd(6, ResultType.Retreat);

        Assert.Equal("""{"questId":6,"result":2}""", Server.Requests[0].Body);
        // The gold grows by the treasure's 70 alone. AnswerWith also sends a totalGold of 5000,
        // which would show here if it were stored.
        Assert.Equal((gold + 70, pieces + 1, sigils + 1), (player.Gold, player.Equipments.Count, player.Sigils.Count));
        // The pending quest is cleared once the end has been accepted and its treasures stored.
        Assert.Equal((101, null), (Player.GetItemDataByCode(120001)!.Quantity, player.PendingQuestId));
        Assert.Equal((0, 0, 1), (DungeonCounter.DungeonFailed, DungeonCounter.DungeonClear, DungeonCounter.DungeonRetreat));
    }

    [Fact]
    public async Task A_run_whose_end_is_refused_and_sent_again_is_counted_once()
    {
        Server.Answer = _ => (400, """{"code":100209,"type":0}""");
        await Assert.ThrowsAsync<ApiServerErrorException>(() => Controller.DungeonEnd(6, ResultType.Clear));
        // The counter may move only after the server has accepted the end. Counting before sending
        // would give 1 here and 2 after the second try.
        Assert.Equal((0, 0, 0), (DungeonCounter.DungeonFailed, DungeonCounter.DungeonClear, DungeonCounter.DungeonRetreat));

        AnswerWith();
        await Controller.DungeonEnd(6, ResultType.Clear);

        Assert.Equal((0, 1, 0), (DungeonCounter.DungeonFailed, DungeonCounter.DungeonClear, DungeonCounter.DungeonRetreat));
        // Both tries reach the server, so the single count does not come from a second request
        // being held back.
        Assert.Equal(2, Server.Requests.Count(request => request.Path == ApiPath.DUNGEON_END));
    }

    [Fact]
    public async Task A_treasure_that_cannot_be_read_keeps_the_earlier_ones_and_the_run_pending()
    {
        var gold = Player.GetGold();
        // Costume has no treasure record, so converting the second entry throws after the first
        // has been paid.
        AnswerWith(new() { itemType = (int)ItemType.Gold, gold = 70 }, new() { itemType = (int)ItemType.Costume });

        await Assert.ThrowsAsync<InvalidOperationException>(() => Controller.DungeonEnd(6, ResultType.Clear));

        // This fixes the order of steps: the clear is counted, the treasures are stored one by
        // one, and the pending quest is cleared last. The failure therefore leaves the 70 gold
        // paid, the count at 1 and quest 6 pending.
        Assert.Equal((gold + 70, 6, 1), (Player.GetGold(), Player.PlayerData.PendingQuestId, DungeonCounter.DungeonClear));
    }

    [Theory]
    [InlineData(170001, MissionContent.Dungeon1Cleared)]
    [InlineData(170002, MissionContent.Dungeon2Cleared)]
    [InlineData(170091, null)]
    public void A_clear_counts_for_its_own_floor(int code, MissionContent? content)
    {
        var cleared = new DungeonCleared { MapOptions = Floor(code) };

        // Null means that the event does not count for that content. Asking for each value of the
        // enum also catches a floor that counts for another floor's mission.
        var counted = Enum.GetValues<MissionContent>().Where(each => cleared.ApplyTo(each, new(1, 0)) is not null);

        // SingleOrDefault throws if two contents count. The cast to a nullable type makes "none"
        // come out as null, as expected for 170091, and not as the enum's zero value.
        Assert.Equal(content, counted.Cast<MissionContent?>().SingleOrDefault());
    }

    [Fact]
    public async Task The_setup_follows_the_party_and_posts_each_change()
    {
        Player.SetDungeonPartyData(new([0, 5, 0, 0, 7, 0, 0, 0, 0]));
        Server.Answer = _ => (200, """{"dungeons":[{"dungeonCode":170001,"level":12}]}""");
        var setup = new DungeonSetupViewModel(Floor(170001));
        await setup.FirstLoad;
        // The setup opens on the front centre cell, the first one taken, where character 5 stands.
        Assert.Equal((PartyPosition.FC, 5), (setup.PositionProperty.CurrentValue, setup.CharacterProperty.CurrentValue!.Id));
        // Watch receives the current party at once, so the list starts with the state before any
        // change.
        var parties = Watch(setup.PartyProperty.Select(party => string.Concat(party.Units)));

        // Character 7 already stands in the middle cell, so choosing it for the front cell swaps
        // the two: 050070000 becomes 070050000. The middle cell then holds 5, which the 0 removes.
        // Moving the position publishes no party.
        await setup.SetCharacter(7);
        setup.SetCurrentPosition(PartyPosition.MC);
        await setup.SetCharacter(0);

        Assert.Equal(["050070000", "070050000", "070000000"], parties);
        Assert.Null(setup.CharacterProperty.CurrentValue);
        Assert.Equal(("/party/dungeon", """{"units":[0,7,0,0,0,0,0,0,0]}"""), (Server.Requests[^1].Path, Server.Requests[^1].Body));

        // A failed reload throws and leaves the dungeons as they were last loaded, level 12
        // included.
        Server.Answer = _ => (503, "");
        await Assert.ThrowsAsync<ApiException>(setup.Reload);
        Assert.Equal([new(170001, 12)], setup.DungeonProperty.CurrentValue);
    }

    private static IOptions Floor(int code) => Controller.DungeonMapOptionsMasterDao.Single(floor => floor.Id == code);

    private static (ICombatUnitConvertible, UnitCondition) Member(int id, HealthState health) =>
        (Player.GetCharacterData(id)!, new() { Health = health });

    /// <summary>
    /// Gives the same answer to whatever is requested until it is replaced; without arguments the
    /// list of treasures is empty.
    /// </summary>
    private void AnswerWith(params List<TreasureApiData> treasures) =>
        Server.Answer = _ => (200, JsonUtil.ToJson(new PostDungeonEndResult { treasures = treasures, totalGold = 5000 }));
}
