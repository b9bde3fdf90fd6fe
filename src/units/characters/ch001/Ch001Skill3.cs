/*
 * Offers one action for each foe that the melee targeting returns, and strikes that foe once after
 * the motion has ended. The skill supplies what is particular to its attack: BaseAttackPower picks
 * the damage type from the user's state, and Append adds the on-hit effects and the wound enchant.
 */
using R3;
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>A thrust that leaves grievous wounds; while its user is unleashed, it deals true damage.</summary>
public sealed class Ch001Skill3 : Ch001Skill, ISkillSlot3, ISimpleAttackSkill
{
    public int PaDamage { get; init; }

    public int PaDamagePerLevel { get; init; }

    public float PaRate { get; init; }

    public int GwTurns { get; init; }

    /// <summary>
    /// The amount is the same in both cases; only its type depends on the unleashed state, which is
    /// read anew at each call.
    /// </summary>
    public AttackPower BaseAttackPower(CombatUnit active)
    {
        var amount = DamageFormula.Amount(PaDamage, PaDamagePerLevel, PaRate, active.Level, active.AttackDamage);
        return IsUnleashed(active) ? AttackPower.TrueOnly(amount) : AttackPower.PhysicalOnly(amount);
    }

    public void Append(AttackContext attacking)
    {
        attacking.SkillMelee();
        attacking.OnHitEffect();
        // Passed as a factory, so an enchant is built only when the lambda runs, for the target
        // that the context holds then.
        attacking.AddOnHitEnchanting(() => new Enchant(attacking.Target, this));
    }

    /// <summary>
    /// GwTurns is checked because the wound enchant takes its whole duration from it.
    /// </summary>
    public override IEnumerable<string> Problems() => Lasting(GwTurns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Melee).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch001Skill3 skill, CombatUnit target)
        : SingleTargetAction<TurnAction, Ch001Skill3>(active, skill, target), IAggroAction, IDebuffAction
    {
        /// <summary>
        /// Rated as one blow with a weak debuff on top, the debuff standing for the wounds.
        /// </summary>
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target).DebuffBy(BuffPower.Weak));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachTarget(Active, Target);
            await facilitator.MotionHandler<Ch001Motion.IHandler>(Active).PlaySkill3().WaitAsync();
            this.Strike(Target);
            Wait();
            await approached.Leave();
        }
    }

    /// <summary>
    /// Has no logic of its own: the base counts its turns, and the interface marks it as grievous
    /// wounds.
    /// </summary>
    public sealed class Enchant(CombatUnit target, Ch001Skill3 skill)
        : SkillEnchant<Enchant>(target, skill.GwTurns, EnchantIconType.GrievousWounds), IGrievousWoundsEnchant;
}
