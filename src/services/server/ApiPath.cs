namespace Tavren.Services;

/// <summary>The paths of the game server's operations.</summary>
public static class ApiPath
{
    public const string AUTHENTICATION = "/authentication";
    public const string VEXA_PLAYER_ACCOUNT = "/vexa/player/account";
    public const string PLAYER_ACCOUNT = "/player/account";
    public const string PLAYER_DATALINK = "/player/datalink";
    public const string PLAYER_NAME = "/player/name";
    public const string PLAYER_ICON = "/player/icon";
    public const string PLAYER_BIRTHDAY = "/player/birthday";
    public const string PLAYER_TUTORIAL = "/player/tutorial";
    public const string CHARACTER_RELEASE = "/character/release";
    public const string CHARACTER_EXP = "/character/exp";
    public const string CHARACTER_RANK = "/character/rank";
    public const string CHARACTER_EQUIPMENT = "/character/equipment";
    public const string CHARACTER_SIGIL = "/character/sigil";
    public const string CHARACTER_ABILITY = "/character/ability";
    public const string ITEM_SALE = "/item/sale";
    public const string ITEM_LOCK = "/item/lock";
    public const string ITEM_FAVORITE = "/item/favorite";
    public const string EQUIPMENT_SALE = "/equipment/sale";
    public const string EQUIPMENT_LOCK = "/equipment/lock";
    public const string EQUIPMENT_FAVORITE = "/equipment/favorite";
    public const string SIGIL_SALE = "/sigil/sale";
    public const string SIGIL_LOCK = "/sigil/lock";
    public const string SIGIL_FAVORITE = "/sigil/favorite";
    public const string PARTY_ARENA = "/party/arena";
    public const string PARTY_DUNGEON = "/party/dungeon";
    public const string SHOP_INDEX = "/shop/index";
    public const string SHOP_BUY = "/shop/buy";
    public const string SHOP_RESET = "/shop/reset";
    public const string PRESENT_INDEX = "/present/index";
    public const string PRESENT_ACCEPT = "/present/accept";
    public const string PRESENT_HISTORY = "/present/history";
    public const string MISSION_INDEX = "/mission/index";
    public const string MISSION_STATUS = "/mission/status";
    public const string MISSION_ACCEPT = "/mission/accept";
    public const string DUNGEON_INDEX = "/dungeon/index";
    public const string DUNGEON_START = "/dungeon/start";
    public const string DUNGEON_BATTLE_START = "/dungeon/battle/start";
    public const string DUNGEON_BATTLE_END = "/dungeon/battle/end";
    public const string DUNGEON_TREASURE = "/dungeon/treasure";
    public const string DUNGEON_REST = "/dungeon/rest";
    public const string DUNGEON_END = "/dungeon/end";
    public const string DUNGEON_PENDING = "/dungeon/pending";
    public const string DUNGEON_CANCEL = "/dungeon/cancel";
    public const string DUNGEON_CONTINUE = "/dungeon/continue";
    public const string ARENA_MATCHING = "/arena/matching";
    public const string ARENA_START = "/arena/start";
    public const string ARENA_END = "/arena/end";
    public const string ARENA_PENDING = "/arena/pending";
    public const string CONFIG_DATALINK = "/config/datalink";
}
