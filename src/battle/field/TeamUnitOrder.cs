namespace Tavren.Battles;

/// <summary>The order in which a team's units are listed: front to back, and mirrored across a line for the red team.</summary>
public sealed class TeamUnitOrder : IComparer<Formation.Position>
{
    public static readonly TeamUnitOrder Blue = new(TeamId.Blue);
    public static readonly TeamUnitOrder Red = new(TeamId.Red);

    private TeamUnitOrder(TeamId team) => Team = team;

    public TeamId Team { get; }

    public static TeamUnitOrder By(TeamId team) => team switch
    {
        TeamId.Blue => Blue,
        TeamId.Red => Red,
        _ => throw new ArgumentException(nameof(team)),
    };

    public int Compare(Formation.Position x, Formation.Position y) =>
        x.Line != y.Line ? int.Sign(x.Line - y.Line) : int.Sign(x.Column - y.Column) * Team.ToSign();
}
