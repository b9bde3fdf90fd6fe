/*
 * Offers a single action that covers the friends as one group. Its turn runs through the cut-in,
 * the approach, the payment and the motion, and then gives each target one effect that both heals
 * and removes debuffs.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Heals every living friend and lifts their debuffs.</summary>
public sealed class Ch002Skill0 : Ch002Heal, ISkillSlot0, ICutInSkill
{
    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TurnAction.Just(new TurnAction(unit, this, AllFriendUnits(unit).Normal()));

    public sealed class TurnAction(CombatUnit active, Ch002Skill0 skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<TurnAction, Ch002Skill0>(active, skill, targets), IProtectAction, IRescueAction
    {
        /// <summary>
        /// Uses the same Amount as the heal itself, so score and result move together when the
        /// formula changes.
        /// </summary>
        public override TurnActionEfficacy Efficacy() =>
            Rated(Targets, rating => rating.HealBy(Skill.Amount(Active)));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            await this.PlayCutIn(facilitator);
            var approached = await facilitator.ApproachWhole(Active);
            Pay();
            await Animate(facilitator, animator => animator.PlaySkill0());
            // Worked out once before the loop, so each target is given the same amount even if an
            // effect on an earlier one changes the healer's stats.
            var amount = Skill.Amount(Active);
            foreach (var target in Targets)
            {
                // The predicate decides which enchants go, so those that IsDebuff rejects are
                // kept.
                target.Affect(this.CreateSkillEffect().AddHeal(amount).AddDisenchant(EnchantHelper.IsDebuff));
            }

            await approached.Leave();
            Wait();
        }
    }
}
