/*
 * Deals one melee blow whose power grows with the mana spent on it. Offers makes one TurnAction
 * per melee target; its Play shows the cut-in, notes the mana, pays, approaches and then follows
 * the moments of Ch005Motion.Skill0. Each moment may start a movement of the kicker's body, and
 * Finish also lands the blow. The movements run beside the motion and are gathered in a list, so
 * Play awaits them before she walks back.
 */
using System.Numerics;
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>A flying kick that spends every skill point, and is as strong as the points spent.</summary>
public sealed class Ch005Skill0 : Ch005Kick, ISkillSlot0, ICutInSkill
{
    private const float MANA_FOR_FULL_POWER = 70;
    private const float JUMP_SHARE = 0.3f;
    private const float JUMP_SECONDS = 8 / 30f;
    private const float KICK_SECONDS = 0.1f;
    private const float LANDING_SECONDS = 11 / 30f;
    private const float LANDING_DISTANCE = 1.5f;

    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    public MovingCurve KickMovingCurve { get; init; } = MovingCurve.Linear;

    /// <summary>
    /// The price is whatever she holds at the moment of asking, so it changes as soon as her mana
    /// does.
    /// </summary>
    public override int SPCost(CombatUnit active) => active.Mana;

    /// <summary>
    /// Dividing by a float keeps the fraction: 35 mana gives half of KickPower, 70 gives all of it
    /// and 105 gives one and a half times, as nothing here caps the share.
    /// </summary>
    public AttackPower BaseAttackPower(CombatUnit active, int consumedMana) => KickPower(active) * (consumedMana / MANA_FOR_FULL_POWER);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Melee).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch005Skill0 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch005Skill0>(active, skill, target), IMeleeAttackAction, IAggroAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target, Skill.BaseAttackPower(Active, Active.Mana)));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            await this.PlayCutIn(facilitator);
            // Read before Pay, because the cost is her whole mana and Land needs the amount she
            // had before it was spent.
            var remainMana = Active.Mana;
            Pay();
            using (facilitator.FocusCamera(Active))
            {
                var approached = await facilitator.ApproachWhole(Active);

                // The motion does not wait for the moves that it starts.
                var moves = new List<Task>();
                await facilitator.MotionHandler<Ch005Motion.IHandler>(Active).PlaySkill0().OnEach(moment =>
                {
                    if (moment == Ch005Motion.Skill0.Finish)
                    {
                        Land(remainMana);
                    }

                    moves.Add(facilitator.Play(context => Move(context, moment)));
                });
                // Leaving before these tasks end would let a late jump or landing move the body
                // while she is already on her way back.
                await Task.WhenAll(moves);
                await approached.Leave(UnitStep.Approached.AllThroughBackWays);
            }

            Wait();
        }

        protected override string NumberedHitEvent => Ch003Motion.SKILL0_HIT_EVENT;

        private void Land(int consumedMana) => Target.Affect(this.CreateSkillEffect().AddAttack(Active, attack =>
        {
            attack.PowerIs(Skill.BaseAttackPower(Active, consumedMana));
            attack.To(Target);
            attack.SkillMelee();
            attack.SpellEffect();
        }));

        /// <summary>
        /// Both positions are read anew at each moment, so a move starts from where the body is by
        /// then. With the kicker at 0 and the target at 10, the jump goes to 3, the kick to 10, and
        /// the landing to a spot 1.5 ahead of the target on its team's side. Aerial and Hit move
        /// nothing.
        /// </summary>
        private Task Move(BattleFacilitator.PlayContext context, Ch005Motion.Skill0 moment)
        {
            var kicker = context.BodyFor(Active).Transform;
            var aim = context.BodyFor(Target).Transform.Position;
            return moment switch
            {
                Ch005Motion.Skill0.Jump => kicker.MoveTo(Vector3.Lerp(kicker.Position, aim, JUMP_SHARE), JUMP_SECONDS),
                Ch005Motion.Skill0.Kick => kicker.MoveTo(aim, KICK_SECONDS, Skill.KickMovingCurve.Evaluate),
                Ch005Motion.Skill0.Finish => kicker.MoveTo(aim.Ahead(Target.TeamId, LANDING_DISTANCE), LANDING_SECONDS),
                _ => Task.CompletedTask,
            };
        }
    }
}
