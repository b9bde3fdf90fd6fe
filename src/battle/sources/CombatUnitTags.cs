namespace Tavren.Battles;

/// <summary>What sort of combatant a unit is.</summary>
[Flags]
public enum CombatUnitTags
{
    None = 0,
    Character = 1,
    Enemy = 4,
    Mob = 8,
    Elite = 16,
    Boss = 32,
    RareMob = 64,
}
