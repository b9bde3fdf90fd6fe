namespace Tavren.Battles;

/// <summary>Units side by side hit harder, and units in single file defend better; the fallen still count.</summary>
public sealed class FormationEnchant(CombatUnit target) : Enchant(target), IAttackPowerEnchant, IDefensePowerEnchant
{
    private const float ATTACK_RATE_PER_NEIGHBOUR = 0.2f;
    private const float DEFENCE_RATE_PER_NEIGHBOUR = 0.3f;

    public AttackPower.Diff AdjustAttackPower(AttackContext context) =>
        (context.Power * (Occupied(Target.Cell.SameRows()) * ATTACK_RATE_PER_NEIGHBOUR)).ToDiff();

    public DefensePower.Diff DefensePower(DefensePower rawPower) =>
        (rawPower * (Occupied(Target.Cell.SameColumns()) * DEFENCE_RATE_PER_NEIGHBOUR)).ToDiff();

    private static int Occupied(IReadOnlyList<TeamCell> cells) => cells.Count(cell => cell.HasUnit);
}
