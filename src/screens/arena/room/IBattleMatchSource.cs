using Tavren.Battles;

namespace Tavren.Screens.Arena;

/// <summary>Where a battle shown by hand comes from.</summary>
public interface IBattleMatchSource
{
    /// <summary>A new match at each call.</summary>
    BattleMatch ToBattleMatch();
}
