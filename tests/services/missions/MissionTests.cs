/*
 * Checks how mission events turn into counts, reports and rewards. An event sent over
 * Controller.MissionProgressEventBus raises the player's missions, and what changed goes to the
 * server as a PostMissionStatusParam. If the report fails, the counts go back; a DungeonChallenged
 * stays owed until a later Resend or Confirm delivers it. The tests steer this through
 * Server.Answer and read the recorded bodies through Describe, which writes a report as
 * type[code:count].
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dungeons;
using Tavren.Missions;
using Tavren.Missions.Events;

namespace Tavren.Services.Tests;

public sealed class MissionTests : ServicesTest
{
    /// <summary>
    /// Starts at 0, so the resulting value is the amount the event added, with a maximum high
    /// enough that the amounts tested here are not cut off.
    /// </summary>
    private static readonly MissionProgress fresh = new(Max: 100, Value: 0);

    [Fact]
    public async Task An_event_advances_its_missions_and_reports_only_those_that_changed()
    {
        Player.Initialize(new()
        {
            DailyMissions = [Mission(1, MissionType.Daily, 1), Mission(2, MissionType.Daily, 1, MissionContent.SigilObtained)],
            MonthlyMissions = [Mission(3, MissionType.Monthly, 2)],
        });
        var badge = Watch(Player.MissionCountObservable);

        for (var login = 0; login < 3; login++)
        {
            await Controller.MissionProgressEventBus.Send(new LoggedIn());
        }

        // Each event renews the badge as the server holds it, and again once the server has taken the report.
        Assert.Equal([0, 0, 1, 1, 2, 2], badge);
        // Mission 2 waits for another event and never appears. At the second login mission 1 is
        // already at its norma of 1, so its group is sent empty. The third login changes nothing:
        // it sends no report and renews the badge only once.
        Assert.Equal(
            ["1[1:1] 2[3:1]", "1[] 2[3:2]"],
            Server.Requests.Select(request => Describe(JsonUtil.FromJson<PostMissionStatusParam>(request.Body).missionList!)));
    }

    [Fact]
    public void A_reward_is_paid_once_and_only_when_earned()
    {
        var player = LogIn(AccountSeed.Normal());
        var (gems, mission) = (player.FreeGem, player.DailyMissions[0]);

        // Claiming an unearned reward throws, whereas claiming one again, below, is passed over in
        // silence.
        Assert.Throws<InvalidOperationException>(() => Player.AcceptMissionReward(mission));
        mission.Apply(new LoggedIn());
        // The same mission stands twice in the list and is claimed once more afterwards, yet the
        // 500 gems are paid a single time.
        Player.AcceptMissionRewards([mission, mission]);
        Player.AcceptMissionReward(mission);

        Assert.Equal((gems + 500, true), (player.FreeGem, mission.IsReceived));
        Assert.Equal([0], Watch(Player.MissionCountObservable));
    }

    [Fact]
    public void Claims_are_grouped_by_type_in_the_order_of_first_appearance()
    {
        MissionData[] claimed = [Mission(3, MissionType.Monthly, 1), Mission(1, MissionType.Daily, 1), Mission(4, MissionType.Monthly, 1)];

        // The monthly group leads because mission 3 comes first, and mission 4 joins it although a
        // daily one stands between them. The counts are 0 since nothing was applied.
        Assert.Equal("2[3:0,4:0] 1[1:0]", Describe(PostMissionAcceptParam.FromMulti(0, claimed).missionList!));
    }

    [Fact]
    public void Growth_counts_by_its_amount_and_for_its_own_content_alone()
    {
        var character = new CharacterData(Controller) { Rank = CharacterRank.A, Exp = CharacterLevel.Of(7).RequiredMinExp() };
        var gold = new ArenaRank(ArenaRankTier.Gold4.ToTotalPoint());

        // The amount is the difference of levels, 7 - 4 = 3. The list has a single entry, so no
        // other content counted the event.
        Assert.Equal([(MissionContent.CharacterLevelUp, 3)], Effects(new CharacterLevelUp { Character = character, PrevLevel = 4 }));
        Assert.Equal(
            [(MissionContent.CharacterRankUp, 2)], Effects(new CharacterRankUp { Character = character, PrevRank = CharacterRank.C }));
        // Without a PrevRank the climb to Gold4 counts in full, as 8.
        Assert.Equal([(MissionContent.ArenaRankUp, 8)], Effects(new ArenaRankUp { CurrentRank = gold }));
        // One more on the same rank gains no tier. The content still answers, with a progress of 0
        // and not null, so it appears in the list.
        Assert.Equal([(MissionContent.ArenaRankUp, 0)], Effects(new ArenaRankUp { CurrentRank = gold + 1, PrevRank = gold }));
        // Progress stops at its maximum: 2 + 5 is cut to 3.
        Assert.Equal(new MissionProgress(3, 3), new MissionProgress(3, 2).Increment(5));
    }

    [Fact]
    public async Task A_failing_handler_fails_the_send_and_the_next_is_not_asked()
    {
        var mission = LogIn(AccountSeed.Normal()).MonthlyMissions[0];
        var handler = new MissionProgressApplyableEventHandler(Controller);
        Server.Answer = _ => (500, "");

        // The same handler is registered twice, so a bus that went on after the failure would send
        // a second request. The single request below shows that it stopped, and the count of 0
        // that the login was taken back.
        await Assert.ThrowsAsync<ApiException>(() => new MissionProgressEventBus([handler, handler]).Send(new LoggedIn()));

        Assert.Equal((0, 1), (mission.Count, Server.Requests.Count));
    }

    /// <summary>
    /// A refused report gives its counts back. A challenge stays owed: sent again, once or twice, it counts once, and then is owed no
    /// more. A login fails with its report, and the next counts itself, so it is never owed.
    /// </summary>
    [Fact]
    public async Task A_refused_report_is_given_back_and_a_challenge_counts_once_when_sent_again()
    {
        var player = LogIn(AccountSeed.Normal());
        var before = player.AllMissions().Select(mission => mission.Count).ToList();
        Server.Answer = _ => (500, "");
        await Assert.ThrowsAsync<ApiException>(() => Controller.MissionProgressEventBus.Send(new LoggedIn()));
        await Assert.ThrowsAsync<ApiException>(() => Controller.MissionProgressEventBus.Send(new DungeonChallenged { MapOptions = Floor1 }));
        // Both failed sends must be undone before this point, the challenge too: it is owed, but
        // does not show in the counts yet.
        Assert.Equal(before, player.AllMissions().Select(mission => mission.Count));

        Server.Answer = _ => (200, "{}");
        await Controller.MissionProgressEventBus.Resend();
        await Controller.MissionProgressEventBus.Resend();

        // Skips the two refused requests. The second Resend finds nothing owed, so one report is
        // left, and it holds the challenge without the lost login.
        Assert.Equal(
            ["1[190002:1,190003:1] 2[191003:1,191004:1,191005:1]"],
            Server.Requests.Skip(2).Select(request => Describe(JsonUtil.FromJson<PostMissionStatusParam>(request.Body).missionList!)));
    }

    /// <summary>
    /// What a run's start is to count is kept before the start is sent, and counts once, on top of what is owed, when the start is taken;
    /// a refused start counts nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task An_expected_challenge_counts_once_on_top_of_what_is_owed_and_only_when_taken(bool isTaken)
    {
        var player = LogIn(AccountSeed.Normal());
        Server.Answer = _ => (500, "");
        await Assert.ThrowsAsync<ApiException>(() => Controller.MissionProgressEventBus.Send(new DungeonChallenged { MapOptions = Floor1 }));
        Server.Answer = _ => (200, "{}");

        // Expect must not send: the one request so far is the refused challenge above.
        await Controller.MissionProgressEventBus.Expect(new DungeonChallenged { MapOptions = Floor1 });
        Assert.Single(Server.Requests);
        await Controller.MissionProgressEventBus.Confirm(isTaken);
        // The expectation was used up by the first Confirm, so this one adds nothing, even after a
        // refused start.
        await Controller.MissionProgressEventBus.Confirm(isTaken: true);

        // One challenge is owed from the refused send, and a taken start adds another. Mission
        // 190002 stays at 1 with two challenges, because a count does not go past its norma.
        var challenges = isTaken ? 2 : 1;
        Assert.Equal(
            [$"1[190002:1,190003:{challenges}] 2[191003:{challenges},191004:{challenges},191005:{challenges}]"],
            Server.Requests.Skip(1).Select(request => Describe(JsonUtil.FromJson<PostMissionStatusParam>(request.Body).missionList!)));
        Assert.Equal(challenges, player.MonthlyMissions.Single(mission => mission.MissionCode == 191003).Count);
    }

    /// <summary>A report that the build before kept under one name for every account is owed by the account that it names alone.</summary>
    [Fact]
    public async Task A_report_kept_under_the_name_that_every_account_shared_is_owed_by_its_own_account()
    {
        var player = LogIn(AccountSeed.Normal());
        // The other account's report comes first and must send nothing. Only the second, which
        // names the logged-in player, goes out.
        foreach (var owner in (int[])[player.Id + 1, player.Id])
        {
            // These property names are the stored form of a report. Day follows the test's clock,
            // so that the report belongs to the current day.
            Memory.Set("MISSION_REPORT_OWED", JsonUtil.ToJson(new
            {
                PlayerId = owner,
                Day = DateOnly.FromDateTime(Memory.Now.DateTime),
                Missions = new[] { new { MissionCode = 190002, From = 0, To = 1 } },
            }));
            await Controller.MissionProgressEventBus.Resend();
        }

        // The report was delivered in the loop and is no longer owed, so this sends nothing more.
        await Controller.MissionProgressEventBus.Resend();
        Assert.Equal(
            ["1[190002:1] 2[]"],
            Server.Requests.Select(request => Describe(JsonUtil.FromJson<PostMissionStatusParam>(request.Body).missionList!)));
    }

    private static DungeonMap.IOptions Floor1 => Controller.DungeonMapOptionsMasterDao.Single(floor => floor.Code == DungeonCode.Floor1);

    /// <summary>
    /// Lists the contents an event counts for, with the value each reaches from fresh. A null from
    /// ApplyTo means that the event does not concern the content, which is not the same as a
    /// progress of 0.
    /// </summary>
    private static IEnumerable<(MissionContent, int)> Effects(MissionProgressEvent missionEvent) =>
        from content in Enum.GetValues<MissionContent>()
        let progress = missionEvent.ApplyTo(content, fresh)
        where progress is not null
        select (content, progress.Value.Value);

    private static MissionData Mission(int code, MissionType type, int norma, MissionContent content = MissionContent.LoggedIn) =>
        new() { Master = new(code, type, content, "", norma, new FreeGemMissionReward(1)) };

    private static string Describe(List<MissionTypeApiData> groups) => string.Join(' ', groups.Select(group =>
        $"{group.missionType}[{string.Join(',', group.missions!.Select(mission => $"{mission.missionCode}:{mission.count}"))}]"));
}
