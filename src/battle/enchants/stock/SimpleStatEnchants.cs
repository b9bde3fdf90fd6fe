namespace Tavren.Battles;

/// <summary>A flat, lasting change to the maximum health.</summary>
public sealed class SimpleHealthEnchant(CombatUnit target, int health) : Enchant(target), IHealthEnchant
{
    public int Health => health;

    public int AdditionalHealth() => health;
}

/// <summary>A flat, lasting change to the maximum skill points.</summary>
public sealed class SimpleManaEnchant(CombatUnit target, int mana) : Enchant(target), IManaEnchant
{
    public int Mana => mana;

    public int AdditionalMana() => mana;
}

/// <summary>A flat, lasting change to the physical attack.</summary>
public sealed class SimpleAttackDamageEnchant(CombatUnit target, int attackDamage) : Enchant(target), IAttackDamageEnchant
{
    public int AttackDamage => attackDamage;

    public int AdditionalAttackDamage() => attackDamage;
}

/// <summary>A flat, lasting change to the physical defence.</summary>
public sealed class SimpleArmorEnchant(CombatUnit target, int armor) : Enchant(target), IArmorEnchant
{
    public int Armor => armor;

    public int AdditionalArmor() => armor;
}

/// <summary>A flat, lasting change to the magic attack.</summary>
public sealed class SimpleAbilityPowerEnchant(CombatUnit target, int abilityPower) : Enchant(target), IAbilityPowerEnchant
{
    public int AbilityPower => abilityPower;

    public int AdditionalAbilityPower() => abilityPower;
}

/// <summary>A flat, lasting change to the magic defence.</summary>
public sealed class SimpleMagicResistanceEnchant(CombatUnit target, int magicResistance) : Enchant(target), IMagicResistanceEnchant
{
    public int MagicResistance => magicResistance;

    public int AdditionalMagicResistance() => magicResistance;
}

/// <summary>A flat, lasting change to the agility.</summary>
public sealed class SimpleAgilityEnchant(CombatUnit target, int agility) : Enchant(target), IAgilityEnchant
{
    public int Agility => agility;

    public int AdditionalAgility() => agility;
}
