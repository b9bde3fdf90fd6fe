namespace Tavren.Battles;

/// <summary>The steps of the arena ladder from the bottom; within a kind, 4 is the lowest.</summary>
public enum ArenaRankTier
{
    Bronze4,
    Bronze3,
    Bronze2,
    Bronze1,
    Silver4,
    Silver3,
    Silver2,
    Silver1,
    Gold4,
    Gold3,
    Gold2,
    Gold1,
    Platinum4,
    Platinum3,
    Platinum2,
    Platinum1,
    Diamond4,
    Diamond3,
    Diamond2,
    Diamond1,
    Master,
}

/// <summary>The groups of tiers that share a badge.</summary>
public enum ArenaRankTierKind
{
    Bronze,
    Silver,
    Gold,
    Platinum,
    Diamond,
    Master,
}
