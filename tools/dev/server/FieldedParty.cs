using Tavren.Battles;
using Tavren.Services;

namespace Tavren.Dev.Server;

/// <summary>The arena party of any player, not only the local one, as a side in a battle.</summary>
internal sealed class FieldedParty(PlayerData player) : ITeamComp
{
    public IEnumerable<(Formation.Position Position, ICombatUnitConvertible Unit)> UnitSetups()
    {
        var manager = new PlayerManager(() => default);
        manager.Initialize(player);
        return player.ArenaParty.UnitSetups(manager);
    }
}
