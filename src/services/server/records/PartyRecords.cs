namespace Tavren.Services;

/// <summary>Sets the arena party.</summary>
public sealed class PostPartyArenaParam
{
    /// <summary>Nine character ids by party position, with 0 for an empty cell.</summary>
    public List<int>? units;
}

/// <summary>Sets the dungeon party.</summary>
public sealed class PostPartyDungeonParam
{
    /// <summary>Nine character ids by party position, with 0 for an empty cell.</summary>
    public List<int>? units;
}

/// <summary>Keeps a party in one of this device's preset slots.</summary>
public sealed class PostPartySaveParam
{
    public int partySlot;
    public PresetPartyApiData? party;
}

/// <summary>Dresses and forms a party as a preset says.</summary>
public sealed class PostPartyLoadParam
{
    /// <summary>0 for the arena party, and anything else for the dungeon party.</summary>
    public int partyType;
    public int partySlot;
}
