/*
 * Deals one melee cut of true damage, staged with a cut-in, a camera focus and a blade that is
 * shown only for the swing. Offers makes one TurnAction per melee target. Play pays after the
 * cut-in, approaches, swings, strikes and then walks back. The skill itself describes the attack
 * through BaseAttackPower and Append.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>One cut of true damage with the long blade.</summary>
public sealed class Ch006Skill0 : Ch006Skill, ISkillSlot0, ICutInSkill, ISimpleAttackSkill
{
    public int TrueDamage { get; init; }

    public int TrueDamagePerLevel { get; init; }

    public float PaRate { get; init; }

    [AssetKey(AssetKinds.CutIn)]
    public string CutIn { get; init; } = "";

    /// <summary>
    /// The amount scales with her level and attack damage, like a physical blow, but is handed over
    /// wholly as true damage.
    /// </summary>
    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.TrueOnly(DamageFormula.Amount(TrueDamage, TrueDamagePerLevel, PaRate, active.Level, active.AttackDamage));

    public void Append(AttackContext attacking)
    {
        attacking.SkillMelee();
        attacking.SpellEffect();
    }

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Melee).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch006Skill0 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch006Skill0>(active, skill, target), IMeleeAttackAction, IAggroAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            await this.PlayCutIn(facilitator);
            Pay();
            // Declared outside the using block because the way back is walked after the camera
            // focus has been released.
            UnitStep.Approached approached;
            using (facilitator.FocusCamera(Active))
            {
                approached = await facilitator.ApproachTarget(Active, Target);
                await facilitator.PlayUnit(Active, SwingLongBlade);
                this.Strike(Target);
                Wait();
            }

            await approached.Leave();
        }

        private static async Task SwingLongBlade(ICombatUnitBody body)
        {
            // A body without this part gives null, and the swing then plays without showing a
            // blade.
            var blade = body.PartsBy("weapon_Long");
            blade?.TurnOn();
            // Awaited so that the blade stays on until the clip has ended.
            await body.BattleAnimator.PlaySkill0();
            blade?.TurnOff();
        }
    }
}
