using Tavren.Assets;
using Tavren.Services;

namespace Tavren.Missions;

/// <summary>What a mission pays when it is claimed.</summary>
public abstract record MissionReward
{
    [AssetKey(AssetKinds.Sprite)]
    public string Icon { get; init; } = "";

    public abstract void AcceptTo(PlayerManager playerManager);
}

/// <summary>A reward of free gems.</summary>
public sealed record FreeGemMissionReward(int FreeGems) : MissionReward
{
    public override void AcceptTo(PlayerManager playerManager) => playerManager.AddFreeGem(FreeGems);
}
