namespace Tavren.Services;

/// <summary>The direction of a sorted list.</summary>
public enum AscType
{
    Asc,
    Desc,
}

/// <summary>What a list of characters is sorted by.</summary>
public enum CharacterSortType
{
    Id,
    Code,
    Level,
    Rank,
    Hp,
    Sp,
    Pa,
    Pd,
    Ma,
    Md,
    Ag,
}

/// <summary>What a list of equipment is sorted by.</summary>
public enum EquipmentSortType
{
    Id,
    Code,
    Level,
    Rarity,
    Hp,
    Sp,
    Pa,
    Pd,
    Ma,
    Md,
}

/// <summary>What a list of sigils is sorted by.</summary>
public enum SigilSortType
{
    Id,
    Rarity,
    ConditionCode,
    ActionCode,
}

/// <summary>What a list of items is sorted by.</summary>
public enum ItemSortType
{
    Id,
    Code,
    Rarity,
}
