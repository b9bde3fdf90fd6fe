using Tavren.Assets;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>A skill of a character or an enemy: it has costs and an effect list, and is offered only when it can be paid for.</summary>
public abstract class UnitSkill : ActiveSkill, ISelfChecking, IShownSkill
{
    /// <summary>Wait turns on top of the unit's own wait.</summary>
    public int TurnCost { get; init; }

    public int ManaCost { get; init; }

    [AssetKey(AssetKinds.Effects)]
    public string? Vfx { get; init; }

    /// <summary>The skill points that using it now would cost, before the unit's enchantments adjust them.</summary>
    public virtual int SPCost(CombatUnit active) => ManaCost;

    public override int WTCost(CombatUnit active) => active.WaitTurn + TurnCost;

    public sealed override IEnumerable<ITurnAction> CastableActions(CombatUnit unit) => unit.CanPaySPCost(SPCost(unit)) ? Offers(unit) : [];

    public virtual IEnumerable<string> Problems() => [];

    protected static IEnumerable<string> Lasting(int turns) => turns < 1 ? ["an enchantment must last at least 1 turn"] : [];

    /// <summary>An enchantment ends before its last turn's action is chosen, so one that governs the choice needs two.</summary>
    protected static IEnumerable<string> Governing(int turns) => turns < 2 ? ["an enchantment of 1 turn governs no action"] : [];

    protected static IEnumerable<string> Lowering(float rate) => rate < 0 ? [] : ["a rate that lowers a value must be negative"];

    /// <summary>The actions open to a unit that can pay.</summary>
    protected abstract IEnumerable<ITurnAction> Offers(CombatUnit unit);
}
