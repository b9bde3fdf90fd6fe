/*
 * Plays a chain of three kicks, choosing a target at random for each. Play draws the first target
 * and then reacts to the moments of Ch005Motion.Skill1: attack places her before the target,
 * hitting announces the blow, hit strikes, and move draws the next target. The target is a local
 * variable that changes only on a move, so all the moments of one kick share it. Report sends the
 * announcements through her body as payload records, and Direction subscribes to those record
 * types to show the effects.
 */
using R3;
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters.VisualEffects;

namespace Tavren.Characters;

/// <summary>Three kicks, each on a living foe drawn at random.</summary>
public sealed class Ch005Skill1 : Ch005SimpleKick, ISkillSlot1
{
    private const int HITS = 3;
    private const float APPROACH_DISTANCE = 3;
    private const float KICK_DISTANCE = 1.5f;

    /// <summary>The kicks that the chain strikes, as it is authored; the chain's motion decides them.</summary>
    public int Hits { get; init; } = HITS;

    /// <summary>
    /// The number of kicks is fixed by the motion's moments, so authoring another value of Hits
    /// does not change the chain; it only yields this message.
    /// </summary>
    public override IEnumerable<string> Problems() => Hits == HITS ? [] : [$"the chain strikes {HITS} times, not {Hits}"];

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TurnAction.Just(new TurnAction(unit, this, AllFoeUnits(unit)));

    public sealed class TurnAction(CombatUnit active, Ch005Skill1 skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<TurnAction, Ch005Skill1>(active, skill, targets), IMeleeAttackAction, IAggroAction
    {
        /// <summary>Expects the kicks to go round the foes in order.</summary>
        public override TurnActionEfficacy Efficacy() =>
            Rated(Enumerable.Repeat(Targets, HITS).SelectMany(round => round).Take(HITS).Select(target => this.Blow(target).Build()));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active, APPROACH_DISTANCE);
            var target = NextTarget();
            await facilitator.MotionHandler<Ch005Motion.IHandler>(Active).PlaySkill1().OnEach(moment =>
            {
                // Only moves have an index here: Move1 is 0, Move2 is 1 and Move3 is 2. Every
                // other moment falls to the branch below, which does nothing while there is no
                // target.
                if (moment.Move() is { } index)
                {
                    // After the last kick, at index 2, nothing is drawn, so the report carries no
                    // next target.
                    var next = index < HITS - 1 ? NextTarget() : null;
                    Report(facilitator, new Ch005Skill1Moving(index, target, next));
                    target = next;
                }
                else if (target is not null)
                {
                    Kick(facilitator, moment, target);
                }
            });
            await approached.Leave(UnitStep.Approached.AllThroughBackWays);
            Wait();
        }

        protected override void Direction(DirectionContext context, BattleVFX vfx)
        {
            base.Direction(context, vfx);
            // Hit effects are picked by the prefix of their authored name, so renaming an effect
            // can drop it from the kicks.
            var hitEffects = vfx.Timed(BattleVFX.TimingEvent.Custom).Where(each => each.Name.StartsWith("ヒット", StringComparison.Ordinal));
            context.Events.InPlaying<Ch005Skill1Moving>().Args()
                .Where(moving => moving.NeedMoving)
                .Subscribe(_ => Show(vfx.Custom("移動"), context.ActiveBody()))
                .AddTo(context.DisposeBag);
            context.Events.InPlaying<Ch005Skill1Hitting>().Args()
                .Subscribe(hitting => Show(hitEffects, context.FindBody(hitting.Target)))
                .AddTo(context.DisposeBag);

            void Show(IEnumerable<BattleVFX.VFXDef> effects, ICombatUnitBodyWithSubstance body)
            {
                foreach (var effect in effects)
                {
                    // The report already marks the right instant, so the authored delay is set to
                    // zero; the effect is attached to a part of the body instead of the world.
                    body.PlayEffect(effect with { Delay = 0, IsWorld = false }, context.VFX.FindParent(body, effect.ParentBone));
                }
            }
        }

        /// <summary>
        /// The same foe may be drawn twice running. Each draw advances the field's generator, so
        /// adding or dropping one shifts the random results that follow.
        /// </summary>
        private CombatUnit? NextTarget() => Targets.Random(Active.Field.RNG);

        /// <summary>
        /// The three kinds of moment exclude one another, and each kick passes through them in the
        /// order attack, hitting, hit. The hit checks that the target is still alive, since an
        /// earlier kick may have felled it.
        /// </summary>
        private void Kick(IBattleFacilitator facilitator, Ch005Motion.Skill1 moment, CombatUnit target)
        {
            if (moment.IsAttack())
            {
                var place = facilitator.TargetFront(target.TeamId, target.Position, KICK_DISTANCE);
                facilitator.PlayUnitSync(Active, body => body.Transform.Position = place);
            }
            else if (moment.Hitting() is { } index)
            {
                Report(facilitator, new Ch005Skill1Hitting(index, target));
            }
            else if (moment.IsHit())
            {
                this.StrikeIfAlive(target);
            }
        }

        private void Report<TPayload>(IBattleFacilitator facilitator, TPayload payload) =>
            facilitator.PlayUnitSync(Active, body => body.OnTurnActionEvent(Battles.TurnAction.InPlaying(payload)));

        /// <summary>A kick is about to land.</summary>
        public sealed record Ch005Skill1Hitting(int Index, CombatUnit Target);

        /// <summary>A kick is over; there is no next target after the last one, or when no foe is left.</summary>
        public sealed record Ch005Skill1Moving(int Index, CombatUnit? PrevTarget, CombatUnit? NextTarget)
        {
            /// <summary>
            /// From A to A this is true; from A to no one it is false, which is why NeedMoving also
            /// asks for HasNext.
            /// </summary>
            public bool IsSame => NextTarget == PrevTarget;

            public bool IsAnotherTarget => !IsSame;

            public bool HasNext => NextTarget is not null;

            /// <summary>
            /// Decides whether the moving effect is shown: A to B needs it, while A to A and A to
            /// no one do not.
            /// </summary>
            public bool NeedMoving => HasNext && IsAnotherTarget;
        }
    }
}
