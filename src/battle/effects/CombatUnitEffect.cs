namespace Tavren.Battles;

/// <summary>The effect that does nothing, and the result that says nothing more.</summary>
public static class CombatUnitEffect
{
    public static ICombatUnitEffect Neutral() => NeutralEffect.Instance;

    public sealed class Result<TAffector>(TAffector affector) : CombatUnitAffected<TAffector>(affector)
        where TAffector : ICombatUnitEffect;
}
