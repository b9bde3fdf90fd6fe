using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The counter fighter's skills, all of which are stronger while she is unleashed.</summary>
public abstract class Ch001Skill : UnitSkill
{
    protected static bool IsUnleashed(CombatUnit unit) => unit.HasEnchant<Ch001Skill0.Enchant>();
}
