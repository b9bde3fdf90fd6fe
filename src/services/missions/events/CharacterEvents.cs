using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Missions.Events;

/// <summary>A character gained levels, each of which counts.</summary>
public sealed class CharacterLevelUp : MissionProgressEvent
{
    public required CharacterData Character { get; set; }

    public int PrevLevel { get; set; }

    protected override MissionContent? Content => MissionContent.CharacterLevelUp;

    protected override int Amount => Character.Level - PrevLevel;
}

/// <summary>A character gained ranks, each of which counts.</summary>
public sealed class CharacterRankUp : MissionProgressEvent
{
    public required CharacterData Character { get; set; }

    public CharacterRank PrevRank { get; set; }

    protected override MissionContent? Content => MissionContent.CharacterRankUp;

    protected override int Amount => Character.Rank - PrevRank;
}
