/*
 * Raises attack power by a share of itself, decided anew for each attack from the tags of its
 * target.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Strengthens attacks on certain kinds of foe.</summary>
public sealed class UnitSlayer : Relic, IBattleEnchantRelic
{
    public required CombatUnitTags targetTags { get; init; }

    public required float increaseDamageRate { get; init; }

    public override object[] Parameters() => [increaseDamageRate];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, UnitSlayer relic)
        : RelicEnchant<UnitSlayer>(target, relic), IAttackPowerEnchant
    {
        /// <summary>
        /// One tag in common is enough; the target need not carry all of targetTags. With 0.5, a
        /// power of 100 gives a diff of 50.
        /// </summary>
        public AttackPower.Diff AdjustAttackPower(AttackContext context) =>
            (context.Target.Tags & Relic.targetTags) == 0 ? default : (context.Power * Relic.increaseDamageRate).ToDiff();
    }
}
