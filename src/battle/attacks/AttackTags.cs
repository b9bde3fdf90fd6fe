namespace Tavren.Battles;

/// <summary>What kind of attack it is, and which of its attacker's enchantments it sets off.</summary>
[Flags]
public enum AttackTags
{
    None = 0,
    DefaultAttack = 1,
    Skill = 2,
    Melee = 4,
    Ranged = 8,
    OnHitEffect = 16,
    SpellEffect = 32,
}
