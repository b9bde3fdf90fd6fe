namespace Tavren.Battles;

/// <summary>What happens to carried health between battles.</summary>
public static class HealthStateHelper
{
    /// <summary>Regains a share of the maximum; a knocked-out unit comes back to life.</summary>
    public static HealthState Rest(this HealthState healthState, float healRate) => healthState switch
    {
        { IsFull: true } => healthState,
        { Max: { } max } => HealthState.Hurt(max, (healthState.Current ?? 0) + (max * healRate).ToInt()),
        _ => throw new ArgumentException(nameof(healthState)),
    };
}
