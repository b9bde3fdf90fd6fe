namespace Tavren.Masters;

/// <summary>The kinds of thing a player can be given; the numbers travel in server records.</summary>
public enum ItemType
{
    None,
    Gem,
    Gold,
    Character,
    Piece,
    Costume,
    Item,
    Sigil,
    Wepon,
    Armor,
    Accessory,
}
