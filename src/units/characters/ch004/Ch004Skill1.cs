/*
 * Offers one action for each occupied group along Area.Line. Play lines the caster up with the
 * group's column, runs the clip and strikes all the targets once it has ended. Direction looks
 * after the visible shot on its own: it subscribes to the animator and launches the projectile
 * when the skill's state is entered.
 */
using R3;
using Tavren.Battles;
using Tavren.Characters.VisualEffects;

namespace Tavren.Characters;

/// <summary>Shoots fire through one column of foes, front to back.</summary>
public sealed class Ch004Skill1 : Ch004Blaze, ISkillSlot1
{
    private const float DISTANCE = 1.8f;

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        OccupiedGroups(unit, Area.Line).Select(group => new Action(unit, this, group));

    public sealed class Action(CombatUnit active, Ch004Skill1 skill, IEnumerable<CombatUnit> targets)
        : BlazeAction<Action, Ch004Skill1>(active, skill, targets)
    {
        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            // The first target's column stands for the whole group, which is never empty because
            // OccupiedGroups has filtered it.
            var approached = await facilitator.ApproachColumn(Active, Targets.First().Position.Column, DISTANCE);
            await facilitator.PlayUnit(Active, body =>
            {
                body.PlayEffect("battle_skill01");
                // The clip's task is handed back to PlayUnit, so the strike below waits for it.
                return body.BattleAnimator.PlaySkill1();
            });
            this.Strike(Targets);
            Wait();
            await approached.Leave();
        }

        protected override void Direction(DirectionContext context, BattleVFX vfx)
        {
            var option = new DirectionOption(MaxProjectileCount: 1);
            context.VFX.Direct(context, vfx, option);

            // One shot at the rearmost target passes through all the others.
            var rearmost = context.Targets().OrderByDescending(body => body.Unit.Position.Line).First();
            // The subscription goes into the context's DisposeBag, so it ends when that bag is
            // disposed.
            context.Events.AnimatorState().OnEnter().Skill1().Subscribe(_ =>
            {
                foreach (var shot in vfx.Custom("弾"))
                {
                    foreach (var parent in context.VFX.FindParents(context, shot.Parent, shot.ParentBone))
                    {
                        // The with expression changes a copy and leaves the shot in the effect
                        // asset as it was. The list holds the rearmost body alone, which makes it
                        // the one destination.
                        context.ActiveBody().PlayEffect(shot with { IsWorld = false }, parent, [rearmost.Transform], option);
                    }
                }
            }).AddTo(context.DisposeBag);
        }
    }
}
