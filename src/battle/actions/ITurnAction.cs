using Tavren.Battles.AI;

namespace Tavren.Battles;

/// <summary>Something that a unit can do in its turn.</summary>
public interface ITurnAction
{
    CombatUnit Active { get; }

    /// <summary>The wait turns that playing it costs.</summary>
    int TurnCost { get; }

    Task Play(IBattleFacilitator facilitator, TurnAction.DirectingOption option);

    /// <summary>What it would achieve. This may draw from the battle's random source.</summary>
    TurnActionEfficacy Efficacy();
}

/// <summary>An action that uses a skill, the default attack included.</summary>
public interface ISkillAction : ITurnAction
{
    Skill Skill { get; }
}

/// <summary>An action that uses a skill of a known kind.</summary>
public interface ISkillAction<out TSkill> : ISkillAction
{
    new TSkill Skill { get; }
}

/// <summary>An action aimed at units, which taunts and sigils can therefore steer.</summary>
public interface ITargetAction : ITurnAction;

/// <summary>An action aimed at one unit.</summary>
public interface ISingleTargetAction : ITargetAction
{
    CombatUnit Target { get; }
}

/// <summary>An action aimed at a group.</summary>
public interface IMultiTargetAction : ITargetAction
{
    IEnumerable<CombatUnit> Targets { get; }
}
