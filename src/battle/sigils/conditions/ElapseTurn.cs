using Tavren.Battles;
using Tavren.Sigils;

namespace Tavren.Sigil.Condition;

/// <summary>The bearer has acted at least so many times.</summary>
public sealed class ElapseTurn : SigilConditionMaster
{
    public int Turn { get; init; }

    public override bool When(CombatUnit unit) => unit.ActivatedTurns >= Turn;
}
