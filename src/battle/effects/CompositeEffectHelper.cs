/*
 * Wraps each argument in its effect and appends it through With, so the members reach the unit in
 * the order of the calls.
 */
namespace Tavren.Battles;

/// <summary>Fills a bundle; each operation returns the bundle, so that they chain.</summary>
public static class CompositeEffectHelper
{
    public static TBag AddGeneral<TBag>(this TBag bag, Action<CombatUnit> action)
        where TBag : CompositeEffect => bag.With(new GeneralEffect(action));

    public static TBag AddAttack<TBag>(this TBag bag, AttackContext context)
        where TBag : CompositeEffect => bag.With(new AttackEffect(context));

    /// <summary>
    /// The context is created while the bundle is being filled, not when the attack lands.
    /// </summary>
    public static TBag AddAttack<TBag>(this TBag bag, CombatUnit attacker, Action<AttackContext> builder)
        where TBag : CompositeEffect => bag.AddAttack(attacker.CreateAttackContext(builder));

    /// <summary>The healer is the skill's owner.</summary>
    public static TBag AddHeal<TBag>(this TBag bag, int amount)
        where TBag : CompositeEffect, ISkillEffect => bag.With(new HealEffect(bag.Owner, amount));

    /// <summary>
    /// TEnchant is the argument's static type, so a variable typed as plain IEnchant yields an
    /// effect that no longer matches IEnchantEffect of the concrete kind.
    /// </summary>
    public static TBag AddEnchant<TBag, TEnchant>(this TBag bag, TEnchant enchant)
        where TBag : CompositeEffect
        where TEnchant : IEnchant => bag.With(new EnchantEffect<TEnchant>(enchant));

    public static TBag AddDisenchant<TBag>(this TBag bag, Func<IEnchant, bool> predicate)
        where TBag : CompositeEffect => bag.With(new DisenchantEffect(predicate));

    /// <summary>
    /// Returning TBag instead of CompositeEffect keeps the caller's type along the chain; AddHeal
    /// relies on it, since it needs an ISkillEffect to find the healer.
    /// </summary>
    private static TBag With<TBag>(this TBag bag, ICombatUnitEffect effect)
        where TBag : CompositeEffect
    {
        bag.Add(effect);
        return bag;
    }
}
