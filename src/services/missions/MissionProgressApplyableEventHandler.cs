using Tavren.Services;

namespace Tavren.Missions;

/// <summary>Advances the local player's missions, renews their badge, and reports those that changed to the server.</summary>
public sealed class MissionProgressApplyableEventHandler(GameController gameController) : IMissionProgressEventHandler
{
    public async Task Handle(IMissionProgressEvent missionEvent)
    {
        if (missionEvent is not IMissionProgressApplyable applier)
        {
            return;
        }

        var player = gameController.PlayerManager;
        var changed = player.PlayerData.AllMissions().Where(mission => mission.Apply(applier)).ToList();
        player.RecountMissions();
        if (changed.Count > 0)
        {
            await gameController.ApiClient.PostMissionStatus(new()
            {
                missionList =
                [
                    MissionTypeApiData.Of(MissionType.Daily, changed.DailyMissions()),
                    MissionTypeApiData.Of(MissionType.Monthly, changed.MonthlyMissions()),
                ],
            });
        }
    }
}
