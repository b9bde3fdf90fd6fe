namespace Tavren.Battles.AI;

/// <summary>Tells what an action of a kind would achieve.</summary>
public interface ITurnActionEstimater<in T>
    where T : ITurnAction
{
    ITurnActionEffect Estimate(T action);
}
