using Tavren.Math;

namespace Tavren.Battles.AI;

/// <summary>What an action would achieve, as one score. It draws, if at all, from the generator that it is given.</summary>
public interface ITurnActionEffect
{
    Fuzzy.Value Eval(IRandomNumberGenerator rng);
}
