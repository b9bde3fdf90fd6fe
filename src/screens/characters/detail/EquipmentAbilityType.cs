namespace Tavren.Screens.Characters;

/// <summary>The stat that auto-equip puts first.</summary>
public enum EquipmentAbilityType
{
    Blank,
    HitPoint,
    SkillPoint,
    PhysicalAttack,
    PhysicalDefense,
    MagicalAttack,
    MagicalDefense,
}
