using Tavren.Dungeons;

namespace Tavren.Missions.Events;

/// <summary>The player started a run.</summary>
public sealed class DungeonChallenged : MissionProgressEvent
{
    public required DungeonMap.IOptions MapOptions { get; set; }

    protected override MissionContent? Content => MissionContent.DungeonChallenged;
}

/// <summary>The player cleared a floor; the tutorial's counts for no mission.</summary>
public sealed class DungeonCleared : MissionProgressEvent
{
    public required DungeonMap.IOptions MapOptions { get; set; }

    protected override MissionContent? Content =>
        MapOptions.Code == DungeonCode.Floor1 ? MissionContent.Dungeon1Cleared
        : MapOptions.Code == DungeonCode.Floor2 ? MissionContent.Dungeon2Cleared
        : null;
}
