/*
 * Lets the guardian raise armor and magic resistance for Turns, with no other target to choose.
 * Play pays, waits for the animation and then bestows one Enchant, which works out both bonuses
 * from the wearer's base values whenever it is asked.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Hardens the guardian's scales against both kinds of attack.</summary>
public sealed class Ch008Skill2 : Ch008Skill, ISkillSlot2
{
    public float PdRate { get; init; }

    public float MdRate { get; init; }

    public int Turns { get; init; }

    public override IEnumerable<string> Problems() => Lasting(Turns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) => TurnAction.Just(new TurnAction(unit, this));

    /// <summary>
    /// Passes active as the target as well, so the rules of a one-target action apply to the
    /// guardian alone.
    /// </summary>
    public sealed class TurnAction(CombatUnit active, Ch008Skill2 skill)
        : SingleTargetAction<TurnAction, Ch008Skill2>(active, skill, active), IProtectAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(Active, rating => rating.BuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await facilitator.ApproachWhole(Active);
            Pay();
            await Animate(facilitator, animator => animator.PlaySkill2());
            this.Bestow(new Enchant(Active, Skill));
            await approached.Leave();
            Wait();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch008Skill2 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.DefenceBuff, "防御力上昇"),
            IArmorEnchant,
            IMagicResistanceEnchant,
            IBuffEnchant
    {
        /// <summary>
        /// PdRate is a share of the base armor and not a flat amount: 0.5 on a base of 40 adds 20.
        /// Magic resistance follows the same pattern with MdRate.
        /// </summary>
        public int AdditionalArmor() => (skill.PdRate * Target.BaseArmor).ToInt();

        public int AdditionalMagicResistance() => (skill.MdRate * Target.BaseMagicResistance).ToInt();
    }
}
