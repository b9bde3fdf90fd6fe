using Tavren.Assets;

namespace Tavren.Server;

/// <summary>Among whom matching draws: the players within a range of points, and then the authored teams nearest to the player.</summary>
public sealed record ArenaRules : ISelfChecking
{
    public required int PointRange { get; init; }

    public required int PlayersEachWay { get; init; }

    public required int NearestTeams { get; init; }

    /// <summary>What the teams' members wear; a team names these by anchor.</summary>
    public required IReadOnlyList<ArenaTeam.Outfit> Outfits { get; init; }

    public required IReadOnlyList<ArenaTeam> Teams { get; init; }

    public IEnumerable<string> Problems() => Teams.DistinctBy(team => team.Id).Count() < Teams.Count ? ["two teams have the same id"] : [];
}
