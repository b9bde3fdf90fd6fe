namespace Tavren.Battles;

/// <summary>What the player wants once a battle is over.</summary>
public enum BattleEndAction
{
    Exit,
    ShowLogs,
}
