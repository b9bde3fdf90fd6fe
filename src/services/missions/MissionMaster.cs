using Tavren.Assets;
using Tavren.Missions;

namespace Tavren.Services;

/// <summary>One mission: what it counts, how far, and what it pays.</summary>
public sealed record MissionMaster(
    int Code, MissionType MissionType, MissionContent MissionContent, string NormaText, int NormaCount, MissionReward Reward)
    : ISelfChecking
{
    public IEnumerable<string> Problems() => NormaCount < 1 ? ["a mission needs a target of at least 1"] : [];
}
