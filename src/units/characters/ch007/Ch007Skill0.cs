/*
 * Offers a single action that covers the caster's foes as a group, then pays, plays the animation
 * and strikes them together. Append adds the confusion to the attack as a factory, which makes an
 * Enchant for the context's target that lasts ConfusionTurns.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Strikes every living foe, and confuses each one that it hits.</summary>
public sealed class Ch007Skill0 : Ch007Skill, ISkillSlot0, ICutInSkill
{
    public int ConfusionTurns { get; init; }

    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    public override void Append(AttackContext attacking)
    {
        base.Append(attacking);
        // The lambda reads attacking.Target when it is run and not here, so the enchant goes to
        // the target that the context holds at that moment.
        attacking.AddSpellEffectEnchanting(() => new Enchant(attacking.Target, this));
    }

    public override IEnumerable<string> Problems() => Governing(ConfusionTurns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) => Action.Just(new Action(unit, this, AllFoeUnits(unit)));

    public sealed class Action(CombatUnit active, Ch007Skill0 skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<Action, Ch007Skill0>(active, skill, targets), IAggroAction, IDebuffAction
    {
        /// <summary>
        /// Rates each foe as a blow of its own with a weak debuff, where the hexes on one foe count
        /// a medium one.
        /// </summary>
        public override TurnActionEfficacy Efficacy() =>
            Rated(Targets.Select(target => this.Blow(target).DebuffBy(BuffPower.Weak).Build()));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            await this.PlayCutIn(facilitator);
            Pay();
            await Animate(facilitator, animator => animator.PlaySkill0());
            this.Strike(Targets);
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch007Skill0 skill)
        : SkillEnchant<Enchant>(target, skill.ConfusionTurns, EnchantIconType.Confuse), IConfusionEnchant;
}
