/*
 * Carries a burn's numbers, checks them, and scales its magic-only damage by the given unit's
 * level and ability power.
 */
using Tavren.Assets;

namespace Tavren.Battles;

/// <summary>How long and how hot a burn is.</summary>
public sealed record IgniteSettings(int IgniteTurns, int IgniteApDamage = 0, int IgniteApDamagePerLevel = 0, float IgniteApRate = 0)
    : ISelfChecking
{
    public AttackPower DotPower(CombatUnit unit) =>
        AttackPower.MagicOnly(DamageFormula.Amount(IgniteApDamage, IgniteApDamagePerLevel, IgniteApRate, unit.Level, unit.AbilityPower));

    /// <summary>
    /// Only the turns are checked: 0 gives one problem, 1 gives none.
    /// </summary>
    public IEnumerable<string> Problems() => IgniteTurns < 1 ? ["igniteTurns must be at least 1"] : [];
}
