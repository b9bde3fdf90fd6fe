using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>A skill's timed enchantment, with an icon; it announces itself with its own texts, or else with that of its kind.</summary>
public abstract class SkillEnchant<T>(CombatUnit target, int turns, EnchantIconType iconType, params string[] texts)
    : ExpirationByActiveTurnEnchant<T>(target, turns), IIconizableEnchant, IMessageConvertibleEnchant
    where T : SkillEnchant<T>
{
    public EnchantIconType IconType => iconType;

    public IEnumerable<PopUpText.Message> ToMessage() => texts.Length > 0 ? texts.Select(PopUpText.Message.Normal) : [ToGeneralMessage()];
}
