namespace Tavren.Battles;

/// <summary>An action that uses a skill and costs the wait turns that the skill asks.</summary>
public abstract class ActiveSkillAction<TSelf, TSkill>(CombatUnit active, TSkill skill) : TurnAction<TSelf>(active), ISkillAction<TSkill>
    where TSelf : ActiveSkillAction<TSelf, TSkill>
    where TSkill : Skill, IActiveSkill
{
    public TSkill Skill { get; } = skill;

    public override int TurnCost => this.WTCost();

    Skill ISkillAction.Skill => Skill;
}
