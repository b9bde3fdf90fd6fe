/*
 * Offers one action for each group of foes that a melee column can reach. The action rates itself
 * by the blows it would deal to that group, then pays, approaches and strikes the group whenever
 * the motion reports a hit. Whether the user is unleashed is read from the enchant of Ch001Skill0
 * each time the power is computed.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>Sweeps the foremost line of foes. It grows with the base attack only, so buffs do not raise it.</summary>
public sealed class Ch001Skill1 : Ch001Skill, ISkillSlot1, ISimpleAttackSkill
{
    public int PaDamage { get; init; }

    public int PaDamagePerLevel { get; init; }

    public float PaRate { get; init; }

    /// <summary>What the power is multiplied by while its user is unleashed.</summary>
    public float IncreaseRate { get; init; } = 1;

    /// <summary>
    /// The factor multiplies the whole amount, flat and level parts included: 120 at an
    /// IncreaseRate of 1.5 becomes 180.
    /// </summary>
    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.PhysicalOnly(DamageFormula.Amount(PaDamage, PaDamagePerLevel, PaRate, active.Level, active.BaseAttackDamage))
        * (IsUnleashed(active) ? IncreaseRate : 1);

    public void Append(AttackContext attacking)
    {
        attacking.SkillMelee();
        attacking.SpellEffect();
    }

    /// <summary>
    /// Below 1, unleashing would weaken the sweep; the default of 1 passes and changes nothing.
    /// </summary>
    public override IEnumerable<string> Problems() => IncreaseRate < 1 ? ["increaseRate is a factor, and must be at least 1"] : [];

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForAreaSkill(unit, Range.Melee, Area.Column).Select(group => new TurnAction(unit, this, group));

    public sealed class TurnAction(CombatUnit active, Ch001Skill1 skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<TurnAction, Ch001Skill1>(active, skill, targets), IAggroAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(Targets.Select(target => this.Blow(target).Build()));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            // Each reported hit strikes all the targets, so a second marker in the motion would
            // double the strikes.
            await facilitator.MotionHandler<Ch001Motion.IHandler>(Active).PlaySkill1().OnEach(_ => this.Strike(Targets));
            await approached.Leave();
            Wait();
        }
    }
}
