using Tavren.Assets;

namespace Tavren.Masters;

/// <summary>A face for the player's profile; <paramref name="CharacterCode"/> is 0 for one that is no playable character's.</summary>
public sealed record ProfileIconMaster(int Code, [AssetKey(AssetKinds.Figure)] string Figure, int CharacterCode = 0)
{
    public string Icon => Portrait.Face(Figure);
}
