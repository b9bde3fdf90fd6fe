/*
 * Carries out the game's operations by sending a form, a JSON body or a plain GET through one
 * shared ApiTransport, which also holds the token that Authorized sets. Most methods only pair a
 * path with a parameter and a result type. Party presets are the exception: they live in the
 * controller's Config on the device, stored per player. PostPartySave therefore writes them
 * without a request, FetchAccount adds them to the account that the server returns, and
 * PostPartyLoad replays one as a series of ordinary equipment, sigil and party requests.
 */
using System.Globalization;

namespace Tavren.Services;

/// <summary>The game server's operations over HTTP, through whichever handler it is given.</summary>
public sealed class ApiClient(GameController controller, HttpMessageHandler handler) : IApiClient
{
    /// <summary>
    /// Read from the controller while the client is being constructed, so the controller's Platform
    /// must be in place by then.
    /// </summary>
    private readonly ISystemInfo systemInfo = new StandardSystemInfo(controller.Platform.Device);
    private readonly ApiTransport transport = new(controller, handler);

    public void Authorized(string authToken)
    {
        // A null or empty token throws before the assignment, so the token in use stays as it was.
        transport.Token = string.IsNullOrEmpty(authToken) ? throw new ArgumentException(nameof(authToken)) : authToken;
        DebugUtil.Log("Authorized:the token was replaced");
    }

    /// <summary>
    /// Sends the device's identity as form fields. The system type goes as its enum number,
    /// formatted without regard to the device's language, so renumbering that enum would change
    /// what the server receives.
    /// </summary>
    public Task<PostAuthenticationResult> PostAuthentication() =>
        transport.Send<PostAuthenticationResult>(ApiRequest.Form(
            ApiPath.AUTHENTICATION,
            ("identifier", systemInfo.DeviceIdentifier),
            ("osType", ((int)systemInfo.OSType).ToString(CultureInfo.InvariantCulture)),
            ("osVersion", systemInfo.OSVersion),
            ("model", systemInfo.DeviceModel),
            ("appVersion", systemInfo.AppVersion)));

    public Task<PlayerApiData> GetPlayerAccount() => FetchAccount(ApiRequest.Get(ApiPath.PLAYER_ACCOUNT));

    public Task<PlayerApiData> PostPlayerAccount(string playerCode) =>
        FetchAccount(ApiRequest.Form(ApiPath.PLAYER_ACCOUNT, ("playerCode", playerCode)));

    /// <summary>
    /// Stores the preset on the device only. The whole set of the player's presets is read, one
    /// slot is replaced and the set is handed back to Config; partySlot is used directly as the
    /// index, so it must name an existing slot.
    /// </summary>
    public async Task PostPartySave(PostPartySaveParam param)
    {
        // Held until the method ends, so the delay below counts as connecting too.
        using var connecting = controller.BeginConnecting();
        var player = controller.PlayerManager.PlayerData.Id;
        var presets = controller.Config.PartyPresetOf(player);
        presets[param.partySlot] = param.party;
        controller.Config.SetPartyPreset(player, presets);
        // Nothing is sent, so this wait gives the save the same pause as the mock client's calls.
        await controller.Platform.Clock.Delay(TimeSpan.FromMilliseconds(ApiClientMock.DELAY));
    }

    /// <summary>
    /// Dresses each saved character again slot by slot and then sets the party. Every request is
    /// awaited before the next, so one that throws ends the replay there, and the party is posted
    /// only after all the slots have been accepted.
    /// </summary>
    public async Task PostPartyLoad(PostPartyLoadParam param)
    {
        var preset = controller.Config.PartyPresetOf(controller.PlayerManager.PlayerData.Id)[param.partySlot]
            ?? throw new InvalidOperationException($"Preset slot {param.partySlot} is empty.");

        // A piece sold since the preset was saved would be refused half way through the replay, leaving the slots before it changed:
        // its slot is emptied instead.
        var player = controller.PlayerManager.PlayerData;
        // Both sets are taken once, before the first request, so ownership is judged by the
        // player's record as it stood when the load began.
        var equipments = player.Equipments.Select(equipment => equipment.Id).ToHashSet();
        var sigils = player.Sigils.Select(sigil => sigil.Id).ToHashSet();
        foreach (var character in preset.characters ?? [])
        {
            // The position in the saved list is the slot number. With saved ids 7, 0 and 9, of
            // which 9 has been sold, slot 0 gets 7 and slots 1 and 2 get 0.
            foreach (var (slot, id) in (character.equipmentIds ?? []).Index())
            {
                var owned = equipments.Contains(id) ? id : 0;
                await PostCharacterEquipment(new() { characterId = character.id, equipmentSlot = slot, equipmentId = owned });
            }

            // Empty slots are posted as well, with id 0, so that a sigil put on after the preset
            // was saved is taken off again.
            foreach (var (slot, id) in (character.sigilIds ?? []).Index())
            {
                await PostCharacterSigil(new() { characterId = character.id, sigilSlot = slot, sigilId = sigils.Contains(id) ? id : 0 });
            }
        }

        // Party type 0 is the arena, and any other number goes to the dungeon party. The units are
        // sent as saved, all cells at once.
        await (param.partyType == 0 ? PostPartyArena(new() { units = preset.units }) : PostPartyDungeon(new() { units = preset.units }));
    }

    /// <summary>
    /// Uses the plain Get, not FetchAccount, so the device's presets are not added to this account.
    /// </summary>
    public Task<PlayerApiData> GetVexaPlayerAccount() => Get<PlayerApiData>(ApiPath.VEXA_PLAYER_ACCOUNT);

    public Task<PostPlayerDatalinkResult> PostPlayerDatalink(PostPlayerDatalinkParam param) =>
        Post<PostPlayerDatalinkResult>(ApiPath.PLAYER_DATALINK, param);

    public Task PostPlayerName(PostPlayerNameParam param) => Post(ApiPath.PLAYER_NAME, param);

    public Task PostPlayerIcon(PostPlayerIconParam param) => Post(ApiPath.PLAYER_ICON, param);

    public Task PostPlayerBirthday(PostPlayerBirthdayParam param) => Post(ApiPath.PLAYER_BIRTHDAY, param);

    public Task<PostPlayerTutorialResult> PostPlayerTutorial(PostPlayerTutorialParam param) =>
        Post<PostPlayerTutorialResult>(ApiPath.PLAYER_TUTORIAL, param);

    public Task<CharacterApiData> PostCharacterRelease(PostCharacterReleaseParam param) =>
        Post<CharacterApiData>(ApiPath.CHARACTER_RELEASE, param);

    public Task PostCharacterExp(PostCharacterExpParam param) => Post(ApiPath.CHARACTER_EXP, param);

    /// <summary>
    /// The reply brings back no cost, so the caller takes it from Tariff.RankUpPieces: 10 pieces
    /// for a character of rank D, 80 for one of rank A.
    /// </summary>
    public Task PostCharacterRank(PostCharacterRankParam param) => Post(ApiPath.CHARACTER_RANK, param);

    /// <summary>
    /// Slots count from 0, and equipment id 0 empties the slot; PostPartyLoad relies on both.
    /// </summary>
    public Task PostCharacterEquipment(PostCharacterEquipmentParam param) => Post(ApiPath.CHARACTER_EQUIPMENT, param);

    public Task PostCharacterSigil(PostCharacterSigilParam param) => Post(ApiPath.CHARACTER_SIGIL, param);

    public Task PostCharacterAbility(PostCharacterAbilityParam param) => Post(ApiPath.CHARACTER_ABILITY, param);

    public Task PostItemSale(PostItemSaleParam param) => Post(ApiPath.ITEM_SALE, param);

    public Task PostItemLock(PostItemLockParam param) => Post(ApiPath.ITEM_LOCK, param);

    public Task PostItemFavorite(PostItemFavoriteParam param) => Post(ApiPath.ITEM_FAVORITE, param);

    public Task PostEquipmentSale(PostEquipmentSaleParam param) => Post(ApiPath.EQUIPMENT_SALE, param);

    public Task PostEquipmentLock(PostEquipmentLockParam param) => Post(ApiPath.EQUIPMENT_LOCK, param);

    public Task PostEquipmentFavorite(PostEquipmentFavoriteParam param) => Post(ApiPath.EQUIPMENT_FAVORITE, param);

    public Task PostSigilSale(PostSigilSaleParam param) => Post(ApiPath.SIGIL_SALE, param);

    public Task PostSigilLock(PostSigilLockParam param) => Post(ApiPath.SIGIL_LOCK, param);

    public Task PostSigilFavorite(PostSigilFavoriteParam param) => Post(ApiPath.SIGIL_FAVORITE, param);

    /// <summary>
    /// Takes the list of all cells rather than a single move, so each call replaces the whole
    /// party.
    /// </summary>
    public Task PostPartyArena(PostPartyArenaParam param) => Post(ApiPath.PARTY_ARENA, param);

    public Task PostPartyDungeon(PostPartyDungeonParam param) => Post(ApiPath.PARTY_DUNGEON, param);

    public Task<GetShopIndexResult> GetShopIndex() => Get<GetShopIndexResult>(ApiPath.SHOP_INDEX);

    public Task<PostShopBuyResult> PostShopBuy(PostShopBuyParam param) => Post<PostShopBuyResult>(ApiPath.SHOP_BUY, param);

    public Task<PostShopResetResult> PostShopReset(PostShopResetParam param) => Post<PostShopResetResult>(ApiPath.SHOP_RESET, param);

    public Task<GetPresentIndexResult> GetPresentIndex() => Get<GetPresentIndexResult>(ApiPath.PRESENT_INDEX);

    public Task<PostPresentAcceptResult> PostPresentAccept(PostPresentAcceptParam param) =>
        Post<PostPresentAcceptResult>(ApiPath.PRESENT_ACCEPT, param);

    public Task<GetPresentHistoryResult> GetPresentHistory() => Get<GetPresentHistoryResult>(ApiPath.PRESENT_HISTORY);

    public Task<GetMissionIndexResult> GetMissionIndex() => Get<GetMissionIndexResult>(ApiPath.MISSION_INDEX);

    public Task PostMissionStatus(PostMissionStatusParam param) => Post(ApiPath.MISSION_STATUS, param);

    public Task PostMissionAccept(PostMissionAcceptParam param) => Post(ApiPath.MISSION_ACCEPT, param);

    public Task<GetDungeonIndexResult> GetDungeonIndex() => Get<GetDungeonIndexResult>(ApiPath.DUNGEON_INDEX);

    public Task<PostDungeonStartResult> PostDungeonStart(PostDungeonStartParam param) =>
        Post<PostDungeonStartResult>(ApiPath.DUNGEON_START, param);

    public Task PostDungeonBattleStart(PostDungeonBattleStartParam param) => Post(ApiPath.DUNGEON_BATTLE_START, param);

    public Task PostDungeonBattleEnd(PostDungeonBattleEndParam param) => Post(ApiPath.DUNGEON_BATTLE_END, param);

    public Task PostDungeonTreasure(PostDungeonnTreasureParam param) => Post(ApiPath.DUNGEON_TREASURE, param);

    public Task PostDungeonRest(PostDungeonRestParam param) => Post(ApiPath.DUNGEON_REST, param);

    public Task<PostDungeonEndResult> PostDungeonEnd(PostDungeonEndParam param) => Post<PostDungeonEndResult>(ApiPath.DUNGEON_END, param);

    public Task<PostDungeonPendingResult> PostDungeonPending(PostDungeonPendingParam param) =>
        Post<PostDungeonPendingResult>(ApiPath.DUNGEON_PENDING, param);

    public Task PostDungeonCancel(PostDungeonCancelParam param) => Post(ApiPath.DUNGEON_CANCEL, param);

    /// <summary>
    /// Returns no balance; the price that the client knows for going on is Tariff.CONTINUE_GEMS.
    /// </summary>
    public Task PostDungeonContinue(PostDungeonContinueParam param) => Post(ApiPath.DUNGEON_CONTINUE, param);

    public Task<PostArenaMatchingResult> PostArenaMatching(PostArenaMatchingParam param) =>
        Post<PostArenaMatchingResult>(ApiPath.ARENA_MATCHING, param);

    public Task<PostArenaStartResult> PostArenaStart(PostArenaStartParam param) => Post<PostArenaStartResult>(ApiPath.ARENA_START, param);

    public Task PostArenaEnd(PostArenaEndParam param) => Post(ApiPath.ARENA_END, param);

    public Task<PostArenaPendingResult> PostArenaPending(PostArenaPendingParam param) =>
        Post<PostArenaPendingResult>(ApiPath.ARENA_PENDING, param);

    public Task PostConfigDatalink(PostConfigDatalinkParam param) => Post(ApiPath.CONFIG_DATALINK, param);

    /// <summary>
    /// Shared by both ways of fetching the account. The presets are looked up by the id in the
    /// reply, because the controller may not hold this player yet, and they replace whatever the
    /// reply had in that field. The conversion to PlayerData needs them there.
    /// </summary>
    private async Task<PlayerApiData> FetchAccount(ApiRequest request)
    {
        var account = await transport.Send<PlayerApiData>(request);
        account.presetParties = controller.Config.PartyPresetOf(account.id);
        return account;
    }

    private Task<TResult> Get<TResult>(string path) => transport.Send<TResult>(ApiRequest.Get(path));

    private Task<TResult> Post<TResult>(string path, object param) => transport.Send<TResult>(ApiRequest.Json(path, param));

    /// <summary>
    /// For operations without a result: the caller learns only that the request completed or threw,
    /// and has to update its own records.
    /// </summary>
    private Task Post(string path, object param) => transport.Send(ApiRequest.Json(path, param));
}
