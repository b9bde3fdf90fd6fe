/*
 * Offers one action for each foe in range, which strikes on the motion's hit event. Append hangs a
 * DebuffEnchant on that strike, and the enchant reports a change to armour and to magic resistance
 * for ReduceTurns turns. Both changes are shares of the target's base values, each with its own
 * rate.
 */
using Tavren.Battles.AI;
using Tavren.Characters;

namespace Tavren.Battles.Units.Alpha;

/// <summary>A hit that lowers both defences of its target.</summary>
public sealed class Ch003Skill2 : AlphaStrike, ISkillSlot2
{
    public float ReduceARRate { get; init; }

    public float ReduceMRRate { get; init; }

    public int ReduceTurns { get; init; }

    public override void Append(AttackContext attacking)
    {
        // Keeps the melee and on-hit marks that every skill of this unit sets; without this call
        // the override would drop them.
        base.Append(attacking);
        attacking.AddOnHitEnchanting(() => new DebuffEnchant(attacking.Target, ReduceTurns, this));
    }

    /// <summary>
    /// Gathers the complaints about all three debuff settings, so one bad value does not hide
    /// another.
    /// </summary>
    public override IEnumerable<string> Problems() => [.. Lasting(ReduceTurns), .. Lowering(ReduceARRate), .. Lowering(ReduceMRRate)];

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range).Select(target => new Action(unit, this, target));

    public sealed class Action(CombatUnit active, Ch003Skill2 skill, CombatUnit target)
        : SingleTargetAction<Action, Ch003Skill2>(active, skill, target), IMeleeAttackAction, IAggroAction, IDebuffAction
    {
        public override TurnActionEfficacy Efficacy() => Rated(this.Blow(Target).DebuffBy(BuffPower.Medium));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            Pay();
            var approached = await facilitator.ApproachTarget(Active, Target);
            await facilitator.MotionHandler<Ch003Motion.IHandler>(Active).PlaySkill2().OnEach(_ => this.Strike(Target));
            Wait();
            await approached.Leave();
        }
    }

    public sealed class DebuffEnchant(CombatUnit target, int turns, Ch003Skill2 skill)
        : SkillEnchant<DebuffEnchant>(target, turns, EnchantIconType.DefenceDebuff), IArmorEnchant, IMagicResistanceEnchant, IDebuffEnchant
    {
        /// <summary>
        /// The rate must be negative for the debuff to lower anything: -0.2 on a base armour of 50
        /// gives -10. It is taken from the base value at each call.
        /// </summary>
        public int AdditionalArmor() => (skill.ReduceARRate * Target.BaseArmor).ToInt();

        public int AdditionalMagicResistance() => (skill.ReduceMRRate * Target.BaseMagicResistance).ToInt();
    }
}
