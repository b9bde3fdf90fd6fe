using Tavren.Battles;

namespace Tavren.Missions.Events;

/// <summary>The player entered a match.</summary>
public sealed class ArenaChallenged : MissionProgressEvent
{
    public ArenaType ArenaType { get; set; }

    protected override MissionContent? Content => MissionContent.ArenaChallenged;
}

/// <summary>The player climbed tiers of the arena, each of which counts.</summary>
public sealed class ArenaRankUp : MissionProgressEvent
{
    public ArenaRank CurrentRank { get; set; }

    public ArenaRank PrevRank { get; set; }

    protected override MissionContent? Content => MissionContent.ArenaRankUp;

    protected override int Amount => CurrentRank.Tier() - PrevRank.Tier();
}
