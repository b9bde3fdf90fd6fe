/*
 * Turns the shop, present and treasure records of a reply into client objects whose class depends
 * on the kind of thing they hold. Each ToData casts itemType, picks a subclass in a switch and
 * converts the payload that belongs to that kind through the other ToData overloads. The base
 * class's fields are set after construction: by Listed for goods that have a currency, by one
 * assignment for presents and by Found for treasures. A kind without an arm in the switch ends in
 * the exception that Unexpected builds.
 */
using Tavren.Masters;

namespace Tavren.Services;

// Goods, presents and treasures, whose item type says what they hold.
public static partial class ApiDataExtensions
{
    /// <summary>An item that either currency buys makes two entries, the one in gems first.</summary>
    public static GoodsData[] ToData(this GoodsApiData from)
    {
        // The cast also accepts numbers that the enum does not define; they fall through to the
        // last arm and throw.
        var type = (ItemType)from.itemType;
        return type switch
        {
            ItemType.Piece or ItemType.Item =>
            [
                .. from.item.Required().ToData().Master.PriceType.Currencies()
                    .Select(currency => Listed(new ItemGoodsData(from.item!.ToData()), currency)),
            ],
            ItemType.Costume => [new CostumeGoodsData()],
            ItemType.Sigil => [Listed(new SigilGoodsData(from.sigil.Required().ToData()), PriceType.Gem)],
            ItemType.Wepon or ItemType.Armor or ItemType.Accessory =>
                [Listed(new EquipmentGoodsData(from.equipment.Required().ToData()), PriceType.Gem)],
            _ => throw Unexpected(type),
        };

        // Price is worked out from PriceType whenever it is read, so the currency must be set
        // before an entry is shown. An item with a base price of 30 costs 30 in its gem entry and
        // 300 in its gold one.
        GoodsData Listed(GoodsData goods, PriceType currency)
        {
            (goods.Id, goods.Type, goods.PriceType, goods.InStock) = (from.id, type, currency, from.inStock);
            return goods;
        }
    }

    public static PresentData ToData(this PresentApiData from)
    {
        var type = (ItemType)from.itemType;
        PresentData present = type switch
        {
            ItemType.Gem => new FreeGemPresentData(from.freeGem),
            ItemType.Gold => new GoldPresentData(from.gold),
            ItemType.Character => new CharacterPresentData(from.character.Required().ConvertAll(character => character.ToData())),
            ItemType.Piece or ItemType.Item => new ItemPresentData(from.item.Required().ConvertAll(ToData)),
            ItemType.Costume => new CostumePresentData(),
            ItemType.Sigil => new SigilPresentData(from.sigil.Required().ConvertAll(ToData)),
            ItemType.Wepon or ItemType.Armor or ItemType.Accessory =>
                new EquipmentPresentData(from.equipment.Required().ConvertAll(ToData)),
            _ => throw Unexpected(type),
        };
        (present.Id, present.Type, present.Description, present.Status) = (from.id, type, from.description ?? "", from.status);
        return present;
    }

    public static TreasureData ToData(this TreasureApiData from)
    {
        var type = (ItemType)from.itemType;
        TreasureData treasure = type switch
        {
            ItemType.Gold => new GoldTreasureData(from.gold),
            ItemType.Piece or ItemType.Item => new ItemTreasureData(from.item.Required().ToData()),
            ItemType.Sigil => new SigilTreasureData(from.sigil.Required().ToData()),
            ItemType.Wepon or ItemType.Armor or ItemType.Accessory => new EquipmentTreasureData(from.equipment.Required().ToData()),
            _ => throw Unexpected(type),
        };
        // Found returns a changed copy, because the common properties are init-only; the treasure
        // built above keeps their defaults, so the copy is what must be returned.
        return treasure.Found(from.checkpoint, from.treasureType, type);
    }

    private static InvalidOperationException Unexpected(ItemType type) => new($"Unexpected itemType. ({type})");
}
