using Tavren.Battles;

namespace Tavren.Sigils;

/// <summary>Which of the fitting actions a sigil accepts, and which of those it prefers.</summary>
public abstract class SigilTargetMaster : SigilMaster
{
    public virtual bool IsSatisfy(ITurnAction candidate) => true;

    public virtual int Popularity(CombatUnit targetUnit) => 0;

    /// <summary>That of its best target; 0 for an action that has none.</summary>
    public int Popularity(ITurnAction candidate) =>
        candidate is ITargetAction aimed ? aimed.AllTargets().Select(Popularity).DefaultIfEmpty().Max() : 0;
}
