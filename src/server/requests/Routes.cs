/*
 * Maps an HTTP method and path to the operation that answers it and the access it asks for. The
 * table is built once from small factory methods, which wrap operations of different shapes into
 * the one delegate that Route holds, taking a call and the raw body text. Find only looks a route
 * up; nothing is parsed until the caller runs the route's Operation, which reads the body first
 * and then calls the operation. Here Route.Access is only recorded, not checked, so the caller has
 * to enforce it before running the operation.
 */
using System.Text.Json;
using System.Web;
using static Tavren.Services.ApiPath;

namespace Tavren.Server;

/// <summary>Every operation of the server.</summary>
internal static class Routes
{
    /// <summary>
    /// An entry that names no access gets Access.Account, so the login entries must say that they
    /// accept less. The key is the method and path together, which lets PLAYER_ACCOUNT stand once
    /// for GET and once for POST. Two entries with the same pair would make ToDictionary throw
    /// while the class is being initialized, and then no route could be found at all.
    /// </summary>
    private static readonly Dictionary<(string, string), Route> table = new Route[]
    {
        Form(AUTHENTICATION, "identifier", LoginOperations.Authenticate, Access.Anyone),
        Get(PLAYER_ACCOUNT, LoginOperations.CreateAccount, Access.AnyToken),
        Get(VEXA_PLAYER_ACCOUNT, LoginOperations.CreateExhibitionAccount, Access.AnyToken),
        Form(PLAYER_ACCOUNT, "playerCode", LoginOperations.FetchAccount, Access.AnyToken),
        Json<PostPlayerDatalinkParam>(PLAYER_DATALINK, DataLinkOperations.Link, Access.AnyToken),
        Json<PostConfigDatalinkParam>(CONFIG_DATALINK, DataLinkOperations.SetPassword),

        Json<PostPlayerNameParam>(PLAYER_NAME, ProfileOperations.SetName),
        Json<PostPlayerIconParam>(PLAYER_ICON, ProfileOperations.SetIcon),
        Json<PostPlayerBirthdayParam>(PLAYER_BIRTHDAY, ProfileOperations.SetBirthday),
        Json<PostPlayerTutorialParam>(PLAYER_TUTORIAL, ProfileOperations.AdvanceTutorial),

        Json<PostCharacterReleaseParam>(CHARACTER_RELEASE, CharacterOperations.Release),
        Json<PostCharacterExpParam>(CHARACTER_EXP, CharacterOperations.GainExp),
        Json<PostCharacterRankParam>(CHARACTER_RANK, CharacterOperations.RankUp),
        Json<PostCharacterEquipmentParam>(CHARACTER_EQUIPMENT, CharacterOperations.Equip),
        Json<PostCharacterSigilParam>(CHARACTER_SIGIL, CharacterOperations.SetSigil),
        Json<PostCharacterAbilityParam>(CHARACTER_ABILITY, CharacterOperations.SetAbilities),
        Json<PostPartyArenaParam>(PARTY_ARENA, PartyOperations.SetArenaParty),
        Json<PostPartyDungeonParam>(PARTY_DUNGEON, PartyOperations.SetDungeonParty),

        Json<PostItemSaleParam>(ITEM_SALE, SaleOperations.SellItems),
        Json<PostEquipmentSaleParam>(EQUIPMENT_SALE, SaleOperations.SellEquipment),
        Json<PostSigilSaleParam>(SIGIL_SALE, SaleOperations.SellSigils),
        Json<PostItemLockParam>(ITEM_LOCK, MarkOperations.LockItems),
        Json<PostEquipmentLockParam>(EQUIPMENT_LOCK, MarkOperations.LockEquipment),
        Json<PostSigilLockParam>(SIGIL_LOCK, MarkOperations.LockSigils),
        Json<PostItemFavoriteParam>(ITEM_FAVORITE, MarkOperations.FavorItems),
        Json<PostEquipmentFavoriteParam>(EQUIPMENT_FAVORITE, MarkOperations.FavorEquipment),
        Json<PostSigilFavoriteParam>(SIGIL_FAVORITE, MarkOperations.FavorSigils),

        Get(SHOP_INDEX, ShopOperations.Index),
        Json<PostShopBuyParam>(SHOP_BUY, ShopOperations.Buy),
        Json<PostShopResetParam>(SHOP_RESET, ShopOperations.Reset),
        Get(PRESENT_INDEX, PresentOperations.Index),
        Get(PRESENT_HISTORY, PresentOperations.History),
        Json<PostPresentAcceptParam>(PRESENT_ACCEPT, PresentOperations.Accept),
        Get(MISSION_INDEX, MissionOperations.Index),
        Json<PostMissionStatusParam>(MISSION_STATUS, MissionOperations.SetProgress),
        Json<PostMissionAcceptParam>(MISSION_ACCEPT, MissionOperations.Accept),

        Get(DUNGEON_INDEX, DungeonOperations.Index),
        Json<PostDungeonStartParam>(DUNGEON_START, DungeonOperations.Start),
        Json<PostDungeonBattleStartParam>(DUNGEON_BATTLE_START, DungeonOperations.StartBattle, Access.Run),
        Json<PostDungeonBattleEndParam>(DUNGEON_BATTLE_END, DungeonOperations.EndBattle, Access.Run),
        Json<PostDungeonnTreasureParam>(DUNGEON_TREASURE, DungeonOperations.TakeTreasure, Access.Run),
        Json<PostDungeonRestParam>(DUNGEON_REST, DungeonOperations.Rest, Access.Run),
        Json<PostDungeonContinueParam>(DUNGEON_CONTINUE, DungeonOperations.Continue, Access.Run),
        Json<PostDungeonPendingParam>(DUNGEON_PENDING, DungeonOperations.Pending, Access.Run),
        Json<PostDungeonCancelParam>(DUNGEON_CANCEL, DungeonOperations.Cancel, Access.Run),
        Json<PostDungeonEndParam>(DUNGEON_END, DungeonOperations.End, Access.Run),

        Json<PostArenaMatchingParam>(ARENA_MATCHING, ArenaOperations.Matching),
        Json<PostArenaStartParam>(ARENA_START, ArenaOperations.Start),
        Json<PostArenaPendingParam>(ARENA_PENDING, ArenaOperations.Pending, Access.Match),
        Json<PostArenaEndParam>(ARENA_END, ArenaOperations.End, Access.Match),
    }.ToDictionary(route => (route.Method, route.Path));

    /// <summary>
    /// Compares method and path exactly, case included, and gives null when no entry has both: a
    /// known path under the wrong method is no different from an unknown one.
    /// </summary>
    public static Route? Find(string method, string path) => table.GetValueOrDefault((method, path));

    /// <summary>
    /// The body is dropped unread, so whatever a GET carries cannot make it fail.
    /// </summary>
    private static Route Get(string path, Func<Call, object> operation, Access access = Access.Account) =>
        new(HttpMethod.Get.Method, path, access, (call, _) => operation(call));

    /// <summary>
    /// Passes on one field, already URL-decoded: with the field "playerCode", the body
    /// "playerCode=a%2Bb" gives "a+b". A missing field arrives as an empty string rather than a
    /// refusal, so the operation must cope with that. A repeated field arrives as its values joined
    /// by commas.
    /// </summary>
    private static Route Form(string path, string field, Func<Call, string, object> operation, Access access) =>
        new(HttpMethod.Post.Method, path, access, (call, body) => operation(call, HttpUtility.ParseQueryString(body)[field] ?? ""));

    /// <summary>
    /// Read runs as an argument, before the operation is entered, so a body that cannot be parsed
    /// is refused before the operation has changed anything.
    /// </summary>
    private static Route Json<T>(string path, Func<Call, T, object?> operation, Access access = Access.Account) =>
        new(HttpMethod.Post.Method, path, access, (call, body) => operation(call, Read<T>(body)));

    /// <summary>
    /// For operations that return nothing. The lambda returns a value, so this call binds to the
    /// overload above and not to itself.
    /// </summary>
    private static Route Json<T>(string path, Action<Call, T> operation, Access access = Access.Account) =>
        Json<T>(path, access: access, operation: (call, param) =>
        {
            // The null result becomes an empty JSON object in ServerReply.Ok.
            operation(call, param);
            return null;
        });

    private static T Read<T>(string body)
    {
        // Only the parsing is inside the try, so an ArgumentException thrown by an operation
        // itself is not mistaken for a bad body.
        try
        {
            return JsonUtil.FromJson<T>(body);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            // The second is how the reader reports half of a surrogate pair.
            throw new RefusalException(InvalidRequestError);
        }
    }
}
