/*
 * Deals one melee cut that is stronger for each debuff on the target. BaseAttackPower knows only
 * the attacker, so TurnAction.Attacking adds the share that depends on the target. Efficacy and
 * Play both go through Attacking, which keeps the rating and the real blow on the same formula.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>A cut that grows with each debuff on its target.</summary>
public sealed class Ch006Skill1 : Ch006Skill, ISkillSlot1
{
    public int PaDamage { get; init; }

    public int PaDamagePerLevel { get; init; }

    public float PaRate { get; init; }

    public float IncreaseDamageRatePerDebuff { get; init; }

    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.PhysicalOnly(DamageFormula.Amount(PaDamage, PaDamagePerLevel, PaRate, active.Level, active.AttackDamage));

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Melee).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch006Skill1 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch006Skill1>(active, skill, target), IMeleeAttackAction, IAggroAction
    {
        public void Attacking(AttackContext context)
        {
            var power = Skill.BaseAttackPower(Active);
            // The bonus is linear and does not compound: at a rate of 0.1, three debuffs give 1.3
            // times the base power, and none leave it unchanged. The debuffs are counted whenever
            // this runs, so those present at the time of the blow decide.
            context.PowerIs(power + power * (Skill.IncreaseDamageRatePerDebuff * Target.Enchants<IDebuffEnchant>().Length));
            context.To(Target);
            context.SkillMelee();
            context.SpellEffect();
        }

        /// <summary>
        /// Builds an attack context only to read its power, without affecting the target.
        /// </summary>
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target, Active.CreateAttackContext(Attacking).Power));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachTarget(Active, Target);
            await Animate(facilitator, animator => animator.PlaySkill1());
            Target.Affect(this.CreateSkillEffect().AddAttack(Active, Attacking));
            Wait();
            await approached.Leave();
        }
    }
}
