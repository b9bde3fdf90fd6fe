/*
 * Strikes one foe in the course of a dash and then raises the striker's own attack. The action
 * closes in, then runs two tasks side by side: Dash moves the body past the target while the
 * motion's hit event sets off the strike. Only when both are done does the unit return to its
 * place and receive BuffEnchant.
 */
using Tavren.Battles.AI;
using Tavren.Characters;

namespace Tavren.Battles.Units.Alpha;

/// <summary>Dashes through a foe; the striker's attack rises once he is back in his place.</summary>
public sealed class Ch003Skill3 : AlphaStrike, ISkillSlot3
{
    private const float DISTANCE = 2;
    /// <summary>
    /// Must fit the clip, which starts at the same time as the dash: the body stands for 0.7
    /// seconds, moves for 0.1 and arrives at about 0.8.
    /// </summary>
    private const float WIND_UP_SECONDS = 0.7f;
    private const float DASH_SECONDS = 0.1f;
    private const float OVERSHOOT = 0.8f;

    public float IncreaseADRate { get; init; }

    public int IncreaseTurns { get; init; }

    public override IEnumerable<string> Problems() => Lasting(IncreaseTurns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range).Select(target => new Action(unit, this, target));

    public sealed class Action(CombatUnit active, Ch003Skill3 skill, CombatUnit target)
        : SingleTargetAction<Action, Ch003Skill3>(active, skill, target), IMeleeAttackAction, IAggroAction
    {
        /// <summary>
        /// Two ratings in one: the buff counts for the user and the blow for the foe.
        /// </summary>
        public override TurnActionEfficacy Efficacy() => Rated([TargetEfficacy.On(Active).BuffBy(BuffPower.Medium), this.Blow(Target)]);

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachTarget(Active, Target, DISTANCE);
            // Waits for both tasks, since leaving while the dash still ran would have two
            // movements pulling at one body.
            await Task.WhenAll(
                facilitator.Play(Dash),
                facilitator.MotionHandler<Ch003Motion.IHandler>(Active).PlaySkill3().OnEach(_ => this.Strike(Target)));
            await approached.Leave();
            // Comes after the strike, so the bonus does not strengthen the hit of the same action.
            this.Bestow(new BuffEnchant(Active, Skill.IncreaseTurns, Skill));
            Wait();
        }

        /// <summary>
        /// The end point lies OVERSHOOT past the target, in the direction that Ahead derives from
        /// the attacker's team.
        /// </summary>
        private async Task Dash(BattleFacilitator.PlayContext context)
        {
            // Read before the wait: a target that the hit takes off the field loses its body.
            var beyond = context.BodyFor(Target).Transform.Position.Ahead(Active.TeamId, OVERSHOOT);
            await context.Clock.Delay(WIND_UP_SECONDS);
            await context.BodyFor(Active).Transform.MoveTo(beyond, DASH_SECONDS);
        }
    }

    public sealed class BuffEnchant(CombatUnit target, int turns, Ch003Skill3 skill)
        : SkillEnchant<BuffEnchant>(target, turns, EnchantIconType.AttackBuff), IAttackDamageEnchant, IBuffEnchant
    {
        /// <summary>
        /// A rate of 0.25 on a base attack of 80 adds 20.
        /// </summary>
        public int AdditionalAttackDamage() => (skill.IncreaseADRate * Target.BaseAttackDamage).ToInt();
    }
}
