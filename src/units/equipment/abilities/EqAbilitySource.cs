using Tavren.Assets;
using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>The master of an ability that equipment can draw.</summary>
[Asset("equipment_abilities")]
public abstract class EqAbilitySource : IIdentifiable<int>
{
    public int RawId { get; init; }

    public string Title { get; init; } = "";

    public int Id => RawId;

    public bool IsUnique => this is EqUniqueAbility;

    public bool IsBlank => this is EqBlank;

    public bool IsHitPoint => this is EqHealth;

    public bool IsSkillPoint => this is EqMana;

    public bool IsPhysicalAttack => this is EqAttackDamage;

    public bool IsPhysicalDefense => this is EqArmor;

    public bool IsMagicAttack => this is EqAbilityPower;

    public bool IsMagicDefense => this is EqMagicResistance;

    /// <summary>The stat bonus: a fixed part for being drawn at all, and a part for every level and draw, both scaled by weight.</summary>
    public static int AdditionalValue(int level, int assigned, int weight, float coef, int maxWeight, float weightRange)
    {
        var weightCoef = WeightCoef(weight, maxWeight, weightRange);
        var fixedPart = assigned < 1 ? 0 : (weightCoef * 20 * coef).ToInt();
        return fixedPart + (level * coef * assigned * weightCoef).ToInt();
    }

    /// <summary>Rises evenly by <paramref name="range"/> from weight 1, to reach 1 at <paramref name="max"/>.</summary>
    public static float WeightCoef(int weight, int max, float range) => 1 - range + (float)(weight - 1) / (max - 1) * range;

    public EqAbility CreateAbility(int assigned) => new() { Source = this, Assigned = assigned };

    /// <summary>What the ability gives its wearer for the length of a battle, if anything.</summary>
    public abstract IEnchant? CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability);

    /// <summary>The scale of each stat in <see cref="AdditionalValue"/>.</summary>
    public static class Coef
    {
        public const float HP = 3;
        public const float General = 0.8f;
    }
}
