/*
 * Checks what the client that talks to a server puts on the wire, and which operations stay on the
 * device. A table of operations, paths and bodies drives one test by reflection, and another
 * compares that table with `IApiClient`, so a new operation cannot go unnoticed. Form posts and
 * the reading rules of `JsonUtil` have their own tests. The rest cover presets, which are stored
 * locally and become a series of posts when loaded.
 */
namespace Tavren.Services.Tests;

public sealed class WireTests : ServicesTest
{
    private const string Json = "application/json";
    private const string Form = "application/x-www-form-urlencoded";
    private const string Party = """{"units":[{"characterId":1,"hp":-1,"sp":0}],"bonuses":[]}""";
    private const string Opponent =
        """{"id":1,"name":"好敵手","iconCode":2,"exp":3,"arenaPoint":4,"units":[5],"characters":[{"id":5,"characterCode":6,"exp":7"""
        + ""","rank":1,"abilityFlags":[true],"equipmentIds":[8],"sigilIds":[9]}],"equipments":[{"id":8,"itemCode":1,"level":2,"rarity":3"""
        + ""","abilities":[{"code":4,"weight":5}],"isLocked":true,"isFavorite":false}],"sigils":[{"id":9,"conditionCode":1"""
        + ""","targetCode":2,"actionCode":3,"isLocked":false,"isFavorite":true}]}""";
    /// <summary>
    /// `TypedMissionType` is part of the expected text under its capitalised name, so renaming or
    /// hiding that member changes the wire format.
    /// </summary>
    private const string Missions = """[{"missionType":2,"missions":[{"missionCode":1,"count":2,"isReceived":1}],"TypedMissionType":2}]""";

    /// <summary>
    /// A null body marks a GET. Bodies are compared as exact text after being read and written
    /// again, so they must list every written key in its order, zeros and nulls included. Rows with
    /// `$$` take single braces literally and insert a constant at double ones.
    /// </summary>
    private static readonly (string Operation, string Path, string? Body)[] operations =
    [
        ("GetVexaPlayerAccount", "/vexa/player/account", null),
        ("GetPlayerAccount", "/player/account", null),
        ("PostPlayerDatalink", "/player/datalink", """{"playerId":1,"password":"p"}"""),
        ("PostPlayerName", "/player/name", """{"name":"団長"}"""),
        ("PostPlayerIcon", "/player/icon", """{"iconCode":1,"frameCode":2}"""),
        ("PostPlayerBirthday", "/player/birthday", """{"birthday":200006}"""),
        ("PostPlayerTutorial", "/player/tutorial", """{"tutorialProgress":1,"characterCode":2}"""),
        ("PostConfigDatalink", "/config/datalink", """{"password":"p"}"""),
        ("PostCharacterRelease", "/character/release", """{"characterCode":1,"itemId":2,"quantity":3}"""),
        ("PostCharacterExp", "/character/exp", """{"characterId":1,"exp":2,"items":[{"itemId":3,"quantity":4}]}"""),
        ("PostCharacterRank", "/character/rank", """{"characterId":1,"itemId":2,"quantity":3}"""),
        ("PostCharacterEquipment", "/character/equipment", """{"characterId":1,"equipmentSlot":2,"equipmentId":0}"""),
        ("PostCharacterSigil", "/character/sigil", """{"characterId":1,"sigilSlot":2,"sigilId":0}"""),
        ("PostCharacterAbility", "/character/ability", """{"characterId":1,"abilityFlags":[true,false]}"""),
        ("PostItemSale", "/item/sale", """{"gold":1,"deltaGold":2,"itemQuantities":[{"id":3,"quantity":0}]}"""),
        ("PostItemLock", "/item/lock", """{"itemLocks":[{"id":1,"isLocked":true}]}"""),
        ("PostItemFavorite", "/item/favorite", """{"itemFavorites":[{"id":1,"isFavorite":true}]}"""),
        ("PostEquipmentSale", "/equipment/sale", """{"gold":1,"deltaGold":2,"equipmentIds":[3]}"""),
        ("PostEquipmentLock", "/equipment/lock", """{"equipmentLocks":[]}"""),
        ("PostEquipmentFavorite", "/equipment/favorite", """{"equipmentFavorites":null}"""),
        ("PostSigilSale", "/sigil/sale", """{"gold":1,"deltaGold":2,"sigilIds":[3]}"""),
        ("PostSigilLock", "/sigil/lock", """{"sigilLocks":[]}"""),
        ("PostSigilFavorite", "/sigil/favorite", """{"sigilFavorites":[]}"""),
        ("PostPartyArena", "/party/arena", """{"units":[1,0,0,0,2,0,0,0,3]}"""),
        ("PostPartyDungeon", "/party/dungeon", """{"units":[1,0,0,0,2,0,0,0,3]}"""),
        ("GetShopIndex", "/shop/index", null),
        ("PostShopBuy", "/shop/buy", """{"goodsQuantities":[{"id":1,"priceType":1,"quantity":2}],"gold":3,"paidGem":4,"freeGem":5}"""),
        ("PostShopReset", "/shop/reset", """{"paidGem":1,"freeGem":2}"""),
        ("GetPresentIndex", "/present/index", null),
        ("PostPresentAccept", "/present/accept", """{"presentIds":[1,2]}"""),
        ("GetPresentHistory", "/present/history", null),
        ("GetMissionIndex", "/mission/index", null),
        ("PostMissionStatus", "/mission/status", $$"""{"missionList":{{Missions}}}"""),
        ("PostMissionAccept", "/mission/accept", $$"""{"freeGem":1,"missionList":{{Missions}}}"""),
        ("GetDungeonIndex", "/dungeon/index", null),
        ("PostDungeonStart", "/dungeon/start", """{"dungeonCode":170001,"level":2}"""),
        ("PostDungeonBattleStart", "/dungeon/battle/start",
            """{"questId":1,"checkpoint":2,"enemy":{"units":[{"enemyCode":3,"level":4}]}}"""),
        ("PostDungeonBattleEnd", "/dungeon/battle/end",
            $$"""{"questId":1,"checkpoint":2,"party":{{Party}},"treasureType":2,"treasureTypes":[2,0],"result":0}"""),
        ("PostDungeonTreasure", "/dungeon/treasure", """{"questId":1,"checkpoint":2,"treasureType":9,"relic":171005,"gold":0}"""),
        ("PostDungeonRest", "/dungeon/rest", $$"""{"questId":1,"checkpoint":2,"party":{{Party}}}"""),
        ("PostDungeonEnd", "/dungeon/end", """{"questId":1,"result":2}"""),
        ("PostDungeonPending", "/dungeon/pending", """{"questId":1}"""),
        ("PostDungeonCancel", "/dungeon/cancel", """{"questId":1}"""),
        ("PostDungeonContinue", "/dungeon/continue", $$"""{"paidGem":1,"freeGem":2,"isReturn":false,"party":{{Party}}}"""),
        ("PostArenaMatching", "/arena/matching", """{"arenaType":1}"""),
        ("PostArenaStart", "/arena/start", $$"""{"arenaType":1,"opponent":{{Opponent}}}"""),
        ("PostArenaEnd", "/arena/end", """{"matchId":1,"result":0,"arenaPoint":0,"deltaArenaPoint":-30}"""),
        ("PostArenaPending", "/arena/pending", """{"matchId":1}"""),
    ];

    /// <summary>
    /// xUnit reads member data from a public static member, so the private table is exposed through
    /// this one.
    /// </summary>
    public static TheoryData<string, string, string?> Operations => [.. operations];

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task An_operation_goes_to_its_path_with_the_token_and_its_record(string operation, string path, string? body)
    {
        var method = typeof(IApiClient).GetMethod(operation)!;
        var read = typeof(JsonUtil).GetMethod(nameof(JsonUtil.FromJson))!;
        // Each body is parsed into the parameter type of its operation. A GET has no parameters,
        // so the array is empty and its null body is never parsed.
        var arguments = Array.ConvertAll(method.GetParameters(), param => read.MakeGenericMethod(param.ParameterType).Invoke(null, [body]));
        var connecting = Watch(Controller.IsConnectingProperty);
        Client.Authorized("key");

        // A result type differs between operations, but each call returns a `Task`, which is
        // enough to wait for it.
        await (Task)method.Invoke(Client, arguments)!;

        var address = new Uri($"https://game.test:43210{path}");
        // The request is compared as a whole record: a GET still carries the token, but no content
        // type and an empty body.
        ScriptedServer.Request expected = body is null ? new("GET", address, "key", null, "") : new("POST", address, "key", Json, body);
        Assert.Equal([expected], Server.Requests);
        // The flag must go up once and come down once; the first value is the state before the
        // call.
        Assert.Equal([false, true, false], connecting);
    }

    /// <summary>
    /// Adding an operation to the interface fails here until it gets a row in the table or a place
    /// in this list.
    /// </summary>
    [Fact]
    public void The_table_leaves_out_only_the_forms_and_the_local_operations() =>
        Assert.Equal(
            ["Authorized", "PostAuthentication", "PostPartyLoad", "PostPartySave", "PostPlayerAccount"],
            typeof(IApiClient).GetMethods().Select(method => method.Name).Except(operations.Select(row => row.Operation)).Order());

    [Fact]
    public async Task Authentication_and_the_fetch_by_code_are_forms_and_an_empty_token_is_never_taken()
    {
        // Authentication runs before a token is set, so its request carries an empty one.
        await Client.PostAuthentication();
        Client.Authorized("key");
        // The refused empty token must not replace the earlier one: the next request still carries
        // "key".
        Assert.Throws<ArgumentException>(() => Client.Authorized(""));
        await Client.PostPlayerAccount("a&b");

        var osType = OperatingSystem.IsWindows() ? 3 : 9;
        // These are form rules, not JSON: a space becomes `+`, a slash `%2F`, and the `&` in "a&b"
        // becomes `%26`, as it would otherwise start a new field.
        var device = $"identifier=memory-device&osType={osType}&osVersion=No+system&model=No+model%2FMemory%2FDesktop";
        Assert.Equal(
            [
                ("POST", "/authentication", "", Form, $"{device}&appVersion={Application.Version}"),
                ("POST", "/player/account", "key", Form, "playerCode=a%26b"),
            ],
            Server.Requests.Select(request => (request.Method, request.Path, request.Token, request.ContentType!, request.Body)));
    }

    [Fact]
    public void Reading_ignores_case_and_unknown_keys_and_keeps_starting_values()
    {
        var piece = JsonUtil.FromJson<EquipmentApiData>("""{"ID":4,"itemCode":7,"novelty":[1]}""");
        var match = JsonUtil.FromJson<PostArenaPendingResult>("""{"arenaType":1}""");

        // `ID` fills `id` and the unknown `novelty` is skipped. The missing `level` keeps its
        // starting value of 10 instead of falling to 0, and `abilities` stays null.
        Assert.Equal((4, 7, 10, null), (piece.id, piece.itemCode, piece.level, piece.abilities));
        Assert.Equal(Battles.ArenaType.Rank, match.ArenaType);
        // The typed `ArenaType` is readable on the object but does not appear in the written text.
        Assert.Equal("""{"arenaType":1,"seed":0,"opponent":null}""", JsonUtil.ToJson(match));
    }

    [Fact]
    public async Task A_preset_is_kept_on_the_device_for_its_account_and_replaces_those_of_a_normal_account()
    {
        var id = LogIn(AccountSeed.Normal()).Id;
        // The reply repeats the id of the logged-in account, because the stored presets are
        // matched by account, and brings a preset of its own to show which one wins.
        Server.Answer = _ => (200, $$"""{"id":{{id}},"presetParties":[{"units":[9]}]}""");
        await Client.PostPartySave(new() { partySlot = 3, party = Preset() });
        Assert.Empty(Server.Requests);

        foreach (var account in new[] { await Client.GetPlayerAccount(), await Client.PostPlayerAccount("code") })
        {
            // Both ways of fetching a normal account yield ten slots filled from the device: 7
            // sits at index 3, where it was saved, and the server's 9 is gone.
            Assert.Equal([null, null, null, 7, null, null, null, null, null, null], account.presetParties!.Select(slot => slot?.units![0]));
        }

        // This account keeps the presets from the server, so the local ones must not be merged in
        // here.
        Assert.Equal([9], Assert.Single((await Client.GetVexaPlayerAccount()).presetParties!)!.units);

        // Another account on this device has none of them: they name characters of the first.
        Server.Answer = _ => (200, $$"""{"id":{{id + 1}},"presetParties":[]}""");
        Assert.All((await Client.PostPlayerAccount("other")).presetParties!, Assert.Null);
    }

    [Theory]
    [InlineData(0, "/party/arena")]
    [InlineData(1, "/party/dungeon")]
    public async Task Loading_a_preset_posts_every_slot_and_then_the_party(int partyType, string path)
    {
        var preset = Preset();
        preset.characters![0].equipmentIds![2] = 41;
        // The player owns piece 40 but not piece 41, which the preset wants in slot 2.
        LogIn(AccountSeed.Normal()).Equipments.Add(Equipments.Equipment.Create(40));
        await Client.PostPartySave(new() { party = preset });
        await Client.PostPartyLoad(new() { partyType = partyType });

        // Six equipment posts and three sigil posts dress the one character, and the party comes
        // last, which makes ten requests.
        Assert.Equal(
            [.. Enumerable.Repeat("/character/equipment", 6), .. Enumerable.Repeat("/character/sigil", 3), path],
            Server.Requests.Select(request => request.Path));
        Assert.Equal("""{"characterId":7,"equipmentSlot":1,"equipmentId":40}""", Server.Requests[1].Body);
        // The missing piece 41 is sent as 0, so the slot is emptied and not skipped.
        Assert.Equal("""{"characterId":7,"equipmentSlot":2,"equipmentId":0}""", Server.Requests[2].Body);
    }

    [Fact]
    public async Task A_bad_or_empty_preset_slot_sends_nothing_and_leaves_the_game_unblocked()
    {
        LogIn(AccountSeed.Normal());
        // Slots run from 0 to 9, so 10 and -1 are out of range, while 2 is valid but has nothing
        // saved in it.
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => Client.PostPartySave(new() { partySlot = 10, party = Preset() }));
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => Client.PostPartyLoad(new() { partySlot = -1 }));
        await Assert.ThrowsAsync<InvalidOperationException>(() => Client.PostPartyLoad(new() { partySlot = 2 }));

        // The calls must fail without leaving the connecting flag up, as that would keep the game
        // blocked.
        Assert.False(Controller.IsConnectingProperty.CurrentValue);
        Assert.Empty(Server.Requests);
        Assert.Empty(Memory.Stored);
    }

    /// <summary>
    /// Builds a new preset on each call, so a test may edit its own: character 7 stands in the
    /// first of nine places and wears piece 40 in slot 1.
    /// </summary>
    private static PresetPartyApiData Preset()
    {
        var member = CharacterApiData.Recruit(7, 110001);
        member.equipmentIds![1] = 40;
        return new() { units = [7, 0, 0, 0, 0, 0, 0, 0, 0], characters = [member] };
    }
}
