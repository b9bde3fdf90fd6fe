namespace Tavren.Battles;

/// <summary>Something that can be applied to a unit, always through <see cref="CombatUnit.Affect"/>.</summary>
public interface ICombatUnitEffect
{
    ICombatUnitAffected AffectTo(CombatUnit unit);
}

/// <summary>An effect with a known kind of result.</summary>
public interface ICombatUnitEffect<out TResult> : ICombatUnitEffect
    where TResult : ICombatUnitAffected
{
    new TResult AffectTo(CombatUnit unit);
}

/// <summary>The base of the effects.</summary>
public abstract class CombatUnitEffect<TResult> : ICombatUnitEffect<TResult>
    where TResult : ICombatUnitAffected
{
    public abstract TResult AffectTo(CombatUnit unit);

    ICombatUnitAffected ICombatUnitEffect.AffectTo(CombatUnit unit) => AffectTo(unit);
}
