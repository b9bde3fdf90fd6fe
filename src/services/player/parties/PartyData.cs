using Tavren.Battles;

namespace Tavren.Services;

/// <summary>A player's arena or dungeon party.</summary>
public sealed class PartyData(List<int>? units = null) : Party(units), ITeamComp;
