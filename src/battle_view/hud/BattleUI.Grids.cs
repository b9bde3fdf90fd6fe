/*
 * Places the two formation grids over the world and lights cells on them. A grid is moved to its
 * team's projected centre each time it is activated, and lit cells are its children, so they move
 * and hide with it. The display and highlight methods return scopes, and disposing these undoes
 * what was shown.
 */
namespace Tavren.Battles;

// Flat pictures of the two formations, laid over the boards.
public sealed partial class BattleUI
{
    /// <summary>The tangent of 15 degrees, by which the grids lean.</summary>
    private const float Lean = 0.2679492f;
    private const float TeamCenterX = 3;

    private Image blueTeamFormationGrid = null!;
    private Image redTeamFormationGrid = null!;

    public static Vector2 PositionToNormarizeVector2(Formation.Position position) => new((int)position.Line - 1, 1 - (int)position.Column);

    /// <summary>Where a point of the world is seen, from the middle of the display.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => Object.Rect.ScreenToLocal(mainCamera.WorldToScreen(world).AsVector2());

    public Image TeamFormationGridBy(TeamId team) => team switch
    {
        TeamId.Blue => blueTeamFormationGrid,
        TeamId.Red => redTeamFormationGrid,
        _ => throw new InvalidOperationException(),
    };

    public void ActivateFormationGrid(TeamId team)
    {
        // The position is projected at this moment only; a grid that stays shown does not follow a
        // moving camera.
        var grid = TeamFormationGridBy(team);
        (grid.Rect.AnchoredPosition, grid.Object.IsActive) = (WorldToScreenPoint(new(-TeamCenterX * team.ToSign(), 0, 0)), true);
    }

    public void InactivateFormationGrid(TeamId team) => TeamFormationGridBy(team).Object.IsActive = false;

    /// <summary>
    /// Scopes are not counted, so the first one to end hides its teams' grids.
    /// </summary>
    public IDisposable DisplayFormationGrids(params TeamId[] teams)
    {
        Array.ForEach(teams, ActivateFormationGrid);
        return DisposeScope.Begin(() => Array.ForEach(teams, InactivateFormationGrid));
    }

    public IDisposable HighlightCells(IEnumerable<(TeamId Team, Formation.Position Position)> cells)
    {
        var marks = new List<SceneObject>();
        foreach (var (team, position) in cells)
        {
            marks.Add(Kit.Picture("Battle/cell_lit"));
            // Attached before it is placed, since the cell's rectangle is relative to the grid.
            TeamFormationGridBy(team).Object.With(marks[^1]);
            ApplyCellRect(marks[^1].Rect, team, position);
        }

        return DisposeScope.Begin(() => marks.ForEach(mark => mark.Destroy()));
    }

    public void ApplyCellRect(RectLayout rect, TeamId team, Formation.Position position)
    {
        // Blue's size serves both teams, as both grids are built 540 square; three lines make
        // cells of 180.
        var size = blueTeamFormationGrid.Rect.SizeDelta / Formation.AllLines.Count;
        // The sign flips the rows for one team. The lean then shifts a cell sideways: at (1, 1)
        // with size 180, x is 180 - 180 * 0.268 * 2, about 83.5, and y is 180.
        var cell = PositionToNormarizeVector2(position) * new Vector2(1, team.ToSign());
        (rect.AnchoredPosition, rect.SizeDelta) = (size * cell - new Vector2(size.Y * Lean * (cell.X + cell.Y), 0), size);
    }

    private static SceneObject FormationGrid(out Image grid) => Kit.Picture(out grid, "Battle/grid").Sized(540, 540).Inactive();
}
