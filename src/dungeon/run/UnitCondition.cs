using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>What a party member carries from one battle of a run to the next.</summary>
public sealed class UnitCondition
{
    public required HealthState Health { get; init; }

    /// <summary>In the order taken; one taken twice acts twice.</summary>
    public IReadOnlyList<IBattleEnchantRelic> Relics { get; init; } = [];

    public static UnitCondition Best() => new() { Health = HealthState.Full };

    /// <summary>Some health out of the most that a unit has in battle, to which its equipment and the run's relics add.</summary>
    public static UnitCondition Wounded(ICombatUnitConvertible unit, int health, IEnumerable<Relic> relics)
    {
        var whole = new UnitCondition { Health = HealthState.Full, Relics = [.. relics.OfType<IBattleEnchantRelic>()] };
        var fighter = new Battlefield(StandardRandom.Create(0)).Deploy(TeamId.Blue, default, unit, new DungeonEngageContext(whole));
        fighter.Ready();
        return new() { Health = HealthState.Hurt(fighter.MaxHealth, health) };
    }
}

/// <summary>Derives a new condition from an old one.</summary>
public static class UnitConditionHelper
{
    public static UnitCondition UpdateHealth(this UnitCondition condition, Func<HealthState, HealthState> newHealth) =>
        new() { Health = newHealth(condition.Health), Relics = condition.Relics };

    public static UnitCondition Rest(this UnitCondition condition, float healRate) =>
        condition.UpdateHealth(health => health.Rest(healRate));

    public static UnitCondition AppendRelic(this UnitCondition condition, IBattleEnchantRelic relic) =>
        new() { Health = condition.Health, Relics = [.. condition.Relics, relic] };
}
