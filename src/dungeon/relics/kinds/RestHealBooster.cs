/*
 * Adds a flat rate to what PlayerState.Rest heals, so 0.2 turns 0.3 into 0.5.
 */
namespace Tavren.Dungeons;

/// <summary>Makes every rest restore more.</summary>
public sealed class RestHealBooster : Relic, IRestHealRelic
{
    public required float increaseHealRate { get; init; }

    public override object[] Parameters() => [increaseHealRate];

    public float AddtionalHealRate(float baseRate) => increaseHealRate;
}
