/*
 * Lets an enemy leave the battle as its turn action. The skill offers one action without a target,
 * rated by a small random urge instead of by any damage or shield. Playing it pays the cost, shows
 * the retreat on the body and then takes the unit off the battlefield.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Characters;
using Tavren.Characters.VisualEffects;
using Tavren.Math;

namespace Tavren.Enemies;

/// <summary>An enemy runs away, which ends the battle.</summary>
public sealed class Enemy008Skill1 : UnitSkill
{
    private const float MAX_URGE = 0.2f;
    private const float GONE_SCALE = 0.01f;

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) => TurnAction.Just(new TurnAction(unit, this));

    public sealed class TurnAction(CombatUnit active, Enemy008Skill1 skill) : SkillAction<TurnAction, Enemy008Skill1>(active, skill)
    {
        /// <summary>Takes six draws.</summary>
        public override TurnActionEfficacy Efficacy() =>
            TurnActionEfficacy.Random(Active, Skill.WTCost(Active), Skill.ManaCost, () => Fuzzy.RandomRange(Active.Field.RNG, 0, MAX_URGE));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            await facilitator.PlayUnit(Active, async body =>
            {
                await body.BattleAnimator.Back();
                // Multiplies the current scale, so a body at scale 1 ends at 0.01: tiny, but not
                // zero.
                body.Transform.LocalScale *= GONE_SCALE;
            });
            // Comes after the awaited animation, so the unit leaves only once its retreat has been
            // played.
            Active.EscapeBattlefield();
        }

        protected override void Direction(DirectionContext context, BattleVFX vfx)
        {
            var body = context.ActiveBody();
            foreach (var effect in vfx.VfxDefs.Where(each => each.Active))
            {
                body.PlayEffect(effect, body.Transform);
            }
        }
    }
}
