namespace Tavren.Services;

/// <summary>The arena or the dungeon party.</summary>
public sealed class PartyApiData
{
    /// <summary>Nine character ids by party position, with 0 for an empty cell.</summary>
    public List<int>? units;
}

/// <summary>A saved party, with its members as they were when it was saved.</summary>
public sealed class PresetPartyApiData
{
    /// <summary>Nine character ids by party position, with 0 for an empty cell.</summary>
    public List<int>? units;
    public List<CharacterApiData>? characters;
}

/// <summary>An arena opponent, with all that its party wears.</summary>
public sealed class BattlePartyApiData
{
    public int id;
    public string? name;
    public int iconCode;
    public int exp;
    public int arenaPoint;

    /// <summary>Nine character ids by party position, with 0 for an empty cell.</summary>
    public List<int>? units;
    public List<CharacterApiData>? characters;
    public List<EquipmentApiData>? equipments;
    public List<SigilApiData>? sigils;
}
