/*
 * Leaves the choice to the predicate and the removal to the unit; the result names this effect but
 * does not tell what was removed.
 */
namespace Tavren.Battles;

/// <summary>Removes every enchantment that matches.</summary>
public sealed class DisenchantEffect(Func<IEnchant, bool> predicate) : CombatUnitEffect<DisenchantEffect.Result>
{
    public Func<IEnchant, bool> Predicate => predicate;

    public override Result AffectTo(CombatUnit unit)
    {
        unit.RemoveEnchantIs(predicate);
        return new Result(this);
    }

    public sealed class Result(DisenchantEffect affector) : CombatUnitAffected<DisenchantEffect>(affector);
}
