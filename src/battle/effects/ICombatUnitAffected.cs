namespace Tavren.Battles;

/// <summary>The result of applying an effect, which names that effect.</summary>
public interface ICombatUnitAffected
{
    ICombatUnitEffect Affector { get; }
}

/// <summary>The result of a known kind of effect.</summary>
public interface ICombatUnitAffected<out TAffector> : ICombatUnitAffected
    where TAffector : ICombatUnitEffect
{
    new TAffector Affector { get; }
}

/// <summary>The base of the results.</summary>
public abstract class CombatUnitAffected<TAffector>(TAffector affector) : ICombatUnitAffected<TAffector>
    where TAffector : ICombatUnitEffect
{
    public TAffector Affector => affector;

    ICombatUnitEffect ICombatUnitAffected.Affector => affector;
}
