/*
 * Taunts the foes and shields the guardian for the same number of turns. After the animation, Play
 * bestows one PreventEnchant on the guardian and then one Enchant on each target, which names the
 * guardian as its Taunter. TauntTurns sets the length of both, so changing it moves the protection
 * along with the taunt.
 */
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>A roar that draws every foe's attacks to the guardian, who takes less damage meanwhile.</summary>
public sealed class Ch008Skill1 : Ch008Skill, ISkillSlot1
{
    public int TauntTurns { get; init; }

    public float PreventRate { get; init; }

    public override IEnumerable<string> Problems() => [.. Governing(TauntTurns), .. Lowering(PreventRate)];

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TurnAction.Just(new TurnAction(unit, this, AllFoeUnits(unit).Normal()));

    public sealed class TurnAction(CombatUnit active, Ch008Skill1 skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<TurnAction, Ch008Skill1>(active, skill, targets), IRescueAction
    {
        public override TurnActionEfficacy Efficacy() =>
            Rated(Targets, rating => rating.DebuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            await Animate(facilitator, animator => animator.PlaySkill1());
            // Bestowed once and outside the loop, so the protection does not grow with the number
            // of foes.
            this.Bestow(new PreventEnchant(Active, Skill));
            foreach (var target in Targets)
            {
                this.Bestow(new Enchant(target, Skill, Active));
            }

            Wait();
            await approached.Leave();
        }
    }

    public sealed class Enchant(CombatUnit target, Ch008Skill1 skill, CombatUnit caster)
        : SkillEnchant<Enchant>(target, skill.TauntTurns, EnchantIconType.Taunt), ITauntEnchant
    {
        public CombatUnit Taunter => caster;
    }

    public sealed class PreventEnchant(CombatUnit target, Ch008Skill1 skill)
        : SkillEnchant<PreventEnchant>(target, skill.TauntTurns, EnchantIconType.Target, "ダメージ軽減"), IDamageRagulatorEnchant
    {
        /// <summary>
        /// Gives the change to the damage and not the damage left over: a rate of -0.5 turns 80 of
        /// a kind into -40. True damage is set to 0 in the change, so the enchant leaves it as it
        /// was.
        /// </summary>
        public Damages.Diff AdjustDamage(Damages rawDamage, AttackContext context) =>
            (rawDamage.ToDiff() * skill.PreventRate) with { TrueDamage = 0 };
    }
}
