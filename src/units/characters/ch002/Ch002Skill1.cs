/*
 * Offers one action for each friend that can be targeted; the action approaches, pays, plays its
 * motion to the end and then heals that friend.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Heals one friend.</summary>
public sealed class Ch002Skill1 : Ch002Heal, ISkillSlot1
{
    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleFriendTargetingSkill(unit).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch002Skill1 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch002Skill1>(active, skill, target), IProtectAction, IRescueAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(Target, rating => rating.HealBy(Skill.Amount(Active)));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            Pay();
            await Animate(facilitator, animator => animator.PlaySkill1());
            // Worked out after the motion from the healer's level and ability power at that time,
            // so it can differ from the amount that Efficacy rated if those have changed since.
            Target.Affect(this.CreateSkillEffect().AddHeal(Skill.Amount(Active)));
            await approached.Leave();
            Wait();
        }
    }
}
