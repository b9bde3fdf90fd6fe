/*
 * Gives each enchanted unit a damage adjustment worked out from the raw damage and the relic's
 * rate.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Takes a share off all damage received.</summary>
public sealed class ReduceDamage : Relic, IBattleEnchantRelic
{
    public required float reduceDamageRate { get; init; }

    public override object[] Parameters() => [reduceDamageRate];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, ReduceDamage relic)
        : RelicEnchant<ReduceDamage>(target, relic), IDamageRagulatorEnchant
    {
        /// <summary>
        /// The minus makes it a reduction: a rate of 0.25 on raw damage of 100 gives -25.
        /// </summary>
        public Damages.Diff AdjustDamage(Damages rawDamage, AttackContext context) => -(rawDamage * Relic.reduceDamageRate).ToDiff();
    }
}
