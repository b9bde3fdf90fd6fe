using System.Text.Json.Serialization;

namespace Tavren.Services;

/// <summary>The saved state of one mission.</summary>
public sealed class MissionApiData
{
    public int missionCode;
    public int count;

    /// <summary>1 once the reward has been received, else 0.</summary>
    public int isReceived;
}

/// <summary>The missions of one type.</summary>
public sealed class MissionTypeApiData
{
    public int missionType;
    public List<MissionApiData>? missions;

    [JsonPropertyOrder(1)]
    public MissionType TypedMissionType => (MissionType)missionType;

    public static MissionTypeApiData Of(MissionType type, IEnumerable<MissionData> missions) =>
        new() { missionType = (int)type, missions = [.. missions.Select(mission => mission.ToApiData())] };
}

/// <summary>The saved states of the missions.</summary>
public sealed class GetMissionIndexResult
{
    public List<MissionTypeApiData>? missionList;
}

/// <summary>Reports the missions whose progress changed.</summary>
public sealed class PostMissionStatusParam
{
    public List<MissionTypeApiData>? missionList;
}

/// <summary>Reports the missions whose rewards were received, with the free gems held afterwards.</summary>
public sealed class PostMissionAcceptParam
{
    public int freeGem;
    public List<MissionTypeApiData>? missionList;

    public static PostMissionAcceptParam FromSingle(int freeGem, MissionData acceptedMission) => FromMulti(freeGem, [acceptedMission]);

    public static PostMissionAcceptParam FromMulti(int freeGem, IEnumerable<MissionData> acceptedMissions) => new()
    {
        freeGem = freeGem,
        missionList = [.. acceptedMissions.GroupBy(mission => mission.MissionType, MissionTypeApiData.Of)],
    };
}

/// <summary>The empty reply to receiving rewards.</summary>
public sealed class PostMissionAcceptResult;
