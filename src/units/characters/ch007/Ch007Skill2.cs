/*
 * Offers a hex on each target that a ranged simple attack may choose, and leaves the playing and
 * striking to HexAction. Append adds the slow to the blow, and the resulting enchant changes
 * agility by a share of the target's base value for Turns.
 */
using Tavren.Battles;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>Strikes one foe and slows it.</summary>
public sealed class Ch007Skill2 : Ch007Skill, ISkillSlot2
{
    public float SlowRate { get; init; }

    public int Turns { get; init; }

    public override void Append(AttackContext attacking)
    {
        base.Append(attacking);
        attacking.AddSpellEffectEnchanting(() => new Enchant(attacking.Target, this));
    }

    public override IEnumerable<string> Problems() => [.. Lasting(Turns), .. Lowering(SlowRate)];

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Ranged).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch007Skill2 skill, CombatUnit target)
        : HexAction<TurnAction, Ch007Skill2>(active, skill, target, animator => animator.PlaySkill2());

    public sealed class Enchant(CombatUnit target, Ch007Skill2 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.Slow), IAgilityEnchant, IDebuffEnchant
    {
        /// <summary>
        /// The result is an addition, so a slowing rate is negative: -0.5 on a base agility of 100
        /// gives -50.
        /// </summary>
        public int AdditionalAgility() => (skill.SlowRate * Target.BaseAgility).ToInt();
    }
}
