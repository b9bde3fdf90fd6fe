/*
 * Sorts a side's units by position and builds a panel for each of three places, marking those
 * without a unit as empty. Units after the third get no panel.
 */
namespace Tavren.Battles;

/// <summary>A side's three status panels, the foremost unit's nearest the middle of the screen.</summary>
public sealed class TeamStatusPanel : Component
{
    private const int Panels = 3;

    public static SceneObject Build(TeamId team, out TeamStatusPanel panel) =>
        Kit.Row(panel = new TeamStatusPanel()).Spaced(Theme.Space.Tight)
            .Anchored(Anchor.BottomLeft.For(team), team.ToSign() * Theme.Space.Normal, Theme.Space.Normal).Named($"{team}TeamStatusPanel");

    public void SetTeamBoard(TeamBoard teamBoard)
    {
        var team = teamBoard.TeamId;
        var units = teamBoard.Units().OrderBy(unit => unit.Position, TeamUnitOrder.By(team)).ToList();
        for (var index = 0; index < Panels; index++)
        {
            Object.With(CombatUnitStatusPanel.Build(team, out var panel));
            // On the left each new panel goes in front, so units 0, 1, 2 end up as 2, 1, 0 and the
            // first lies nearest the middle.
            panel.Object.SiblingIndex = team.IsLeft() ? 0 : index;
            if (index < units.Count)
            {
                panel.For(units[index]);
            }
            else
            {
                panel.Nobody();
            }
        }
    }
}
