/*
 * Answers questions about a bundle from its own type and its direct members; an attack inside a
 * nested bundle is not found.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tavren.Battles;

/// <summary>Looks into a bundle.</summary>
public static class CombatUnitEffectHelper
{
    public static bool IsAttack(this CompositeEffect bag) => bag.IsAttack(out _);

    /// <summary>Finds the first attack among the members.</summary>
    public static bool IsAttack(this CompositeEffect bag, [NotNullWhen(true)] out AttackEffect? attack) =>
        (attack = bag.Effects.OfType<AttackEffect>().FirstOrDefault()) is not null;

    public static Maybe<CombatUnit> Attacker(this CompositeEffect bag) =>
        bag.IsAttack(out var attack) ? Maybe.Just(attack.Context.Attacker) : default;

    /// <summary>
    /// A bundle that is no ISkillEffect answers false, even when it holds an attack.
    /// </summary>
    public static bool IsDefaultAttack(this CompositeEffect bag) => bag is ISkillEffect effect && effect.Skill.IsDefaultAttack();
}
