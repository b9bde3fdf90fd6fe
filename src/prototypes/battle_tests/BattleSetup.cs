namespace Tavren.Battles;

/// <summary>Two hand-made teams, which become a field or a match whenever asked; every unit enters at full health.</summary>
public sealed class BattleSetup : IBattlefieldSource
{
    private const int MatchTurnLimit = 99;

    public TeamComp? blueComp;
    public TeamComp? redComp;

    /// <summary>Its draws differ from run to run. A team that is not set brings nobody.</summary>
    public Battlefield ToBattlefield()
    {
        var field = new Battlefield(StandardRandom.Create());
        foreach (var (team, comp) in new[] { (TeamId.Blue, blueComp), (TeamId.Red, redComp) })
        {
            foreach (var (position, unit) in comp?.UnitSetups() ?? [])
            {
                field.Deploy(team, position, unit, EngageContext.Plain);
            }
        }

        return field;
    }

    public BattleMatch ToBattleMatch() => new(
        null,
        MatchTurnLimit,
        null,
        Members(blueComp ?? throw new InvalidOperationException("The blue team is not set.")),
        null,
        Members(redComp ?? throw new InvalidOperationException("The red team is not set.")));

    private static BattleMember[] Members(TeamComp comp) =>
        [.. comp.UnitSetups().Select(setup => new BattleMember(setup.Position, setup.Unit, EngageContext.Plain))];
}
