/*
 * Describes a present for new players, checks that it holds exactly one kind of thing, and wraps
 * it as API data. Wrap relies on that check: it takes the type from the first kind it finds held,
 * and assumes a sigil when there is no other.
 */
using Tavren.Assets;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Server;

/// <summary>A present that waits for every new player. It holds one kind of thing.</summary>
public sealed record WelcomePresent(
    string Description,
    int Gems = 0,
    int Gold = 0,
    WelcomePresent.Stack? Item = null,
    WelcomePresent.Piece? Equipment = null,
    SigilRecipe? Sigil = null) : ISelfChecking
{
    public IEnumerable<string> Problems()
    {
        // An amount of 0 or less is not held. 100 gems with 500 gold count as 2 and are reported,
        // and so is an empty present, which counts as 0.
        if (new[] { Gems > 0, Gold > 0, Item is not null, Equipment is not null, Sigil is not null }.Count(isHeld => isHeld) != 1)
        {
            yield return "a present holds exactly one kind of thing";
        }

        // Wrap looks the item up by this code to learn its type, so the code has to exist.
        if (Item is not null && !MasterSet.Shipped.ItemMasterDao.Contains(Item.Code))
        {
            yield return $"no item has the code {Item.Code}";
        }
    }

    internal PresentApiData Wrap(Mint mint)
    {
        var piece = Equipment is null ? null : mint.Equipment(Equipment.Kind, Equipment.Level, Equipment.Rarity);
        var type = this switch
        {
            { Gems: > 0 } => ItemType.Gem,
            { Gold: > 0 } => ItemType.Gold,
            { Item: not null } => MasterSet.Shipped.ItemMasterDao.FindByCode(Item.Code).Type,
            { Equipment: not null } => Equipment.Kind.Category.ToItemType(),
            _ => ItemType.Sigil,
        };
        // Kinds that are not held leave their lists null, not empty.
        return new()
        {
            id = mint.NewId(),
            description = Description,
            itemType = (int)type,
            freeGem = Gems,
            gold = Gold,
            item = Item is null ? null : [mint.Item(Item.Code, Item.Quantity)],
            equipment = piece is null ? null : [piece],
            sigil = Sigil is null ? null : [mint.Sigil(Sigil)],
        };
    }

    public sealed record Stack(int Code, int Quantity);

    public sealed record Piece(EquipmentSource Kind, int Level, EqRarity Rarity);
}
