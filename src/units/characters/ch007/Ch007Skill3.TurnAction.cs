/*
 * Plays the delivery of a surprise box to a cell and shows its burst later. Play pays, notes where
 * the caster stands, then follows the moments of her motion: she runs in, the box is deployed as
 * she leaves, and she runs back. The runs go on beside the motion and are awaited together after
 * it. BoxDeployed is raised during Play, while BoxExploded can come many turns later, so Direction
 * keeps listening past the action's end.
 */
using System.Numerics;
using R3;
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters.VisualEffects;
using Tavren.Math;

namespace Tavren.Characters;

public sealed partial class Ch007Skill3
{
    /// <summary>The delivery: the caster runs off her own side, comes in behind the cell, leaves the box and runs back.</summary>
    public sealed class TurnAction(CombatUnit active, Ch007Skill3 skill, TeamCell target)
        : SkillAction<TurnAction, Ch007Skill3>(active, skill)
    {
        /// <summary>
        /// Serves twice in DrawWhim, as the value to start from and as the amount to shake it by.
        /// </summary>
        private const float WHIM = 0.3f;
        private const float STANDING_DISTANCE = 1.5f;
        /// <summary>
        /// Measured from the caster's starting place, while TARGET_WING_DISTANCE is measured from
        /// the place where she sets down the box.
        /// </summary>
        private const float OWN_WING_DISTANCE = 7;
        private const float TARGET_WING_DISTANCE = 5;

        public event Action<Ch007Skill3.BoxDeployed>? BoxDeployed;

        public event Action<Ch007Skill3.BoxExploded>? BoxExploded;

        /// <summary>A cell and not a unit, so neither taunts nor target rules steer this action.</summary>
        public TeamCell Target => target;

        public Observable<Ch007Skill3.BoxDeployed> BoxDeployedAsObservable() =>
            Observable.FromEvent<Ch007Skill3.BoxDeployed>(handler => BoxDeployed += handler, handler => BoxDeployed -= handler);

        public Observable<Ch007Skill3.BoxExploded> BoxExplodedAsObservable() =>
            Observable.FromEvent<Ch007Skill3.BoxExploded>(handler => BoxExploded += handler, handler => BoxExploded -= handler);

        /// <summary>
        /// Compares the caster's side with the cell's. It decides whether she is mirrored on the
        /// way and whether the burst may look like a heal.
        /// </summary>
        private bool CrossesTheField => Active.TeamId.IsOtherSide(target.TeamId);

        /// <summary>Takes two draws: she leaves her presents on a whim.</summary>
        public override TurnActionEfficacy Efficacy() =>
            TurnActionEfficacy.Create(Active, TurnCost, Skill.ManaCost, damage: DrawWhim(), heal: DrawWhim());

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            // The body can be reached only inside the callback, so its position is carried out
            // through this variable. It must be read before the motion starts, since RunBack
            // returns her to this point.
            var origin = Vector3.Zero;
            facilitator.PlayUnitSync(Active, body => origin = body.Transform.Position);
            // The distance is negated to put her behind the cell instead of in front of it.
            var place = facilitator.TargetFront(target.TeamId, target.Position, -STANDING_DISTANCE);

            // The motion does not wait for the runs that it starts.
            var runs = new List<Task>();
            // Set inside the callback at the Leaving moment; if it is still null after the motion,
            // that moment never came.
            Box? box = null;
            facilitator.PlayUnitSync(Active, body => body.PartsBy("Shadow")?.TurnOn());
            // A motion that reports nothing places no box, which the check below reports.
            await facilitator.MotionHandler<Ch007Motion.IHandler>(Active).PlaySkill3().OnEachOrNone(moment =>
            {
                switch (moment)
                {
                    case Ch007Motion.Skill3.Approaching:
                        runs.Add(facilitator.PlayUnit(Active, body => RunIn(body.Transform, origin, place)));
                        break;
                    case Ch007Motion.Skill3.Arrived:
                        facilitator.PlayUnitSync(Active, body => body.PartsBy("Present")?.TurnOn());
                        break;
                    case Ch007Motion.Skill3.Leaving:
                        // The second variable gives the lambda below a box that is not null and is
                        // not reassigned, which the nullable outer one cannot promise.
                        var deployed = box = DeployBox(Active, target, Skill);
                        facilitator.Deploy(deployed);
                        // Comes after Deploy because listeners may ask the payload for the box's
                        // body.
                        facilitator.PlaySync(context => BoxDeployed?.Invoke(new(deployed, context.BodyFor)));
                        facilitator.PlayUnitSync(Active, body => body.PartsBy("Present")?.TurnOff());
                        runs.Add(facilitator.PlayUnit(Active, body => RunBack(body.Transform, origin, place)));
                        break;
                    // Needs no work, but is listed so that it does not fall through to the
                    // exception below.
                    case Ch007Motion.Skill3.Backed:
                        break;
                    default:
                        throw new InvalidOperationException($"Unknown moment of the delivery. {moment}");
                }
            });
            // Both runs must be over before the shadow goes out and the approach is left. A
            // failure in either of them surfaces here.
            await Task.WhenAll(runs);
            facilitator.PlayUnitSync(Active, body => body.PartsBy("Shadow")?.TurnOff());

            var placed = box ?? throw new BattleException("Box no deployed.");
            // The subscription comes before Ready because the event is not replayed: a burst
            // raised before anyone listens would not be shown.
            facilitator.PlaySync(context => placed.ExplodedAsObservable()
                .Subscribe(targets => BoxExploded?.Invoke(new(placed, targets, context.BodyFor))));
            placed.Ready();
            await approached.Leave();
            Wait();
        }

        protected override void Direction(DirectionContext context, BattleVFX vfx)
        {
            context.Events.AnimatorState().OnEnter().Skill3().Subscribe(_ =>
            {
                var caster = context.ActiveBody();
                foreach (var effect in vfx.Timed(BattleVFX.TimingEvent.AnimeEnter))
                {
                    // The with expression changes a copy, so the effect held by vfx keeps its own
                    // IsWorld. The copy is attached to the caster's bone and follows her.
                    caster.PlayEffect(effect with { IsWorld = false }, context.VFX.FindParent(caster, effect.ParentBone));
                }
            }).AddTo(context.DisposeBag);

            // Not in the dispose bag: the box bursts long after this action has ended.
            BoxExplodedAsObservable().Subscribe(exploded => ShowExplosion(vfx, exploded));
        }

        private Fuzzy.Value DrawWhim() => Fuzzy.Of(WHIM).Shake(Active.Field.RNG, WHIM);

        /// <summary>
        /// Spends half of the approach on each leg: from her place off her own side, then from the
        /// wing behind the cell to the standing place. Between the two she jumps, by way of
        /// Reenter.
        /// </summary>
        private async Task RunIn(ITransform caster, Vector3 origin, Vector3 place)
        {
            const float LEG_SECONDS = Ch007Motion.Skill3ApproachingDuration / 2;
            await caster.MoveTo(DisappearedPlace(origin), LEG_SECONDS);
            Reenter(caster, place.Ahead(target.TeamId, -TARGET_WING_DISTANCE));
            await caster.MoveTo(place, LEG_SECONDS);
        }

        /// <summary>
        /// Runs the same path in reverse, and its call of Reenter undoes the mirroring that RunIn
        /// left on her.
        /// </summary>
        private async Task RunBack(ITransform caster, Vector3 origin, Vector3 place)
        {
            const float LEG_SECONDS = Ch007Motion.Skill3LeavingDuration / 2;
            await caster.MoveTo(place.Ahead(target.TeamId, -TARGET_WING_DISTANCE), LEG_SECONDS);
            Reenter(caster, DisappearedPlace(origin));
            await caster.MoveTo(origin, LEG_SECONDS);
        }

        /// <summary>Off the field beyond her own side, where she vanishes and comes back.</summary>
        private Vector3 DisappearedPlace(Vector3 origin) => origin.Ahead(Active.TeamId, -OWN_WING_DISTANCE);

        private void Reenter(ITransform caster, Vector3 wing)
        {
            // Each crossing flips the sign of the y angle and the x scale, so two calls cancel
            // out: an angle of 30 becomes -30 and then 30 again, a scale of 1 becomes -1 and then
            // 1. Calling this an odd number of times would leave her mirrored.
            if (CrossesTheField)
            {
                caster.EulerAngles *= new Vector3(1, -1, 1);
                caster.LocalScale *= new Vector3(-1, 1, 1);
            }

            caster.Position = wing;
        }

        private void ShowExplosion(BattleVFX vfx, Ch007Skill3.BoxExploded exploded)
        {
            // The targets are read again on each enumeration, so one array keeps the count and the
            // loop below on the same bodies.
            var (box, survivors) = (exploded.BoxBody(), exploded.TargetBodies().ToArray());
            // A box on the caster's own side with nobody left to heal shows the explosion instead.
            var heals = !CrossesTheField && survivors.Length > 0;
            foreach (var effect in vfx.Custom(heals ? "ヒール" : "爆発ヒット"))
            {
                foreach (var survivor in survivors)
                {
                    survivor.PlayEffect(effect with { IsWorld = false }, survivor.Transform);
                }
            }

            foreach (var effect in vfx.Custom(heals ? "箱ヒール" : "箱爆発"))
            {
                box.PlayEffect(effect, box.Transform);
            }
        }
    }
}
