using Tavren.Missions.Events;
using Tavren.Services;

namespace Tavren.Missions;

/// <summary>
/// Advances the local player's missions, renews their badge, and reports those that changed to the server. The device shows only
/// counts that the server has taken: a report's counts show once it has been taken. What the player did is still owed, and kept on
/// the device until the server takes it, so that the next report carries it, also after a relaunch. A login is the exception: one whose
/// report is refused fails, and the next login counts itself.
/// </summary>
public sealed class MissionProgressApplyableEventHandler(GameController gameController) : IMissionProgressEventHandler
{
    private const string OWED_REPORT = "MISSION_REPORT_OWED";

    /// <summary>What an event will count once the request that does it has been taken, such as a run's start.</summary>
    private const string EXPECTED_REPORT = "MISSION_REPORT_EXPECTED";

    /// <summary>The report under way; the next waits for it, so that each starts from counts the server has answered for.</summary>
    private Task last = Task.CompletedTask;

    private static IPreferences Preferences => Platform.Current.Preferences;

    public Task Handle(IMissionProgressEvent missionEvent) =>
        missionEvent is IMissionProgressApplyable applier ? InTurn(() => Report(applier)) : Task.CompletedTask;

    /// <summary>Sends again what a refused or unanswered report left owed; nothing when nothing is.</summary>
    public Task Resend() => InTurn(() => Report(null));

    /// <summary>
    /// Keeps the counts that the event will raise, on top of what is owed, without showing or sending them: only the server's answer
    /// to the request can tell whether they count.
    /// </summary>
    public Task Expect(IMissionProgressEvent missionEvent) => InTurn(() =>
    {
        var player = gameController.PlayerManager.PlayerData;
        var counts = player.AllMissions().ToDictionary(mission => mission, mission => mission.Count);
        foreach (var (mission, to) in Raises(player, OWED_REPORT))
        {
            counts[mission] = to;
        }

        List<OwedMission> expected = [];
        foreach (var (mission, count) in counts)
        {
            if (missionEvent is IMissionProgressApplyable applier
                && applier.ApplyTo(mission.Master.MissionContent, new(mission.Master.NormaCount, count)) is { Value: var raised }
                && raised > count)
            {
                expected.Add(new(mission.MissionCode, count, raised));
            }
        }

        Keep(EXPECTED_REPORT, player, expected);
        return Task.CompletedTask;
    });

    /// <summary>A taken request's counts are owed from now on, and reported with what else is owed.</summary>
    public Task Confirm(bool isTaken) => InTurn(() =>
    {
        if (isTaken)
        {
            return Report(null, expected: true);
        }

        Forget(EXPECTED_REPORT, gameController.PlayerManager.PlayerData);
        return Task.CompletedTask;
    });

    private async Task InTurn(Func<Task> report)
    {
        var previous = last;
        var mine = new TaskCompletionSource();
        last = mine.Task;
        try
        {
            await previous;
            await report();
        }
        finally
        {
            mine.SetResult();
        }
    }

    private async Task Report(IMissionProgressApplyable? applier, bool expected = false)
    {
        var player = gameController.PlayerManager;
        var data = player.PlayerData;
        var missions = data.AllMissions().ToList();
        var taken = missions.ToDictionary(mission => mission, mission => mission.Count);
        HashSet<MissionData> changed = [.. Owed(data, OWED_REPORT), .. expected ? Owed(data, EXPECTED_REPORT) : []];
        var applied = applier is null ? [] : missions.Where(mission => mission.Apply(applier)).ToHashSet();
        changed.UnionWith(applied);
        List<MissionData> reported = [.. missions.Where(changed.Contains)];
        var asked = reported.ToDictionary(mission => mission, mission => mission.Count);
        PostMissionStatusParam report = new()
        {
            missionList =
            [
                MissionTypeApiData.Of(MissionType.Daily, reported.DailyMissions()),
                MissionTypeApiData.Of(MissionType.Monthly, reported.MonthlyMissions()),
            ],
        };

        // Until the server has taken the report, the device shows what the server holds: a claim made meanwhile is one it grants.
        reported.ForEach(mission => mission.Count = taken[mission]);
        player.RecountMissions();
        if (reported.Count == 0)
        {
            return;
        }

        var owed = applier is LoggedIn ? reported.Except(applied) : reported;
        Keep(OWED_REPORT, data, [.. owed.Select(mission => new OwedMission(mission.MissionCode, taken[mission], asked[mission]))]);
        if (expected)
        {
            Forget(EXPECTED_REPORT, data);
        }

        await gameController.ApiClient.PostMissionStatus(report);
        reported.ForEach(mission => mission.Count = asked[mission]);
        player.RecountMissions();
        Forget(OWED_REPORT, data);
    }

    /// <summary>Raises the missions that a kept report names to the counts that it asked for.</summary>
    private List<MissionData> Owed(PlayerData player, string key)
    {
        var raises = Raises(player, key).ToList();
        raises.ForEach(raise => raise.Mission.Count = raise.To);
        return raises.ConvertAll(raise => raise.Mission);
    }

    /// <summary>
    /// The counts that a kept report asked for, in its order. A mission whose count the server has moved since, by taking the report
    /// or by starting a new day or month, owes nothing more.
    /// </summary>
    private IEnumerable<(MissionData Mission, int To)> Raises(PlayerData player, string key)
    {
        if (Read(key, player) is not { } owed)
        {
            yield break;
        }

        // The server turns its days and months by its own clock, which may be hours from the device's.
        var today = gameController.ServerToday;
        foreach (var entry in owed.Missions ?? [])
        {
            if (player.AllMissions().FirstOrDefault(mission => mission.MissionCode == entry.MissionCode) is not { } mission)
            {
                continue;
            }

            var isSamePeriod = mission.MissionType == MissionType.Daily
                ? today == owed.Day
                : (today.Year, today.Month) == (owed.Day.Year, owed.Day.Month);
            if (isSamePeriod && mission.Count == entry.From && entry.To > entry.From && entry.To <= mission.Master.NormaCount)
            {
                yield return (mission, entry.To);
            }
        }
    }

    /// <summary>
    /// Stored before the report is sent, so that a relaunch finds it owed however far it had gone. Each account keeps its own, so
    /// that another account's login on this device leaves it waiting for its player.
    /// </summary>
    private void Keep(string key, PlayerData player, List<OwedMission> missions) => Preferences.SetRecord(
        KeyOf(key, player), new OwedReport(player.Id, gameController.ServerToday, missions));

    private static void Forget(string key, PlayerData player) => Preferences.Set(KeyOf(key, player), "");

    private static OwedReport? Read(string key, PlayerData player)
    {
        // A report kept under the name alone, for whichever account it names, becomes that account's own once it logs in.
        if (Preferences.GetRecord<OwedReport>(key) is { } shared && shared.PlayerId == player.Id)
        {
            if (Preferences.GetString(KeyOf(key, player)) == "")
            {
                Preferences.Set(KeyOf(key, player), Preferences.GetString(key));
            }

            Preferences.Set(key, "");
        }

        return Preferences.GetRecord<OwedReport>(KeyOf(key, player)) is { } owed && owed.PlayerId == player.Id ? owed : null;
    }

    private static string KeyOf(string key, PlayerData player) => PreferencesHelper.OfAccount(key, player.Id);

    /// <param name="Day">The server's date when the report was kept.</param>
    private sealed record OwedReport(int PlayerId, DateOnly Day, List<OwedMission>? Missions);

    /// <param name="From">The count that the server held.</param>
    /// <param name="To">The count that the report asked for.</param>
    private sealed record OwedMission(int MissionCode, int From, int To);
}
