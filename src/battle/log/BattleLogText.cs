/*
 * Builds the log's Japanese text: a numbered headline for a turn, and the lines for each result,
 * chosen by its type. A null result matches no type and so writes nothing.
 */
namespace Tavren.Battles;

/// <summary>The wording of the battle log.</summary>
public static class BattleLogText
{
    /// <summary>
    /// Pads the number with zeros to three digits: 7 becomes 007, while 1000 keeps its four.
    /// </summary>
    public static string ToDescription(int number, BattleOnLogic.Turn turn) =>
        $"{number:000}: {turn.Action.Localized(turn.Action.Active.UnitName)}";

    /// <summary>The lines that one result writes; most kinds write none.</summary>
    public static IEnumerable<string> ToMessages(CombatUnit unit, ICombatUnitAffected? affected) => affected switch
    {
        AttackEffect.Result attack => [$"{unit.UnitName}に{attack.TakenDamage.TotalDamage}のダメージ"],
        HealEffect.Result heal => [$"{unit.UnitName}を{heal.Healed}回復"],
        IEnchantAffected { Affector.Enchanting: IMessageConvertibleEnchant enchant } =>
            enchant.ToMessage().Select(message => $"{unit.UnitName}に{message.Text}を付与"),
        DisenchantEffect.Result => [$"{unit.UnitName}のエンチャントを解除"],
        _ => [],
    };
}
