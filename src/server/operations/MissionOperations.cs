/*
 * Reads and changes the mission state of the call's account. SetProgress stores the counts that
 * the client reports, and Accept pays for missions whose stored count has reached the norm, so
 * progress must be reported before its reward is claimed. Both resolve mission codes through
 * Missions.
 */
using Tavren.Missions;

namespace Tavren.Server;

/// <summary>Mission progress, which the client counts, and rewards, each of which is paid once.</summary>
internal static class MissionOperations
{
    public static GetMissionIndexResult Index(Call call) => new() { missionList = call.Account.Missions.ToApiData() };

    public static void SetProgress(Call call, PostMissionStatusParam param)
    {
        foreach (var (master, reported) in Missions(param.missionList))
        {
            Require.That(reported.count >= 0 && reported.count <= master.NormaCount);
            call.Account.Missions.StateOf(master).count = reported.count;
        }
    }

    public static void Accept(Call call, PostMissionAcceptParam param)
    {
        foreach (var (master, _) in Missions(param.missionList))
        {
            var state = call.Account.Missions.StateOf(master);
            // Judges the stored count, not the reported one. The flag is set within the loop, so a
            // mission listed twice fails on its second pass.
            Require.That(state.count >= master.NormaCount && state.isReceived == 0);
            state.isReceived = 1;
            if (master.Reward is FreeGemMissionReward reward)
            {
                call.Account.AddFreeGems(reward.FreeGems);
            }
        }

        // Compared after the loop, so the client's figure must include the rewards: 50 gems and a
        // reward of 10 need 60.
        Require.That(param.freeGem == call.Account.FreeGem);
    }

    /// <summary>
    /// Runs lazily, so a code is checked only when the caller's loop reaches it, after the missions
    /// before it have been handled.
    /// </summary>
    private static IEnumerable<(MissionMaster Master, MissionApiData Reported)> Missions(List<MissionTypeApiData>? groups)
    {
        foreach (var reported in Require.List(groups).SelectMany(group => Require.List(group.missions)))
        {
            Require.Known(MissionMasterDao.Shipped, reported.missionCode);
            yield return (MissionMasterDao.Shipped.FindByCode(reported.missionCode), reported);
        }
    }
}
