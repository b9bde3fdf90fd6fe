using Tavren.Battles;

namespace Tavren.Equipments;

/// <summary>An ability that raises one stat by the piece's level, weight and number of draws.</summary>
public abstract class EqStatAbility(float coef, Func<CombatUnit, int, IEnchant> createEnchant) : EqAbilitySource
{
    private const float WEIGHT_RANGE = 0.7f;

    public int Bonus(int level, int assigned, int weight) =>
        AdditionalValue(level, assigned, weight, coef, EquipmentSource.MAX_WEIGHT, WEIGHT_RANGE);

    public override IEnchant CreateEnchant(CombatUnit target, Equipment equipment, EqAbility ability) =>
        createEnchant(target, Bonus(equipment.Level, ability.Assigned, equipment.Weight));
}

/// <summary>Raises maximum health.</summary>
public sealed class EqHealth() : EqStatAbility(Coef.HP, (target, bonus) => new SimpleHealthEnchant(target, bonus));

/// <summary>Raises maximum skill points.</summary>
public sealed class EqMana() : EqStatAbility(Coef.General, (target, bonus) => new SimpleManaEnchant(target, bonus));

/// <summary>Raises physical attack.</summary>
public sealed class EqAttackDamage() : EqStatAbility(Coef.General, (target, bonus) => new SimpleAttackDamageEnchant(target, bonus));

/// <summary>Raises physical defence.</summary>
public sealed class EqArmor() : EqStatAbility(Coef.General, (target, bonus) => new SimpleArmorEnchant(target, bonus));

/// <summary>Raises magical attack.</summary>
public sealed class EqAbilityPower() : EqStatAbility(Coef.General, (target, bonus) => new SimpleAbilityPowerEnchant(target, bonus));

/// <summary>Raises magical defence.</summary>
public sealed class EqMagicResistance() : EqStatAbility(Coef.General, (target, bonus) => new SimpleMagicResistanceEnchant(target, bonus));
