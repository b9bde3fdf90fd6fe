using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Services;

/// <summary>One entry of the present box.</summary>
public abstract class PresentData
{
    public const int ACCEPTED = 9;

    public int Id { get; set; }

    public ItemType Type { get; set; }

    public string Description { get; set; } = "";

    /// <summary>0 until the present is accepted.</summary>
    public int Status { get; set; }

    public bool IsWaiting => Status == 0;
}

/// <summary>A present of free gems.</summary>
public sealed class FreeGemPresentData(int freeGem) : PresentData
{
    public int FreeGem => freeGem;
}

/// <summary>A present of gold.</summary>
public sealed class GoldPresentData(int gold) : PresentData
{
    public int Gold => gold;
}

/// <summary>A present of characters.</summary>
public sealed class CharacterPresentData(IReadOnlyList<CharacterData> characters) : PresentData
{
    public IReadOnlyList<CharacterData> Characters => characters;
}

/// <summary>A present of items or pieces.</summary>
public sealed class ItemPresentData(IReadOnlyList<ItemData> items) : PresentData
{
    public IReadOnlyList<ItemData> Items => items;
}

/// <summary>A present of a costume, of which the client knows nothing more.</summary>
public sealed class CostumePresentData : PresentData;

/// <summary>A present of sigils.</summary>
public sealed class SigilPresentData(IReadOnlyList<SigilData> sigils) : PresentData
{
    public IReadOnlyList<SigilData> Sigils => sigils;
}

/// <summary>A present of equipment.</summary>
public sealed class EquipmentPresentData(IReadOnlyList<Equipment> equipments) : PresentData
{
    public IReadOnlyList<Equipment> Equipments => equipments;
}
