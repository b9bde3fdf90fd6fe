namespace Tavren.Battles;

/// <summary>How a battle ended: one side won, one side escaped, or neither.</summary>
public readonly record struct BattleDecided(TeamId? Winner, TeamId? Leaver)
{
    public static BattleDecided Draw => default;

    public TeamId? Loser => Winner?.OtherSide();

    /// <summary>The side whose opponent escaped.</summary>
    public TeamId? Missed => Leaver?.OtherSide();

    public bool IsDraw => Winner is null && Leaver is null;

    public static BattleDecided WonBy(TeamId team) => new(team, null);

    public static BattleDecided EscapeWas(TeamId team) => new(null, team);

    public BattleResultType For(TeamId team) =>
        Winner == team ? BattleResultType.Victory
        : Loser == team ? BattleResultType.Defeat
        : Leaver == team ? BattleResultType.Retreat
        : Missed == team ? BattleResultType.Missed
        : BattleResultType.Draw;
}
