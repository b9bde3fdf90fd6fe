/*
 * Answers login, profile, character and party requests from one account kept in the preferences.
 * OpenAccount or LoadPlayerData must run first, as they set _player, which Commit copies. Changes
 * then go through Change: Commit edits the copy and saves it, and Reply waits out the delay, so
 * the account is stored before the caller gets an answer. The two preset operations use AtOnce
 * instead, with no delay and no error dialog; a failure shows only in the returned task.
 */
namespace Tavren.Services;

// The account, its profile and its characters.
public sealed partial class ApiClientMock
{
    private const int ACCOUNT_ID_LIMIT = 100_000_000;

    public void Authorized(string authToken)
    {
        // Offline there is nobody to show a token to.
    }

    /// <summary>
    /// The offset is in whole minutes, so a clock at UTC+9 gives 540, while the seconds count in
    /// UTC whatever the offset.
    /// </summary>
    public Task<PostAuthenticationResult> PostAuthentication() => Reply(() => new PostAuthenticationResult
    {
        token = "",
        serverTime = controller.Platform.Clock.Now.ToUnixTimeSeconds(),
        serverTimeOffset = (int)controller.Platform.Clock.Now.Offset.TotalMinutes,
        applicationVersion = Application.Version,
    });

    /// <summary>
    /// Opens a new account on each call and saves it over the stored one.
    /// </summary>
    public Task<PlayerApiData> GetPlayerAccount() => Reply(() => OpenAccount(nameof(GetPlayerAccount), AccountSeed.Normal()));

    public Task<PlayerApiData> GetVexaPlayerAccount() => Reply(() => OpenAccount(nameof(GetVexaPlayerAccount), AccountSeed.Exhibition()));

    /// <summary>
    /// Opens an account only when nothing is stored. A stored one that cannot be read makes
    /// LoadPlayerData throw, so it is not replaced by a new one.
    /// </summary>
    public Task<PlayerApiData> PostPlayerAccount(string playerCode) => Reply(() => Preferences.GetString(KEY_PLAYER_API_DATA) == ""
        ? OpenAccount(nameof(PostPlayerAccount), AccountSeed.Normal())
        : LoadPlayerData());

    /// <summary>
    /// The throw stands inside the lambda so that Reply catches it and shows the dialog, without
    /// the delay. It has no value to infer a type from, hence the explicit type argument.
    /// </summary>
    public Task<PostPlayerDatalinkResult> PostPlayerDatalink(PostPlayerDatalinkParam param) =>
        Reply<PostPlayerDatalinkResult>(() => throw Refusal(ApiPath.PLAYER_DATALINK, ApiServerError.ErrorCode.DataLinkIdError));

    /// <summary>Offline there is nothing to link to, but a password is refused as the server would refuse it.</summary>
    public Task PostConfigDatalink(PostConfigDatalinkParam param) => Reply(() => PostConfigDatalinkParam.IsLongEnough(param.password.Required())
        ? true
        : throw Refusal(ApiPath.CONFIG_DATALINK, ApiServerError.ErrorCode.DataLinkPassLengthError));

    /// <summary>Half of a surrogate pair would be kept as a replacement character, so a name with one is refused.</summary>
    public Task PostPlayerName(PostPlayerNameParam param) => Change(player => player.name = param.name.Required().IsWellFormed()
        ? param.name
        : throw new InvalidOperationException("The name is not well-formed text."));

    public Task PostPlayerIcon(PostPlayerIconParam param) => Change(player =>
    {
        player.iconCode = param.iconCode;
        player.frameCode = param.frameCode;
    });

    /// <summary>
    /// Only a check: the month is not stored. 202413 splits into 2024 and 13 and is refused.
    /// </summary>
    public Task PostPlayerBirthday(PostPlayerBirthdayParam param) => Reply(() => PostPlayerBirthdayParam.IsValid(param.birthday, controller.Platform.Clock.Now)
        ? true
        : throw new InvalidOperationException($"{param.birthday} is no month of birth."));

    public Task<PostPlayerTutorialResult> PostPlayerTutorial(PostPlayerTutorialParam param) => Change(player =>
    {
        var config = player.playerConfig.Required();
        // Progress never falls: reporting 2 after 3 leaves 3.
        config.tutorialProgress = int.Max(config.tutorialProgress, param.tutorialProgress);

        // The tutorial stalls without a character, so a step that is reported again gets the same one again.
        var code = param.characterCode;
        var granted = player.characters.Required().Find(character => character.characterCode == code);
        // Code 0 grants nobody. Otherwise Recruit runs only if no owned character has the code.
        return new PostPlayerTutorialResult { character = code == 0 ? null : granted ?? Recruit(player, code) };
    });

    public Task<CharacterApiData> PostCharacterRelease(PostCharacterReleaseParam param) => Change(player =>
    {
        // The request carries what is left, not the cost: paying 30 of 50 sends 20.
        Stack(player, param.itemId).quantity = param.quantity;
        return Recruit(player, param.characterCode);
    });

    public Task PostCharacterExp(PostCharacterExpParam param) => Change(player =>
    {
        foreach (var used in param.items.Required())
        {
            Stack(player, used.itemId).quantity = used.quantity;
        }

        Character(player, param.characterId).exp = param.exp;
    });

    public Task PostCharacterRank(PostCharacterRankParam param) => Change(player =>
    {
        Stack(player, param.itemId).quantity = param.quantity;
        // The rank is counted up here, not sent, so repeating a request raises it again, whereas
        // the quantity stays the same.
        Character(player, param.characterId).rank++;
    });

    public Task PostCharacterEquipment(PostCharacterEquipmentParam param) => Change(player =>
        CharacterApiData.Wear(player.characters.Required(), Character(player, param.characterId), param.equipmentSlot, param.equipmentId));

    public Task PostCharacterSigil(PostCharacterSigilParam param) => Change(player =>
        CharacterApiData.Carry(player.characters.Required(), Character(player, param.characterId), param.sigilSlot, param.sigilId));

    public Task PostCharacterAbility(PostCharacterAbilityParam param) =>
        Change(player => Character(player, param.characterId).abilityFlags = param.abilityFlags.Required());

    public Task PostPartyArena(PostPartyArenaParam param) => Change(player => player.arenaParty = new() { units = param.units.Required() });

    public Task PostPartyDungeon(PostPartyDungeonParam param) =>
        Change(player => player.dungeonParty = new() { units = param.units.Required() });

    /// <summary>Kept with the account, so that the next login finds it. Like the server client's, it takes no time.</summary>
    public Task PostPartySave(PostPartySaveParam param) => AtOnce(() => Commit(player =>
    {
        // The preset is written to the returned list, so that list has to be assigned back to be
        // saved.
        var presets = Config.WithEveryPresetSlot(player.presetParties.Required());
        presets[param.partySlot] = param.party;
        player.presetParties = presets;
        return true;
    }));

    /// <summary>Dresses the preset's members as it says, leaving empty a slot whose thing has gone since, and forms the party.</summary>
    public Task PostPartyLoad(PostPartyLoadParam param) => AtOnce(() => Commit(player =>
    {
        // Throwing here leaves the stored account as it was, since Commit has not saved yet.
        var preset = Config.WithEveryPresetSlot(player.presetParties.Required())[param.partySlot]
            ?? throw new InvalidOperationException($"Preset slot {param.partySlot} is empty.");
        var equipments = player.equipments.Required().Select(equipment => equipment.id).ToHashSet();
        var sigils = player.sigils.Required().Select(sigil => sigil.id).ToHashSet();
        foreach (var saved in preset.characters ?? [])
        {
            if (player.characters.Required().Find(owned => owned.id == saved.id) is { } character)
            {
                foreach (var (slot, id) in saved.equipmentIds.Required().Index())
                {
                    // The position in the saved list is the slot. Saved ids 501, 0, 503 with 503
                    // gone put on 501, 0, 0.
                    CharacterApiData.Wear(player.characters.Required(), character, slot, equipments.Contains(id) ? id : 0);
                }

                foreach (var (slot, id) in saved.sigilIds.Required().Index())
                {
                    CharacterApiData.Carry(player.characters.Required(), character, slot, sigils.Contains(id) ? id : 0);
                }
            }
        }

        PartyApiData party = new() { units = [.. preset.units.Required()] };
        // 0 is the arena party; any other type is the dungeon party.
        if (param.partyType == 0)
        {
            player.arenaParty = party;
        }
        else
        {
            player.dungeonParty = party;
        }

        return true;
    }));

    /// <summary>
    /// Single throws when no stack or more than one has the id. The whole change then fails, and
    /// stacks already set go with the discarded copy.
    /// </summary>
    private static ItemApiData Stack(PlayerApiData player, int id) => player.items.Required().Single(item => item.id == id);

    private static CharacterApiData Character(PlayerApiData player, int id) => player.characters.Required().Single(owned => owned.id == id);

    private static CharacterApiData Recruit(PlayerApiData player, int characterCode)
    {
        var character = CharacterApiData.Recruit(NewId(), characterCode);
        player.characters.Required().Add(character);
        return character;
    }

    private PlayerApiData OpenAccount(string operation, PlayerApiData seed)
    {
        seed.id = Random.Shared.Next(ACCOUNT_ID_LIMIT);

        // Logged before it has its code.
        seed.code = "";
        // Logged returns the seed itself, so the code lands on it. Saving must follow, or the
        // account would be stored with an empty code.
        Logged(operation, seed).code = $"{Guid.NewGuid()}";
        SavePlayerData(seed);
        return seed;
    }

    private PlayerApiData LoadPlayerData()
    {
        // A stored account lacking any of these parts counts as unreadable. It leaves _player
        // null, so later changes fail too until an account is opened or read.
        _player = Preferences.GetRecord<PlayerApiData>(KEY_PLAYER_API_DATA) is
        {
            arenaParty.units: not null, dungeonParty.units: not null, playerConfig: not null, presetParties: not null,
            characters: not null, items: not null, equipments: not null, sigils: not null,
        } stored ? stored : null;
        return _player ?? throw new InvalidOperationException("The stored account cannot be read.");
    }
}
