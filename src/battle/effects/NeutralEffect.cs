/*
 * Leaves the unit untouched and returns a result that names only this effect; it holds no state,
 * so one instance can be shared.
 */
namespace Tavren.Battles;

/// <summary>What a cancelled effect is replaced with.</summary>
public sealed class NeutralEffect : CombatUnitEffect<NeutralEffect.Result>
{
    public static readonly NeutralEffect Instance = new();

    private NeutralEffect()
    {
    }

    public override Result AffectTo(CombatUnit unit) => new(this);

    public sealed class Result(NeutralEffect affector) : CombatUnitAffected<NeutralEffect>(affector);
}
