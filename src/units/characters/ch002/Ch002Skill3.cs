/*
 * Offers the enchant to each targetable friend who does not hold it yet, so an offer never renews
 * one that is still running. The action pays, plays its motion and bestows the enchant, which then
 * answers with an extra share of whatever base amount it is asked about.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Makes a friend regain skill points faster.</summary>
public sealed class Ch002Skill3 : Ch002Skill, ISkillSlot3
{
    public int Turns { get; init; }

    public float SpRegenRate { get; init; }

    /// <summary>
    /// Turns is the only setting checked here; SpRegenRate goes unchecked into the enchant.
    /// </summary>
    public override IEnumerable<string> Problems() => Lasting(Turns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        FriendsWithout<Enchant>(unit).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch002Skill3 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch002Skill3>(active, skill, target), IProtectAction, IRescueAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(Target, rating => rating.BuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            await Animate(facilitator, animator => animator.PlaySkill1());
            this.Bestow(new Enchant(Target, Skill));
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch002Skill3 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.SPRegen, "SP回復強化"), ISPRegenEnchant
    {
        /// <summary>
        /// Gives the extra alone, not the total: a rate of 0.5 on a base amount of 10 gives 5, not
        /// 15. A base amount of 0 gives 0.
        /// </summary>
        public int AdditionalRegenAmount(int baseAmount) => (skill.SpRegenRate * baseAmount).ToInt();
    }
}
