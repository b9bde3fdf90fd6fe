/*
 * Runs a cast in a fixed order: approach, pay the mana, play the animation, take effect, add the
 * turn cost, leave.
 */
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Enemies;

/// <summary>The play that enemies' spells and shields share.</summary>
internal static class EnemyCast
{
    public static async Task Cast(this ISkillAction<UnitSkill> action, IBattleFacilitator facilitator, Action takeEffect)
    {
        var caster = action.Active;
        var approached = await facilitator.ApproachWhole(caster);
        caster.PaySPCost(action.Skill.ManaCost);
        await facilitator.PlayUnit(caster, body => body.BattleAnimator.PlaySkill0());
        // Runs after the awaited animation, so targets are untouched until then.
        takeEffect();
        caster.Wait(action.TurnCost);
        await approached.Leave();
    }
}
