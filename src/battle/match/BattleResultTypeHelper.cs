/*
 * Gives each outcome its Japanese display text. A value without an arm throws ArgumentException,
 * so a new outcome must be added here too.
 */
namespace Tavren.Battles;

/// <summary>The names of a battle's outcomes.</summary>
public static class BattleResultTypeHelper
{
    public static string Localized(this BattleResultType resultType) => resultType switch
    {
        BattleResultType.Victory => "勝利",
        BattleResultType.Defeat => "敗北",
        BattleResultType.Draw => "引き分け",
        BattleResultType.Missed => "失敗",
        BattleResultType.Retreat => "撤退",
        _ => throw new ArgumentException(nameof(resultType)),
    };
}
