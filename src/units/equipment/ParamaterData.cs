namespace Tavren.Equipments;

/// <summary>One line of a piece's stats.</summary>
public readonly record struct ParamaterData(ParamaterType Type, int Value);

/// <summary>The stats that screens list.</summary>
public enum ParamaterType
{
    HitPoint,
    SkillPoint,
    PhysicalAttack,
    PhysicalDefense,
    MagicalAttack,
    MagicalDefense,
    Agility,
}

/// <summary>A piece's stats as lines.</summary>
public static class EquipmentHelper
{
    public static IEnumerable<ParamaterData> ToParameterData(this Equipment equipment) =>
    [
        new(ParamaterType.HitPoint, equipment.Health),
        new(ParamaterType.SkillPoint, equipment.Mana),
        new(ParamaterType.PhysicalAttack, equipment.AttackDamage),
        new(ParamaterType.PhysicalDefense, equipment.Armor),
        new(ParamaterType.MagicalAttack, equipment.AbilityPower),
        new(ParamaterType.MagicalDefense, equipment.MagicResistance),
    ];
}
