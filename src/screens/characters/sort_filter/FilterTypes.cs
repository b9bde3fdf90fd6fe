namespace Tavren.Screens.Characters;

/// <summary>The ranks that a list of characters can be narrowed to, from the highest down.</summary>
public enum CharacterFilterType
{
    RankS,
    RankA,
    RankB,
    RankC,
    RankD,
}

/// <summary>What a list of equipment can be narrowed to. The rarities are numbered as the pieces' own.</summary>
public enum EquipmentFilterType
{
    RarityCommon,
    RarityUncommon,
    RarityRare,
    RarityEpic,
    RarityLegendary,
    AbilityExist,
    AbilityNotExist,
}

/// <summary>What a list of sigils can be narrowed to, in the order of the conditions' and actions' codes.</summary>
public enum SigilFilterType
{
    Condition01,
    Condition02,
    Condition03,
    Condition04,
    Condition05,
    Condition06,
    Condition07,
    Condition08,
    Condition09,
    Condition10,
    Condition11,
    Condition12,
    Condition13,
    Condition14,
    Action01,
    Action02,
    Action03,
    Action04,
    Action05,
}
