using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>What a party member carries from one battle of a run to the next.</summary>
public sealed class UnitCondition
{
    public required HealthState Health { get; init; }

    /// <summary>In the order taken; one taken twice acts twice.</summary>
    public IReadOnlyList<IBattleEnchantRelic> Relics { get; init; } = [];

    public static UnitCondition Best() => new() { Health = HealthState.Full };
}

/// <summary>Derives a new condition from an old one.</summary>
public static class UnitConditionHelper
{
    public static UnitCondition UpdateHealth(this UnitCondition condition, Func<HealthState, HealthState> newHealth) =>
        new() { Health = newHealth(condition.Health), Relics = condition.Relics };

    public static UnitCondition Rest(this UnitCondition condition, float healRate) => condition.UpdateHealth(health => health.Rest(healRate));

    public static UnitCondition AppendRelic(this UnitCondition condition, IBattleEnchantRelic relic) =>
        new() { Health = condition.Health, Relics = [.. condition.Relics, relic] };
}
