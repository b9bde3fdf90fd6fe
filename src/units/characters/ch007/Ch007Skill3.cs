using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>Leaves a surprise box beside a living unit; its burst heals neighbouring friends or strikes neighbouring foes.</summary>
public sealed partial class Ch007Skill3 : Ch007Skill, ISkillSlot3
{
    public float BaseHealAmount { get; init; }

    public int HealAmountPerLevel { get; init; }

    public float HealMARate { get; init; }

    /// <summary>The box's own turn at which it bursts by itself.</summary>
    public int Turns { get; init; }

    public required Ch007Skill3BoxDefine BoxDefine { get; init; }

    public static Box DeployBox(CombatUnit active, TeamCell cell, Ch007Skill3 skill)
    {
        var box = new Box(cell, new BoxData(active, skill, active.Field.RNG.NextGuid()));
        cell.DeployUnit(box);
        return box;
    }

    public override AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.MagicOnly((MagicDamage + MaRate * active.AbilityPower).ToInt() + MagicDamagePerLevel * active.Level);

    public int HealAmount(CombatUnit active) =>
        (BaseHealAmount + HealMARate * active.AbilityPower + HealAmountPerLevel * active.Level).ToInt();

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        unit.Field.Cells()
            .Where(cell => !cell.HasUnit && cell.Nexts().LivingUnits().Any())
            .Select(cell => new TurnAction(unit, this, cell));
}
