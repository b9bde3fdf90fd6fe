/*
 * Keeps mission progress for one day and its month, and adds an entry when a mission is first
 * asked for. On a new day TurnTo has to run before StateOf, or progress would land on the entries
 * of the day before.
 */
namespace Tavren.Server;

/// <summary>An account's progress in the missions of one day and its month.</summary>
internal sealed class MissionBoard
{
    public DateOnly Day { get; set; }

    public List<MissionApiData> Daily { get; init; } = [];

    public List<MissionApiData> Monthly { get; init; } = [];

    public void TurnTo(DateOnly today)
    {
        if (today != Day)
        {
            Daily.Clear();
        }

        // The year counts too, so the same month a year later starts afresh. From 31 May to 1 June
        // both lists are emptied, from 1 to 2 June only the daily one.
        if ((today.Year, today.Month) != (Day.Year, Day.Month))
        {
            Monthly.Clear();
        }

        Day = today;
    }

    public MissionApiData StateOf(MissionMaster master)
    {
        var missions = master.MissionType == MissionType.Daily ? Daily : Monthly;
        if (missions.Find(mission => mission.missionCode == master.Code) is not { } state)
        {
            missions.Add(state = new() { missionCode = master.Code });
        }

        return state;
    }

    public List<MissionTypeApiData> ToApiData() =>
    [
        new() { missionType = (int)MissionType.Daily, missions = Daily },
        new() { missionType = (int)MissionType.Monthly, missions = Monthly },
    ];
}
