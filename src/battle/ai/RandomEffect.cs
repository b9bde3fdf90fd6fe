using Tavren.Math;

namespace Tavren.Battles.AI;

/// <summary>Anything from nothing to everything, alike: how a confused unit rates each of its actions.</summary>
public sealed record RandomEffect : ITurnActionEffect
{
    public static RandomEffect Default { get; } = new();

    /// <summary>Takes exactly one draw.</summary>
    public Fuzzy.Value Eval(IRandomNumberGenerator rng) => Fuzzy.RandomRange(rng, 0, 1);
}
