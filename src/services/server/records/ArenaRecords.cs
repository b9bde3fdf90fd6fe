using System.Text.Json.Serialization;
using Tavren.Battles;

namespace Tavren.Services;

/// <summary>Asks for opponents.</summary>
public sealed class PostArenaMatchingParam
{
    public int arenaType;
}

/// <summary>The opponents to choose from.</summary>
public sealed class PostArenaMatchingResult
{
    public List<BattlePartyApiData>? opponent;
}

/// <summary>Starts a match against one of the opponents offered.</summary>
public sealed class PostArenaStartParam
{
    public int arenaType;
    public BattlePartyApiData? opponent;
}

/// <summary>The id of a new match, and the seed of its battle.</summary>
public sealed class PostArenaStartResult
{
    public int matchId;
    public int seed;
}

/// <summary>Ends a match, with the points after it and their change.</summary>
public sealed class PostArenaEndParam
{
    public int matchId;

    /// <summary>1 for a victory, and 0 for any other outcome.</summary>
    public int result;
    public int arenaPoint;
    public int deltaArenaPoint;
}

/// <summary>The points after a match.</summary>
public sealed class PostArenaEndResult
{
    public int arenaPoint;
}

/// <summary>Asks for a match to resume.</summary>
public sealed class PostArenaPendingParam
{
    public int matchId;
}

/// <summary>A match that has not ended.</summary>
public sealed class PostArenaPendingResult
{
    public int arenaType;
    public int seed;
    public BattlePartyApiData? opponent;

    [JsonIgnore]
    public ArenaType ArenaType => (ArenaType)arenaType;
}
