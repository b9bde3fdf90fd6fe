namespace Tavren.Battles.AI;

/// <summary>Knows nothing of any action, so leaves each to chance.</summary>
public sealed class RandomTurnActionEstimator<T> : ITurnActionEstimater<T>
    where T : ITurnAction
{
    public static RandomTurnActionEstimator<T> Instance { get; } = new();

    private RandomTurnActionEstimator()
    {
    }

    public ITurnActionEffect Estimate(T action) => RandomEffect.Default;
}
