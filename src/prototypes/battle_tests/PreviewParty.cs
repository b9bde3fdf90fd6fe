namespace Tavren.Battles;

/// <summary>Stands a team's bodies on their cells, as a battle would, with no battle behind them.</summary>
public sealed class PreviewParty : Component
{
    public BattleDeployTool deployTool = null!;
    public IBattlefieldSource setup = null!;

    public IReadOnlyList<CombatUnitBody> Bodies { get; private set; } = [];

    protected override void OnStarted() =>
        Bodies = [.. deployTool.Deploy(setup.ToBattlefield(), unit => UnitBodyTemplate.Instantiate(unit, Object))];
}
