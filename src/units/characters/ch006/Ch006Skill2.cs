/*
 * Sends the caster behind a friend and back, then gives that friend a ward against one hostile
 * skill. Play follows the moments of Ch006Motion.Skill2, shrinking the body out of sight, placing
 * it elsewhere and restoring its size, once on the way there and once on the way back. The Enchant
 * is bestowed after the motion has ended. From then on it stands alone: Transform swaps a matching
 * effect for a neutral one, and OnTransformed removes the ward.
 */
using System.Numerics;
using Tavren.Battles;
using Tavren.Battles.AI;

namespace Tavren.Characters;

/// <summary>Steps behind a friend and lays a ward that cancels the next skill of a foe.</summary>
public sealed class Ch006Skill2 : Ch006Skill, ISkillSlot2
{
    private const float VANISHED_SCALE = 0.001f;
    private const float DISTANCE_BEHIND = 0.8f;

    public int Turns { get; init; }

    public override IEnumerable<string> Problems() => Lasting(Turns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleFriendTargetingSkill(unit).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch006Skill2 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch006Skill2>(active, skill, target), IProtectAction, IRescueAction
    {
        /// <summary>
        /// Ahead with a negative distance gives the spot 0.8 behind the target, as seen from the
        /// way its team faces.
        /// </summary>
        public static Vector3 TargetBehind(Vector3 targetPlace, TeamId targetTeam) => targetPlace.Ahead(targetTeam, -DISTANCE_BEHIND);

        public override TurnActionEfficacy Efficacy() => Rated(Target, rating => rating.BuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachWhole(Active);
            Vector3 originalPos = default, originalScale = default;
            // Taken after the approach and before the motion starts, so that Leaved puts her back
            // where the approach ended, which is where the way back begins.
            facilitator.PlayUnitSync(Active, body => (originalPos, originalScale) = (body.Transform.Position, body.Transform.LocalScale));
            var behind = TargetBehind(facilitator.WorldOn(Target.TeamId, Target.Position), Target.TeamId);
            var motion = facilitator.MotionHandler<Ch006Motion.IHandler>(Active).PlaySkill2();
            await motion.OnEach(moment => facilitator.PlayUnitSync(Active, body =>
            {
                // The moment's name becomes part of the event's name, such as
                // Ch006_Skill2_Approached, so renaming an enum member renames the event too.
                // Moments without a case below send only this event.
                body.OnTurnActionEvent(Battles.TurnAction.Animation($"Ch006_Skill2_{moment}"));
                switch (moment)
                {
                    // She vanishes before each jump in position, at Approaching and Leaving, and
                    // reappears at the moment that follows.
                    case Ch006Motion.Skill2.Approaching or Ch006Motion.Skill2.Leaving:
                        Disappear(body.Transform, originalScale);
                        break;
                    case Ch006Motion.Skill2.Approached:
                        Appear(body.Transform, behind, originalScale);
                        break;
                    case Ch006Motion.Skill2.Leaved:
                        Appear(body.Transform, originalPos, originalScale);
                        break;
                }
            }));
            this.Bestow(new Enchant(Target, Skill));
            await approached.Leave();
            Wait();
        }

        /// <summary>
        /// Scales from the saved size rather than the current one, so vanishing twice does not
        /// shrink her further.
        /// </summary>
        private static void Disappear(ITransform transform, Vector3 originalScale) => transform.LocalScale = originalScale * VANISHED_SCALE;

        private static void Appear(ITransform transform, Vector3 place, Vector3 originalScale) =>
            (transform.Position, transform.LocalScale) = (place, originalScale);
    }

    public sealed class Enchant(CombatUnit target, Ch006Skill2 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.SpellShield), IEffectTransformEnchant, ISpellShieldEnchant
    {
        /// <summary>
        /// Three conditions must all hold: the effect comes from a skill, that skill is not a
        /// default attack, and its owner is a foe of the warded unit. Anything else yields an empty
        /// result, so friendly skills and default attacks do not use up the ward.
        /// </summary>
        public Maybe<ICombatUnitEffect> Transform(ICombatUnitEffect effect) =>
            effect is ISkillEffect cast && !cast.Skill.IsDefaultAttack() && cast.Owner.IFFOf(Target).IsFoe()
                ? Maybe.Just(CombatUnitEffect.Neutral())
                : default;

        /// <summary>
        /// Removing itself here limits the ward to one cancelled skill, even with turns left.
        /// </summary>
        public void OnTransformed(ICombatUnitEffect origin, ICombatUnitEffect transformed) => Target.RemoveEnchant(this);
    }
}
