namespace Tavren.Battles;

/// <summary>Hands the presenter on its object a match between two set teams, as soon as it wakes; it launches nothing.</summary>
public sealed class BattleTest : Component
{
    private const int TurnLimit = 50;

    public TeamComp blueComp = null!;
    public TeamComp redComp = null!;
    public BattlePresenter presenter = null!;

    protected override void OnCreated()
    {
        presenter = Object.Require<BattlePresenter>();
        presenter.battleMatch = new BattleMatch(
            null,
            TurnLimit,
            null,
            [.. BattleMember.By(blueComp, EngageContext.PlainFactory)],
            null,
            [.. BattleMember.By(redComp, EngageContext.PlainFactory)]);
    }
}
