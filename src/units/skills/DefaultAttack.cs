/*
 * Offers the default attack as turn actions and plays the one chosen. CastableActions checks the
 * skill points, then builds one action per possible target, along with the units that the area
 * covers. Play approaches, strikes at each hit event of the motion, books the wait and ends the
 * approach, while Efficacy rates the blows without playing them. BaseAttackPower and Append supply
 * the attack's power and its on-hit effects.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Battles.AI;
using Tavren.Equipments;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>The attack that every unit has: it costs the plain wait and no skill points, and earns some with each hit.</summary>
public sealed class DefaultAttack : Skill, ICastableSkill, ISimpleAttackSkill, IDefaultAttackSkill, IShownSkill
{
    private const int MANA_PER_HIT = 10;

    public bool IsMelee { get; init; }

    public MeleeAttackSettings MeleeSettings { get; init; } = new();

    [AssetKey(AssetKinds.Effects)]
    public string? Vfx { get; init; }

    public IEnumerable<ITurnAction> CastableActions(CombatUnit unit)
    {
        // Only a threshold: the attack never spends it.
        var neededSP = 0;
        foreach (var enchant in unit.Enchants<IDefaultAttackSPCostEnchant>())
        {
            // Surcharges add up over the enchants: 10 and 20 ask for 30, and with no such enchant
            // the threshold is 0.
            neededSP += enchant.AddtionalSPCost(0);
        }

        if (!unit.CanPaySPCost(neededSP))
        {
            return [];
        }

        // Null when no enchant sets an area, and the action then covers the aimed target alone.
        var area = unit.GetEnchant<IDefaultAttackAreaEnchant>()?.DefaultAttackArea();
        return TargetsForSimpleAttackTargetingSkill(unit, IsMelee ? Range.Melee : Range.Ranged)
            .Select(target => new Action(unit, this, target, area is null ? [target] : target.Cell.InArea(area).LivingUnits().ToArray()));
    }

    public AttackPower BaseAttackPower(CombatUnit active)
    {
        // The enchants' differences are summed from zero and added once, so without such enchants
        // the unit's own default attack power stands.
        var difference = AttackPower.Diff.Zero;
        foreach (var enchant in active.Enchants<IDefaultAttackPowerEnchant>())
        {
            difference += enchant.AdditionalAttackPower();
        }

        return active.DefaultAttacking() + difference;
    }

    public void Append(AttackContext attacking)
    {
        attacking.DefaultAttack(IsMelee);
        attacking.OnHitEffect();
    }

    public sealed class Action(CombatUnit active, DefaultAttack skill, CombatUnit target, CombatUnit[] targets)
        : TurnAction<Action>(active), IDefaultAttackAction, IAggroAction, ISkillAction<DefaultAttack>, ISingleTargetAction
    {
        public DefaultAttack Skill => skill;

        /// <summary>The unit aimed at.</summary>
        public CombatUnit Target => target;

        /// <summary>Every unit that the attack's area covers.</summary>
        public IReadOnlyList<CombatUnit> Targets => targets;

        /// <summary>
        /// Worked out on each read, so the cost that Play books is computed after the strikes.
        /// </summary>
        public override int TurnCost => Active.TurnCost(Active.WaitTurn, TurnActionContext.DefaultAttack());

        Skill ISkillAction.Skill => skill;

        public override TurnActionEfficacy Efficacy() =>
            TurnActionEfficacy.Multi(Active, TurnCost, 0, targets.Select(each => this.Blow(each).Build()));

        protected override async Task Play(IBattleFacilitator facilitator)
        {
            var approached = await (skill.IsMelee
                ? facilitator.ApproachTarget(Active, target, skill.MeleeSettings.DistanceToTarget)
                : facilitator.ApproachWhole(Active));
            // The await lasts until the motion has ended, so its hits land before the wait is
            // booked and the approach is left.
            await facilitator.MotionHandler<DefaultMotion.IHandler>(Active).PlayAttack().OnEach(_ =>
            {
                this.Strike(targets);
                // Paid per hit event, not per target: one event on three units earns 10, two
                // events earn 20.
                Active.ChargeMana(MANA_PER_HIT);
            });
            Active.Wait(TurnCost);
            await approached.Leave();
        }

        protected override void Direction(DirectionContext context)
        {
            if (skill.Vfx is { } key)
            {
                context.VFX.Direct(context, context.VFX.Load(key));
            }
        }
    }
}
