namespace Tavren.Battles;

/// <summary>Adds to the maximum health.</summary>
public interface IHealthEnchant : IEnchant
{
    int AdditionalHealth();
}

/// <summary>Adds to the maximum skill points.</summary>
public interface IManaEnchant : IEnchant
{
    int AdditionalMana();
}

/// <summary>Adds to the physical attack.</summary>
public interface IAttackDamageEnchant : IEnchant
{
    int AdditionalAttackDamage();
}

/// <summary>Adds to the physical defence.</summary>
public interface IArmorEnchant : IEnchant
{
    int AdditionalArmor();
}

/// <summary>Adds to the magic attack.</summary>
public interface IAbilityPowerEnchant : IEnchant
{
    int AdditionalAbilityPower();
}

/// <summary>Adds to the magic defence.</summary>
public interface IMagicResistanceEnchant : IEnchant
{
    int AdditionalMagicResistance();
}

/// <summary>Adds to the agility.</summary>
public interface IAgilityEnchant : IEnchant
{
    int AdditionalAgility();
}

/// <summary>Adds to the wait that follows from the agility.</summary>
public interface IWaitTurnEnchant : IEnchant
{
    int AdditionalWaitTurn();
}
