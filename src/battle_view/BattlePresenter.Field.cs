/*
 * Sets up and updates the floor of the shown battle. DeployField runs when the battle starts,
 * before the curtain opens, and fills formationCells with a mark per cell. The methods that show,
 * hide or highlight cells look their marks up there, so they work only after it has run.
 */
using Cell = (Tavren.Battles.TeamId Team, Tavren.Battles.Formation.Position Position);

namespace Tavren.Battles;

// The bodies and the cell marks on the floor.
public sealed partial class BattlePresenter
{
    private readonly Dictionary<Cell, FormationCell> formationCells = [];

    public void Reposition()
    {
        foreach (var body in UnitBodies)
        {
            body.Transform.Position = deployTool.PositionFor(body);
            // The angles are assigned outright, not added to, so repeated calls do not turn a body
            // further.
            body.Transform.EulerAngles = new(0, deployTool.UnitAngleY(body.Unit.TeamId), 0);
        }
    }

    /// <summary>Changes each mark as the sequence reaches it, and yields the state that it had.</summary>
    public IEnumerable<(Cell Cell, FormationCell.State Previous)> CellsTo(FormationCell.State state, IEnumerable<Cell> cells)
    {
        foreach (var cell in cells)
        {
            var previous = formationCells[cell].state;
            formationCells[cell].state = state;
            yield return (cell, previous);
        }
    }

    public void ActivateTeamCells(TeamId teamId) => SetTeamCells(teamId, FormationCell.State.Normal);

    public void InactivateTeamCells(TeamId teamId) => SetTeamCells(teamId, FormationCell.State.Hide);

    public IDisposable DisplayTeamCells(TeamId teamId)
    {
        ActivateTeamCells(teamId);
        // Disposal hides the whole team's cells, whatever state they had before.
        return DisposeScope.Begin(() => InactivateTeamCells(teamId));
    }

    public IDisposable HighlightCells(IEnumerable<Cell> cells)
    {
        // CellsTo is lazy, so ToList is what makes the change happen now. It also keeps the
        // earlier states: a cell at Hide goes to Highlight, then back to Hide on disposal.
        var changes = CellsTo(FormationCell.State.Highlight, cells).ToList();
        return DisposeScope.Begin(() => changes.ForEach(change => formationCells[change.Cell].state = change.Previous));
    }

    private void SetTeamCells(TeamId team, FormationCell.State state)
    {
        foreach (var position in Formation.AllPositions)
        {
            formationCells[(team, position)].state = state;
        }
    }

    private void DeployField(Battlefield field)
    {
        var cellTemplate = Template.At(FormationCell.TemplateKey);
        foreach (var cell in field.Cells())
        {
            // Empty cells get a mark too, since SetTeamCells looks up every position of a team.
            var mark = formationCells[(cell.TeamId, cell.Position)] = cellTemplate.Instantiate<FormationCell>(Object);
            (mark.Transform.Position, mark.state) = (WorldOn(cell.TeamId, cell.Position), FormationCell.State.Hide);
            if (cell.Unit is { } unit)
            {
                Deploy(unit);
            }
        }

        battleUI.blueTeamStatusPanel.SetTeamBoard(field.Blue);
        battleUI.redTeamStatusPanel.SetTeamBoard(field.Red);
    }
}
