/*
 * Holds what the fire skills share. Ch004Blaze is the attacking branch: it derives magic power
 * from ability power, adds an ignite to the spell effect and offers only groups with somebody in
 * them. BlazeAction rates such an attack, and leaves it to each skill to play it.
 */
using Tavren.Battles;
using Tavren.Battles.AI;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>The fire caster's skills, all of which set somebody burning.</summary>
public abstract class Ch004Skill : UnitSkill
{
    public float ApRate { get; init; }

    public required IgniteSettings IgniteSettings { get; init; }
}

/// <summary>Fire on a group of foes, which burns each one that it hits.</summary>
public abstract class Ch004Blaze : Ch004Skill, ISimpleAttackSkill
{
    public int ApDamage { get; init; }

    public int ApDamagePerLevel { get; init; }

    public AttackPower BaseAttackPower(CombatUnit active) =>
        AttackPower.MagicOnly(DamageFormula.Amount(ApDamage, ApDamagePerLevel, ApRate, active.Level, active.AbilityPower));

    public void Append(AttackContext attacking)
    {
        attacking.SkillRanged();
        attacking.SpellEffect();
        // Each run of the lambda builds a new enchant, tied to the target that was hit and to the
        // attacker who lit it.
        attacking.AddSpellEffectEnchanting(() => new IgniteEnchant(attacking.Target, attacking.Attacker, IgniteSettings));
    }

    /// <summary>
    /// Dropping empty groups spares a unit a wasted turn, and lets an action take the first of its
    /// targets without a check.
    /// </summary>
    protected static IEnumerable<IEnumerable<CombatUnit>> OccupiedGroups(CombatUnit unit, Area area) =>
        TargetsForAreaSkill(unit, Range.Ranged, area).Where(group => group.Any());

    public abstract class BlazeAction<TSelf, TSkill>(CombatUnit active, TSkill skill, IEnumerable<CombatUnit> targets)
        : MultiTargetAction<TSelf, TSkill>(active, skill, targets), IAggroAction
        where TSelf : BlazeAction<TSelf, TSkill>
        where TSkill : Ch004Blaze
    {
        /// <summary>
        /// One rating for each target, so a group of three counts as three blows, each with a weak
        /// debuff.
        /// </summary>
        public override TurnActionEfficacy Efficacy() =>
            Rated(Targets.Select(target => this.Blow(target).DebuffBy(BuffPower.Weak).Build()));
    }
}
