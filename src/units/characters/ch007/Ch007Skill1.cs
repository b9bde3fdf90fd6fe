/*
 * Turns each target that a ranged simple attack may choose into an action of its own, which
 * HexAction carries out with this skill's animation. The silence rides on the attack: Append adds
 * a factory for it once the base has marked the blow as a ranged spell.
 */
using Tavren.Battles;
using Range = Tavren.Battles.Range;

namespace Tavren.Characters;

/// <summary>Strikes one foe and silences it.</summary>
public sealed class Ch007Skill1 : Ch007Skill, ISkillSlot1
{
    public int Turns { get; init; }

    public override void Append(AttackContext attacking)
    {
        base.Append(attacking);
        attacking.AddSpellEffectEnchanting(() => new Enchant(attacking.Target, this));
    }

    public override IEnumerable<string> Problems() => Governing(Turns);

    protected override IEnumerable<ITurnAction> Offers(CombatUnit unit) =>
        TargetsForSimpleAttackTargetingSkill(unit, Range.Ranged).Select(target => new TurnAction(unit, this, target));

    public sealed class TurnAction(CombatUnit active, Ch007Skill1 skill, CombatUnit target)
        : HexAction<TurnAction, Ch007Skill1>(active, skill, target, animator => animator.PlaySkill1());

    public sealed class Enchant(CombatUnit target, Ch007Skill1 skill)
        : SkillEnchant<Enchant>(target, skill.Turns, EnchantIconType.Silence), ISilenceEnchant;
}
