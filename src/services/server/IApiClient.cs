namespace Tavren.Services;

/// <summary>
/// The game server, with one operation for each endpoint. An operation that fails has already shown its dialog when its task fails,
/// and nothing is retried.
/// </summary>
public interface IApiClient
{
    /// <summary>Sets the token that every later request carries.</summary>
    void Authorized(string authToken);

    Task<PostAuthenticationResult> PostAuthentication();

    /// <summary>Creates an exhibition account.</summary>
    Task<PlayerApiData> GetVexaPlayerAccount();

    /// <summary>Creates an account.</summary>
    Task<PlayerApiData> GetPlayerAccount();

    /// <summary>Fetches the account that the code belongs to.</summary>
    Task<PlayerApiData> PostPlayerAccount(string playerCode);

    Task<PostPlayerDatalinkResult> PostPlayerDatalink(PostPlayerDatalinkParam param);

    Task PostPlayerName(PostPlayerNameParam param);

    Task PostPlayerIcon(PostPlayerIconParam param);

    Task PostPlayerBirthday(PostPlayerBirthdayParam param);

    Task<PostPlayerTutorialResult> PostPlayerTutorial(PostPlayerTutorialParam param);

    Task<CharacterApiData> PostCharacterRelease(PostCharacterReleaseParam param);

    Task PostCharacterExp(PostCharacterExpParam param);

    Task PostCharacterRank(PostCharacterRankParam param);

    Task PostCharacterEquipment(PostCharacterEquipmentParam param);

    Task PostCharacterSigil(PostCharacterSigilParam param);

    Task PostCharacterAbility(PostCharacterAbilityParam param);

    Task PostItemSale(PostItemSaleParam param);

    Task PostItemLock(PostItemLockParam param);

    Task PostItemFavorite(PostItemFavoriteParam param);

    Task PostEquipmentSale(PostEquipmentSaleParam param);

    Task PostEquipmentLock(PostEquipmentLockParam param);

    Task PostEquipmentFavorite(PostEquipmentFavoriteParam param);

    Task PostSigilSale(PostSigilSaleParam param);

    Task PostSigilLock(PostSigilLockParam param);

    Task PostSigilFavorite(PostSigilFavoriteParam param);

    Task PostPartyArena(PostPartyArenaParam param);

    Task PostPartyDungeon(PostPartyDungeonParam param);

    /// <summary>Keeps a preset on this device; nothing is sent.</summary>
    Task PostPartySave(PostPartySaveParam param);

    /// <summary>Posts every slot of a preset's members, and then its party.</summary>
    Task PostPartyLoad(PostPartyLoadParam param);

    Task<GetShopIndexResult> GetShopIndex();

    Task<PostShopBuyResult> PostShopBuy(PostShopBuyParam param);

    Task<PostShopResetResult> PostShopReset(PostShopResetParam param);

    Task<GetPresentIndexResult> GetPresentIndex();

    Task<PostPresentAcceptResult> PostPresentAccept(PostPresentAcceptParam param);

    Task<GetPresentHistoryResult> GetPresentHistory();

    Task<GetMissionIndexResult> GetMissionIndex();

    Task PostMissionStatus(PostMissionStatusParam param);

    Task PostMissionAccept(PostMissionAcceptParam param);

    Task<GetDungeonIndexResult> GetDungeonIndex();

    Task<PostDungeonStartResult> PostDungeonStart(PostDungeonStartParam param);

    Task PostDungeonBattleStart(PostDungeonBattleStartParam param);

    Task PostDungeonBattleEnd(PostDungeonBattleEndParam param);

    Task PostDungeonTreasure(PostDungeonnTreasureParam param);

    Task PostDungeonRest(PostDungeonRestParam param);

    Task<PostDungeonEndResult> PostDungeonEnd(PostDungeonEndParam param);

    Task<PostDungeonPendingResult> PostDungeonPending(PostDungeonPendingParam param);

    Task PostDungeonCancel(PostDungeonCancelParam param);

    Task PostDungeonContinue(PostDungeonContinueParam param);

    Task<PostArenaMatchingResult> PostArenaMatching(PostArenaMatchingParam param);

    Task<PostArenaStartResult> PostArenaStart(PostArenaStartParam param);

    Task PostArenaEnd(PostArenaEndParam param);

    Task<PostArenaPendingResult> PostArenaPending(PostArenaPendingParam param);

    Task PostConfigDatalink(PostConfigDatalinkParam param);
}

/// <summary>Whatever holds the server client in use.</summary>
public interface IApiClientOwner
{
    IApiClient ApiClient { get; }
}
