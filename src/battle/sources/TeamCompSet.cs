namespace Tavren.Battles;

/// <summary>Authored teams of one level and arena tier.</summary>
public sealed class TeamCompSet
{
    public string Label { get; init; } = "";

    public int Level { get; init; }

    public ArenaRankTier ArenaRankTier { get; init; }

    public List<TeamComp> Comps { get; init; } = [];

    public void AddComp(TeamComp comp) => Comps.Add(comp);
}

/// <summary>Sets of authored teams.</summary>
public sealed record TeamCompBundle(IReadOnlyList<TeamCompSet> CompSets);
