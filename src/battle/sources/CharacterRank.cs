namespace Tavren;

/// <summary>The rank of a player's character, which unlocks its skills.</summary>
public enum CharacterRank
{
    D = 1,
    C,
    B,
    A,
    S,
}
