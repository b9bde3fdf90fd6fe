using Tavren.Assets;

namespace Tavren.Masters;

/// <summary>A frame around the player's profile picture.</summary>
public sealed record ProfileFrameMaster(int Code, [AssetKey(AssetKinds.Sprite)] string Frame);
