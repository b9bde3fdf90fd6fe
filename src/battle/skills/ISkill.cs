namespace Tavren.Battles;

/// <summary>Any skill.</summary>
public interface ISkill
{
    string Title { get; }
}

/// <summary>A skill that offers actions.</summary>
public interface ICastableSkill : ISkill
{
    /// <summary>What the unit could do with it now: one action for each possible target or group.</summary>
    IEnumerable<ITurnAction> CastableActions(CombatUnit unit);
}

/// <summary>A skill with a cost in wait turns.</summary>
public interface IActiveSkill : ISkill
{
    /// <summary>Before the unit's enchantments adjust it.</summary>
    int WTCost(CombatUnit active);
}

/// <summary>A skill whose every hit is the same attack.</summary>
public interface ISimpleAttackSkill : ISkill
{
    AttackPower BaseAttackPower(CombatUnit active);

    /// <summary>Adds the skill's tags, and what it leaves on a unit that it hits.</summary>
    void Append(AttackContext attacking);
}

/// <summary>A skill that shows a banner when it is used.</summary>
public interface ICutInSkill : ISkill
{
    /// <summary>The cut-in's asset key.</summary>
    string CutIn { get; }
}
