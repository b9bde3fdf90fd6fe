/*
 * Scores a wait at the fuzzy minimum, without drawing from the generator.
 */
using Tavren.Math;

namespace Tavren.Battles.AI;

/// <summary>Waiting achieves nothing.</summary>
public sealed record WaitActionEffect : ITurnActionEffect
{
    public Fuzzy.Value Eval(IRandomNumberGenerator rng) => Fuzzy.Min;
}
