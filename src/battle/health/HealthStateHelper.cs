namespace Tavren.Battles;

/// <summary>What happens to carried health between battles.</summary>
public static class HealthStateHelper
{
    /// <summary>A hurt state, with what it carries.</summary>
    public static bool IsHurt(this HealthState healthState, out int max, out int current)
    {
        (max, current) = (healthState.Max ?? 0, healthState.Current ?? 0);
        return healthState is { Max: not null, Current: not null };
    }

    /// <summary>A state that keeps a maximum: a knocked-out one, and a hurt one too, so ask <see cref="IsHurt"/> first.</summary>
    public static bool IsLethal(this HealthState healthState, out int max)
    {
        max = healthState.Max ?? 0;
        return healthState.Max is not null;
    }

    /// <summary>Regains a share of the maximum; a knocked-out unit comes back to life.</summary>
    public static HealthState Rest(this HealthState healthState, float healRate)
    {
        if (healthState.IsFull)
        {
            return healthState;
        }

        if (IsHurt(healthState, out var max, out var current))
        {
            return HealthState.Hurt(max, current + (max * healRate).ToInt());
        }

        return IsLethal(healthState, out max) ? HealthState.Hurt(max, (max * healRate).ToInt()) : throw new ArgumentException(nameof(healthState));
    }
}
