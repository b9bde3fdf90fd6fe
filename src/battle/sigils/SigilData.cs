/*
 * Joins a condition, a target rule and an action kind into one item that a player can own, buy and
 * sell. When and What pass the question on to the condition and action parts, while NarrowDown
 * reads TargetMaster directly to choose among candidates. Texts and prices are computed from the
 * parts at each read, so nothing here is stored apart from them.
 */
using Tavren.Battles;

namespace Tavren.Sigils;

/// <summary>A rule gem: when its condition holds, its bearer takes its kind of action on the target that it prefers.</summary>
public sealed class SigilData(int id, SigilConditionMaster conditionMaster, SigilTargetMaster targetMaster, SigilActionMaster actionMaster)
    : IItemData, IIdentifiable<int>
{
    private const int GOLD_PER_GEM = 10;
    private const float SALES_RATE = 0.5f;

    public int Id => id;

    public SigilConditionMaster ConditionMaster => conditionMaster;

    public SigilTargetMaster TargetMaster => targetMaster;

    public SigilActionMaster ActionMaster => actionMaster;

    public int ConditionCode => conditionMaster.Code;

    public int TargetCode => targetMaster.Code;

    public int ActionCode => actionMaster.Code;

    public string Name => SigilName;

    /// <summary>
    /// One kanji word, in the condition or the action, puts "の" between all three words; the
    /// target's WordType has no say. An empty word still gets its separator.
    /// </summary>
    public string SigilName => string.Join(
        conditionMaster.WordType == WordType.Kanji || actionMaster.WordType == WordType.Kanji ? "の" : "",
        conditionMaster.Word,
        targetMaster.Word,
        actionMaster.Word);

    public string Description => $"条件：{conditionMaster.Description}\n対象：{targetMaster.Description}\n行動：{actionMaster.Description}";

    public string Flavor => conditionMaster.Flavor + targetMaster.Flavor + actionMaster.Flavor;

    public string? ConditionIcon => conditionMaster.Icon;

    public string? TargetIcon => targetMaster.Icon;

    public string? ActionIcon => actionMaster.Icon;

    public int PurchaseGemPrice => actionMaster.BasePrice;

    public int PurchaseGoldPrice => actionMaster.BasePrice * GOLD_PER_GEM;

    /// <summary>
    /// Works out at five gold per gem of BasePrice: 30 gems cost 300 gold and sell for 150.
    /// </summary>
    public int SalesGoldPrice => (PurchaseGoldPrice * SALES_RATE).ToInt();

    public static SigilData Create(int id, int conditionCode, int targetCode, int actionCode, ISigilMasters masters) =>
        new(id, masters.SigilCondition(conditionCode), masters.SigilTarget(targetCode), masters.SigilAction(actionCode));

    public bool When(CombatUnit unit) => conditionMaster.When(unit);

    public bool What(ITurnAction action) => actionMaster.What(action);
}
