using Tavren.Battles;

namespace Tavren.Sigils;

/// <summary>When a sigil fires.</summary>
public abstract class SigilConditionMaster : SigilMaster
{
    public abstract bool When(CombatUnit unit);
}
