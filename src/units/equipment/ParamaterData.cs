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
    /// <summary>Each line is worked out only when it is reached.</summary>
    public static IEnumerable<ParamaterData> ToParameterData(this Equipment equipment)
    {
        yield return new(ParamaterType.HitPoint, equipment.Health);
        yield return new(ParamaterType.SkillPoint, equipment.Mana);
        yield return new(ParamaterType.PhysicalAttack, equipment.AttackDamage);
        yield return new(ParamaterType.PhysicalDefense, equipment.Armor);
        yield return new(ParamaterType.MagicalAttack, equipment.AbilityPower);
        yield return new(ParamaterType.MagicalDefense, equipment.MagicResistance);
    }
}
