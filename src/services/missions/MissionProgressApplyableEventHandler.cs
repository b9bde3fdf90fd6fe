using Tavren.Services;

namespace Tavren.Missions;

/// <summary>
/// Advances the local player's missions, renews their badge, and reports those that changed to the server. The device shows only
/// counts that the server has taken: a refused report gives its counts back. What the player did is still owed, and kept on the
/// device until the server takes it, so that the next report carries it, also after a relaunch.
/// </summary>
public sealed class MissionProgressApplyableEventHandler(GameController gameController) : IMissionProgressEventHandler
{
    private const string OWED_REPORT = "MISSION_REPORT_OWED";

    /// <summary>The report under way; the next waits for it, so that each starts from counts the server has answered for.</summary>
    private Task last = Task.CompletedTask;

    public Task Handle(IMissionProgressEvent missionEvent) =>
        missionEvent is IMissionProgressApplyable applier ? InTurn(() => Report(applier)) : Task.CompletedTask;

    /// <summary>Sends again what a refused or unanswered report left owed; nothing when nothing is.</summary>
    public Task Resend() => InTurn(() => Report(null));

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

    private async Task Report(IMissionProgressApplyable? applier)
    {
        var player = gameController.PlayerManager;
        var missions = player.PlayerData.AllMissions().ToList();
        var taken = missions.ToDictionary(mission => mission, mission => mission.Count);
        var changed = Owed(player.PlayerData).Where(missions.Contains).ToHashSet();
        if (applier is not null)
        {
            changed.UnionWith(missions.Where(mission => mission.Apply(applier)));
        }

        player.RecountMissions();
        if (changed.Count == 0)
        {
            return;
        }

        List<MissionData> reported = [.. missions.Where(changed.Contains)];
        Keep(player.PlayerData, [.. reported.Select(mission => new OwedMission(mission.MissionCode, taken[mission], mission.Count))]);
        try
        {
            await gameController.ApiClient.PostMissionStatus(new()
            {
                missionList =
                [
                    MissionTypeApiData.Of(MissionType.Daily, reported.DailyMissions()),
                    MissionTypeApiData.Of(MissionType.Monthly, reported.MonthlyMissions()),
                ],
            });
        }
        catch (ApiException)
        {
            reported.ForEach(mission => mission.Count = taken[mission]);
            player.RecountMissions();
            throw;
        }

        Platform.Current.Preferences.Set(OWED_REPORT, "");
    }

    /// <summary>
    /// Raises the missions that a report left owed to the counts it asked for. One whose count the server has moved since, by taking
    /// the report or by starting a new day or month, owes nothing more.
    /// </summary>
    private IEnumerable<MissionData> Owed(PlayerData player)
    {
        if (Platform.Current.Preferences.GetRecord<OwedReport>(OWED_REPORT) is not { } owed || owed.PlayerId != player.Id)
        {
            yield break;
        }

        var today = DateOnly.FromDateTime(gameController.Platform.Clock.Now.DateTime);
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
                mission.Count = entry.To;
                yield return mission;
            }
        }
    }

    /// <summary>Stored before the report is sent, so that a relaunch finds it owed however far it had gone.</summary>
    private void Keep(PlayerData player, List<OwedMission> missions) => Platform.Current.Preferences.SetRecord(
        OWED_REPORT, new OwedReport(player.Id, DateOnly.FromDateTime(gameController.Platform.Clock.Now.DateTime), missions));

    private sealed record OwedReport(int PlayerId, DateOnly Day, List<OwedMission>? Missions);

    /// <param name="From">The count that the server held.</param>
    /// <param name="To">The count that the report asked for.</param>
    private sealed record OwedMission(int MissionCode, int From, int To);
}
