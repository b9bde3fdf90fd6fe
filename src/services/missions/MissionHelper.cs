/*
 * Joins the mission table to a player's saved progress, then flattens and filters the result by
 * type.
 */
namespace Tavren.Services;

/// <summary>Gives each mission of the table its saved state, or a fresh one.</summary>
public static class MissionHelper
{
    public static MissionData ToData(this MissionMaster missionMaster, Func<MissionMaster, MissionData?> getSaveData)
    {
        var mission = getSaveData(missionMaster) ?? new();
        // Setting Master also sets MissionCode, which is how a fresh mission gets its code. A
        // saved one then uses this master and needs no lookup in the shipped table.
        mission.Master = missionMaster;
        return mission;
    }

    /// <summary>
    /// Runs lazily: enumerating twice calls getSaveData twice and can create new objects, so keep a
    /// list if the missions are to be changed.
    /// </summary>
    public static IEnumerable<MissionData> ToData(
        this IEnumerable<MissionMaster> missionMasters, Func<MissionMaster, MissionData?> getSaveData) =>
        missionMasters.Select(master => master.ToData(getSaveData));
}

/// <summary>Missions out of their groups, and by type.</summary>
public static class MissionDataHelper
{
    public static IEnumerable<MissionData> Missions(this IEnumerable<MissionTypeData> missionList) =>
        missionList.SelectMany(group => group.Missions);

    public static IEnumerable<MissionData> DailyMissions(this IEnumerable<MissionData> missions) =>
        missions.Where(mission => mission.MissionType == MissionType.Daily);

    public static IEnumerable<MissionData> MonthlyMissions(this IEnumerable<MissionData> missions) =>
        missions.Where(mission => mission.MissionType == MissionType.Monthly);
}
