using Tavren.Battles;

namespace Tavren.Server;

/// <summary>An arena match that has not ended.</summary>
internal sealed record Match(int Id, ArenaType Type, int Seed, BattlePartyApiData Opponent);
