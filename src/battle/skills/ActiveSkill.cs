namespace Tavren.Battles;

/// <summary>A skill that is used in place of the default attack, at a cost in wait turns of its own.</summary>
public abstract class ActiveSkill : Skill, IActiveSkill, ICastableSkill
{
    public abstract int WTCost(CombatUnit active);

    public abstract IEnumerable<ITurnAction> CastableActions(CombatUnit unit);
}
