namespace Tavren.Battles;

/// <summary>The outcome of a battle as one side sees it.</summary>
public enum BattleResultType
{
    Victory,
    Defeat,
    Draw,

    /// <summary>The other side escaped.</summary>
    Missed,
    Retreat,
}
