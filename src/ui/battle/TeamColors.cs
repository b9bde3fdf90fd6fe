using Tavren.Battles;

namespace Tavren.UI;

/// <summary>The colour by which each side is known.</summary>
public static class TeamColors
{
    public static Color ToColor(this TeamId team) => team.IsLeft() ? Theme.Colors.BlueTeam : Theme.Colors.RedTeam;
}
