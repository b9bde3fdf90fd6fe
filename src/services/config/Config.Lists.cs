/*
 * Remembers the sort key and the direction of each list. A getter reads the preference afresh and
 * a setter writes it as a number; no stream announces the change, so an open list must read again
 * to see it. With nothing stored, the character list sorts by rank and the others by rarity, all
 * of them in AscType.Asc. The keys carry no account, so the accounts on a device share them.
 */
namespace Tavren.Services;

// How each list was last sorted. A list reads back whatever was stored, and decides itself what a value that names no key means.
// The item box's pieces tab, which no screen shows, falls back to its default.
public sealed partial class Config
{
    /// <summary>
    /// The text is the name under which the value is stored, ODER included: with another spelling,
    /// the player's stored sorting would no longer be found.
    /// </summary>
    public const string KEY_CHARACTER_LIST_SORT = "KEY_CHARACTER_LIST_SORT";
    public const string KEY_CHARACTER_LIST_ODER = "KEY_CHARACTER_LIST_ODER";
    public const string KEY_CHARACTER_EQUIP_SORT = "KEY_CHARACTER_EQUIP_SORT";
    public const string KEY_CHARACTER_EQUIP_ODER = "KEY_CHARACTER_EQUIP_ODER";
    public const string KEY_CHARACTER_SIGIL_SORT = "KEY_CHARACTER_SIGIL_SORT";
    public const string KEY_CHARACTER_SIGIL_ODER = "KEY_CHARACTER_SIGIL_ODER";
    public const string KEY_ITEM_ITEM_SORT = "KEY_ITEM_ITEM_SORT";
    public const string KEY_ITEM_ITEM_ODER = "KEY_ITEM_ITEM_ODER";
    public const string KEY_ITEM_PIECE_SORT = "KEY_ITEM_PIECE_SORT";
    public const string KEY_ITEM_PIECE_ODER = "KEY_ITEM_PIECE_ODER";
    public const string KEY_ITEM_EQUIP_SORT = "KEY_ITEM_EQUIP_SORT";
    public const string KEY_ITEM_EQUIP_ODER = "KEY_ITEM_EQUIP_ODER";
    public const string KEY_ITEM_SIGIL_SORT = "KEY_ITEM_SIGIL_SORT";
    public const string KEY_ITEM_SIGIL_ODER = "KEY_ITEM_SIGIL_ODER";

    public CharacterSortType CharacterListSort
    {
        // The sort is stored as its enumeration number, so renumbering CharacterSortType would
        // change what a stored choice means.
        get => GetKept(KEY_CHARACTER_LIST_SORT, CharacterSortType.Rank);
        set => preferences.Set(KEY_CHARACTER_LIST_SORT, (int)value);
    }

    public AscType CharacterListOrder
    {
        get => GetKept(KEY_CHARACTER_LIST_ODER, AscType.Asc);
        set => preferences.Set(KEY_CHARACTER_LIST_ODER, (int)value);
    }

    /// <summary>
    /// Kept apart from ItemEquipSort, which has the same type but its own key: sorting a
    /// character's equipment leaves the item box as it was.
    /// </summary>
    public EquipmentSortType CharacterEquipSort
    {
        get => GetKept(KEY_CHARACTER_EQUIP_SORT, EquipmentSortType.Rarity);
        set => preferences.Set(KEY_CHARACTER_EQUIP_SORT, (int)value);
    }

    public AscType CharacterEquipOrder
    {
        get => GetKept(KEY_CHARACTER_EQUIP_ODER, AscType.Asc);
        set => preferences.Set(KEY_CHARACTER_EQUIP_ODER, (int)value);
    }

    public SigilSortType CharacterSigilSort
    {
        get => GetKept(KEY_CHARACTER_SIGIL_SORT, SigilSortType.Rarity);
        set => preferences.Set(KEY_CHARACTER_SIGIL_SORT, (int)value);
    }

    public AscType CharacterSigilOrder
    {
        get => GetKept(KEY_CHARACTER_SIGIL_ODER, AscType.Asc);
        set => preferences.Set(KEY_CHARACTER_SIGIL_ODER, (int)value);
    }

    public ItemSortType ItemItemSort
    {
        get => GetKept(KEY_ITEM_ITEM_SORT, ItemSortType.Rarity);
        set => preferences.Set(KEY_ITEM_ITEM_SORT, (int)value);
    }

    public AscType ItemItemOrder
    {
        get => GetKept(KEY_ITEM_ITEM_ODER, AscType.Asc);
        set => preferences.Set(KEY_ITEM_ITEM_ODER, (int)value);
    }

    public ItemSortType ItemPieceSort
    {
        // GetEnum, unlike GetKept, puts Rarity in place of a stored number that ItemSortType does
        // not define; ItemItemSort would hand that number back unchanged.
        get => GetEnum(KEY_ITEM_PIECE_SORT, ItemSortType.Rarity);
        set => preferences.Set(KEY_ITEM_PIECE_SORT, (int)value);
    }

    public AscType ItemPieceOrder
    {
        get => GetEnum(KEY_ITEM_PIECE_ODER, AscType.Asc);
        set => preferences.Set(KEY_ITEM_PIECE_ODER, (int)value);
    }

    public EquipmentSortType ItemEquipSort
    {
        get => GetKept(KEY_ITEM_EQUIP_SORT, EquipmentSortType.Rarity);
        set => preferences.Set(KEY_ITEM_EQUIP_SORT, (int)value);
    }

    public AscType ItemEquipOrder
    {
        get => GetKept(KEY_ITEM_EQUIP_ODER, AscType.Asc);
        set => preferences.Set(KEY_ITEM_EQUIP_ODER, (int)value);
    }

    public SigilSortType ItemSigilSort
    {
        get => GetKept(KEY_ITEM_SIGIL_SORT, SigilSortType.Rarity);
        set => preferences.Set(KEY_ITEM_SIGIL_SORT, (int)value);
    }

    public AscType ItemSigilOrder
    {
        // The direction has a key of its own, so a change of the sort key keeps the direction, and
        // the other way round.
        get => GetKept(KEY_ITEM_SIGIL_ODER, AscType.Asc);
        set => preferences.Set(KEY_ITEM_SIGIL_ODER, (int)value);
    }
}
