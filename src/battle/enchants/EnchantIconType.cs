namespace Tavren.Battles;

/// <summary>The icon that an enchantment shows in its unit's status panel.</summary>
public enum EnchantIconType
{
    AttackBuff,
    AttackDebuff,
    DefenceBuff,
    DefenceDebuff,
    Haste,
    Slow,
    GrievousWounds,
    DamageShield,
    SpellShield,
    Counter,
    Confuse,
    Stun,
    Silence,
    Taunt,
    Target,
    HPRegen,
    SPRegen,
    Ignite,
    Poison,
}
