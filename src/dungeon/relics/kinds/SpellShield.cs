/*
 * Replaces a hostile skill effect with NeutralEffect, after which OnTransformed removes the
 * enchant and the shield is spent.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>Cancels the first skill of a foe that reaches each unit in a battle.</summary>
public sealed class SpellShield : Relic, IBattleEnchantRelic
{
    public IRelicEnchant CreateEnchant(CombatUnit target) => new Enchant(target, this);

    public sealed class Enchant(CombatUnit target, SpellShield relic)
        : RelicEnchant<SpellShield>(target, relic), IEffectTransformEnchant, ISpellShieldEnchant
    {
        /// <summary>
        /// Nothing is the answer for default attacks, for effects that are not skills and for
        /// skills of the unit's own team.
        /// </summary>
        public Maybe<ICombatUnitEffect> Transform(ICombatUnitEffect effect) =>
            effect is ISkillEffect cast && !cast.Skill.IsDefaultAttack() && cast.Owner.TeamId != Target.TeamId
                ? Maybe.Just<ICombatUnitEffect>(NeutralEffect.Instance)
                : Maybe.Nothing<ICombatUnitEffect>();

        /// <summary>
        /// Only this enchant goes; the relic holds no state and can create another.
        /// </summary>
        public void OnTransformed(ICombatUnitEffect origin, ICombatUnitEffect transformed) => Target.RemoveEnchant(this);
    }
}
