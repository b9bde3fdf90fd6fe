namespace Tavren.Battles;

/// <summary>What a presentation block may do with the battle's head-up display.</summary>
public interface IBattleUI
{
    /// <summary>Without an option, the default shake.</summary>
    Task Shake(BattleCameraShakeOption? option = null);

    /// <summary>Lays the teams' grids over their boards until the scope ends.</summary>
    IDisposable DisplayFormationGrids(params TeamId[] teams);

    /// <summary>Lights cells on the grids until the scope ends.</summary>
    IDisposable HighlightCells(IEnumerable<(TeamId Team, Formation.Position Position)> cells);
}
