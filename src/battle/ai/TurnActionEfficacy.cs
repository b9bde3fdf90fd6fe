/*
 * Gathers the costs of an action and its effects on targets into one set of fuzzy terms. Every
 * factory ends in Create, which grades the raw costs against the acting unit; the effect terms
 * arrive already graded. Single takes them from one target, and Multi sums several targets before
 * passing the result to Single.
 */
using Tavren.Math;

namespace Tavren.Battles.AI;

/// <summary>What an action would cost and achieve as a whole.</summary>
public readonly record struct TurnActionEfficacy(
    Fuzzy.Value WTCost,
    Fuzzy.Value SPCost,
    Fuzzy.Value Damage,
    Fuzzy.Value Lethality,
    Fuzzy.Value Heal,
    Fuzzy.Value Shield,
    Fuzzy.Value Buff,
    Fuzzy.Value Debuff)
{
    public static TurnActionEfficacy Zero => default;

    public static TurnActionEfficacy Create(
        CombatUnit active,
        int wtCost,
        int spCost,
        Fuzzy.Value damage = default,
        Fuzzy.Value lethality = default,
        Fuzzy.Value heal = default,
        Fuzzy.Value shield = default,
        Fuzzy.Value buff = default,
        Fuzzy.Value debuff = default)
    {
        // Time is graded up to twice the unit's wait, so an action costing exactly one usual wait
        // lies mid-range: with a WaitTurn of 100, a cost of 100 is graded within 0 to 200. Points
        // are graded against the unit's Mana.
        var (time, points) = (Fuzzy.Grade(wtCost, 0, 2 * active.WaitTurn), Fuzzy.Grade(spCost, 0, active.Mana));
        return new(time, points, damage, lethality, heal, shield, buff, debuff);
    }

    public static TurnActionEfficacy Single(CombatUnit active, int wtCost, int spCost, TargetEfficacy target) =>
        Create(active, wtCost, spCost, target.Damage, target.Lethality, target.Heal, target.Shield, target.Buff, target.Debuff);

    /// <summary>
    /// The setup receives a builder without a target, so it must call TargetIs before any rating
    /// except damage, or the builder throws.
    /// </summary>
    public static TurnActionEfficacy Single(
        CombatUnit active, int wtCost, int spCost, Func<TargetEfficacy.Builder, TargetEfficacy.Builder> setup) =>
        Single(active, wtCost, spCost, TargetEfficacy.Build(setup));

    /// <summary>
    /// The costs count once, however many targets there are. An empty sequence leaves all effect
    /// terms at zero.
    /// </summary>
    public static TurnActionEfficacy Multi(CombatUnit active, int wtCost, int spCost, IEnumerable<TargetEfficacy> targets) =>
        Single(active, wtCost, spCost, targets.Aggregate(TargetEfficacy.Zero, (sum, target) => sum + target));

    /// <summary>Each setup is built in turn, in order.</summary>
    public static TurnActionEfficacy Multi(
        CombatUnit active, int wtCost, int spCost, IEnumerable<Func<TargetEfficacy.Builder, TargetEfficacy.Builder>> setups) =>
        Multi(active, wtCost, spCost, setups.Select(TargetEfficacy.Build));

    /// <summary>An action that only takes time; the function turns the unit's wait into its cost.</summary>
    public static TurnActionEfficacy NoAction(CombatUnit active, Func<int, int> wtCost) => Create(active, wtCost(active.WaitTurn), 0);

    /// <summary>
    /// Calls next six times, in order from damage to debuff, so a seeded generator gives repeatable
    /// terms. The costs are not random.
    /// </summary>
    public static TurnActionEfficacy Random(CombatUnit active, int wtCost, int spCost, Func<Fuzzy.Value> next) =>
        Create(active, wtCost, spCost, next(), next(), next(), next(), next(), next());

    /// <summary>Lists the terms that score, which leaves out the damage.</summary>
    public override string ToString() =>
        $"WTCost: {WTCost},SPCost: {SPCost},Lethality: {Lethality},Heal: {Heal},Shield: {Shield},Buff: {Buff},Debuff: {Debuff}";
}
