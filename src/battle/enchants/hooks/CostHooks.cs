namespace Tavren.Battles;

/// <summary>Adds to an action's cost in wait turns.</summary>
public interface ITurnCostEnchant : IEnchant
{
    int AdditionalTurnCost(int rawCost, TurnActionContext context);
}

/// <summary>Adds to a cost in skill points.</summary>
public interface ISkillCostEnchant
{
    int AddtionalSkillCost(int rawCost, TurnActionContext context);
}

/// <summary>Pays in place of skill points; only a unit's first one is asked.</summary>
public interface ISPConsumeConverterEnchant : IEnchant
{
    bool CanPayCost(int spCost);

    void PayCost(int spCost);
}

/// <summary>Adds to the skill points regained as wait turns pass.</summary>
public interface ISPRegenEnchant : IEnchant
{
    int AdditionalRegenAmount(int baseAmount);
}

/// <summary>Adds to the skill points that a unit starts with.</summary>
public interface IInitialSPEnchant : IEnchant
{
    int AdditionalInitialSP(int max, int defaultValue);
}
