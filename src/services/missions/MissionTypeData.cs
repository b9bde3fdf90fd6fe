namespace Tavren.Services;

/// <summary>A player's missions of one type.</summary>
public sealed record MissionTypeData(MissionType MissionType, IReadOnlyList<MissionData> Missions);

