using Tavren.Masters;

namespace Tavren.Screens.Shop;

/// <summary>How much of each kind a player can hold. It counts records, not quantities.</summary>
internal static class StorageLimit
{
    /// <summary>The name of the kind if there is no room for more of it, or else null.</summary>
    public static string? FullKind(this PlayerData player, ItemType type)
    {
        var (name, count) = type switch
        {
            ItemType.Piece or ItemType.Item => ("アイテム", player.Items.Count),
            ItemType.Sigil => ("シジル", player.Sigils.Count),
            ItemType.Wepon or ItemType.Armor or ItemType.Accessory => ("装備", player.Equipments.Count),
            _ => (null, 0),
        };
        return count >= Tariff.INVENTORY_LIMIT ? name : null;
    }

    /// <summary>The name of the first kind, of items, equipment and sigils, that has no room for more, or else null.</summary>
    public static string? AnyFullKind(this PlayerData player) =>
        new[] { ItemType.Item, ItemType.Wepon, ItemType.Sigil }.Select(player.FullKind).FirstOrDefault(kind => kind is not null);
}
