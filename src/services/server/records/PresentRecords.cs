namespace Tavren.Services;

/// <summary>One entry of the present box; its item type says which field holds the present.</summary>
public sealed class PresentApiData
{
    public int id;
    public string? description;
    public int itemType;

    /// <summary>0 until the present is accepted.</summary>
    public int status;
    public int freeGem;
    public int gold;
    public List<CharacterApiData>? character;
    public List<ItemApiData>? item;
    public List<EquipmentApiData>? equipment;
    public List<SigilApiData>? sigil;
    public List<CostumeApiData>? costume;
}

/// <summary>The present box.</summary>
public sealed class GetPresentIndexResult
{
    public List<PresentApiData>? presents;
}

/// <summary>The presents accepted earlier.</summary>
public sealed class GetPresentHistoryResult
{
    public List<PresentApiData>? presents;
}

/// <summary>Accepts presents.</summary>
public sealed class PostPresentAcceptParam
{
    public List<int>? presentIds;
}

/// <summary>What the accepted presents gave.</summary>
public sealed class PostPresentAcceptResult
{
    public int gold;
    public int freeGem;
    public List<CharacterApiData>? character;
    public List<ItemApiData>? items;
    public List<EquipmentApiData>? equipments;
    public List<SigilApiData>? sigils;
    public List<CostumeApiData>? costume;
}
