/*
 * Listens to what affects its unit and answers a heavy enough attack with a heal, both measured
 * against maximum health.
 */
using R3;
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Heals a unit that survives a hit worth a certain share of its health.</summary>
public sealed class HealOnDamageTaken : Relic, IBattleEnchantRelic
{
    public required float threashold { get; init; }

    public required float healRate { get; init; }

    public override object[] Parameters() => [threashold, healRate];

    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, HealOnDamageTaken relic)
        : RelicEnchant<HealOnDamageTaken>(target, relic), IStateTriggerEnchant
    {
        /// <summary>
        /// The handler stays attached until the returned object is disposed.
        /// </summary>
        public IDisposable Subscribe()
        {
            Target.Affected += OnAffected;
            return Disposable.Create(() => Target.Affected -= OnAffected);
        }

        private void OnAffected(ICombatUnitAffected affected)
        {
            // A killing blow heals nothing. With a threashold of 0.25 and 400 maximum health, a
            // hit must deal at least 100 in total.
            if (Target.IsAlive && affected is AttackEffect.Result hit && hit.TakenDamage.TotalDamage >= ShareOfHealth(Relic.threashold))
            {
                Target.Affect(new HealEffect(Target, ShareOfHealth(Relic.healRate)));
            }
        }

        private int ShareOfHealth(float rate) => (rate * Target.MaxHealth).ToInt();
    }
}
