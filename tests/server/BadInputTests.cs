/*
 * Sends the server requests that it must refuse, and checks the error code and that the account is
 * left as it was. The table of cases holds bodies with capital words, which the test replaces with
 * ids from an account prepared for them before posting the raw text. Two more tests cover bytes
 * that are not UTF-8, through the embedded and the hosted server alike, and the moment from which
 * a month of birth is accepted.
 */
using System.Net;
using Tavren.ServerHost;
using static Tavren.Services.ApiPath;

namespace Tavren.Server.Tests;

public sealed class BadInputTests : ServerTest
{
    // A word in capitals stands for something of the account that the test makes.
    public static TheoryData<string, string, ApiServerError.ErrorCode> Cases => new()
    {
        { PLAYER_NAME, "", InvalidRequestError },
        { PLAYER_NAME, "null", InvalidRequestError },
        { PLAYER_NAME, "{'name':' '}", InvalidRequestError },
        { PLAYER_NAME, "{'name':'a\\nb'}", InvalidRequestError },
        { PLAYER_NAME, "{'name':'fine','padding':'OVERSIZED'}", InvalidRequestError },
        { PLAYER_NAME, "{'name':'\\ud800'}", InvalidRequestError },
        { PLAYER_ICON, "{'iconCode':1,'frameCode':5}", UnknownDataError },
        { PLAYER_BIRTHDAY, "{'birthday':200013}", InvalidRequestError },
        { PLAYER_BIRTHDAY, "{'birthday':202704}", InvalidRequestError },
        { PLAYER_BIRTHDAY, "{'birthday':-202703}", InvalidRequestError },
        { PARTY_ARENA, "{'units':[HERO,HERO,0,0,0,0,0,0,0]}", InvalidRequestError },
        { PARTY_DUNGEON, "{'units':[STRANGER,0,0,0,0,0,0,0,0]}", IdMismatch },
        { CHARACTER_EXP, "{'characterId':HERO,'exp':501,'items':[{'itemId':SWEETS,'quantity':5}]}", InvalidRequestError },
        { CHARACTER_EXP, "{'characterId':HERO,'exp':3500,'items':[{'itemId':SWEETS,'quantity':-1}]}", InvalidRequestError },
        { CHARACTER_EXP, "{'characterId':HERO,'exp':-500,'items':[{'itemId':SWEETS,'quantity':7}]}", InvalidRequestError },
        { CHARACTER_RANK, "{'characterId':HERO,'itemId':SWEETS,'quantity':-4}", InvalidRequestError },
        { CHARACTER_RELEASE, "{'characterCode':119999,'itemId':SWEETS}", UnknownDataError },
        { CHARACTER_EQUIPMENT, "{'characterId':HERO,'equipmentSlot':1,'equipmentId':SWORD}", InvalidRequestError },
        { CHARACTER_EQUIPMENT, "{'characterId':HERO,'equipmentSlot':6}", InvalidRequestError },
        { CHARACTER_SIGIL, "{'characterId':HERO,'sigilId':SWORD}", IdMismatch },
        { ITEM_SALE, "{'gold':3000,'deltaGold':720,'itemQuantities':[{'id':SWEETS}]}", InvalidRequestError },
        { ITEM_SALE, "{'gold':3000,'itemQuantities':[null]}", InvalidRequestError },
        { EQUIPMENT_SALE, "{'gold':3150,'deltaGold':150,'equipmentIds':[SWORD]}", InvalidRequestError },
        { EQUIPMENT_SALE, "{'gold':3300,'deltaGold':300,'equipmentIds':[STAFF,STAFF]}", IdMismatch },
        { SHOP_BUY, "{'goodsQuantities':[{'id':GOODS,'priceType':1,'quantity':-1}],'gold':3050,'freeGem':800}", InvalidRequestError },
        { SHOP_BUY, "{'goodsQuantities':[{'id':GOODS,'priceType':1,'quantity':1}],'gold':3000,'freeGem':800}", InvalidRequestError },
        { SHOP_BUY, "{'goodsQuantities':[{'id':GOODS,'priceType':0,'quantity':1}],'gold':3000,'freeGem':795}", InvalidRequestError },
        { SHOP_RESET, "{'freeGem':800}", InvalidRequestError },
        { PRESENT_ACCEPT, "{'presentIds':[PRESENT]}", InvalidRequestError },
        { MISSION_STATUS, "{'missionList':[{'missions':[{'missionCode':1}]}]}", UnknownDataError },
        { MISSION_ACCEPT, "{'freeGem':1300,'missionList':[{'missions':[{'missionCode':190002,'count':1}]}]}", InvalidRequestError },
        { MISSION_ACCEPT, "{'freeGem':1800,'missionList':[{'missions':[ACHIEVED,ACHIEVED]}]}", InvalidRequestError },
        { DUNGEON_START, "{'dungeonCode':170003,'level':1}", UnknownDataError },
        { DUNGEON_TREASURE, "{'questId':QUEST,'checkpoint':2,'treasureType':9,'relic':171999}", UnknownDataError },
        { DUNGEON_BATTLE_END, "{'questId':QUEST,'checkpoint':2,'party':{'units':[]},'treasureTypes':[2,2,2,2,2,2]}", InvalidRequestError },
        { DUNGEON_REST, "{'questId':QUEST,'checkpoint':2,'party':{'units':[{'characterId':HERO,'hp':-2}]}}", InvalidRequestError },
        { DUNGEON_BATTLE_END, "{'questId':QUEST,'checkpoint':2,'party':{'units':[]},'treasureTypes':[2],'result':1}", InvalidRequestError },
        { DUNGEON_BATTLE_END, "{'questId':QUEST,'checkpoint':2,'party':{'units':[]},'treasureTypes':[],'result':4}", InvalidRequestError },
        { DUNGEON_CONTINUE, "{'freeGem':800,'paidGem':-50}", InvalidRequestError },
        { DUNGEON_CONTINUE, "{'freeGem':750,'paidGem':0,'isReturn':true}", InvalidRequestError },
        { DUNGEON_CONTINUE, "{'freeGem':750,'paidGem':0,'isReturn':false}", InvalidRequestError },
    };

    /// <summary>
    /// Many cases are wrong in one respect while their sums add up from 3000 gold and 800 free
    /// gems. Selling SWORD gives 3000 + 150 = 3150, but the hero is wearing it; selling STAFF twice
    /// gives 3000 + 300 = 3300, but there is one such id. Accepting ACHIEVED twice asks for 800 +
    /// 1000 = 1800 gems for one mission. A new case should keep its other values right, or it may
    /// be refused for another reason than the one meant.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task IsRefusedAndChangesNothing(string path, string body, ApiServerError.ErrorCode code)
    {
        var (player, stranger) = (await NewPlayer(), await NewPlayer());
        var (api, choice) = (player.Api, new PostPlayerTutorialParam { tutorialProgress = 1, characterCode = 110001 });
        var hero = (await api.PostPlayerTutorial(choice)).character!.id;
        var presents = (await api.GetPresentIndex()).presents!.ConvertAll(present => present.id);
        // Accepting the presents supplies the sweets and equipment for the cases, and leaves
        // PRESENT as one that has been accepted already.
        var received = await api.PostPresentAccept(new() { presentIds = presents });
        // Puts SWORD on the hero, which the cases that sell it or equip it again depend on.
        await api.PostCharacterEquipment(new() { characterId = hero, equipmentId = received.equipments![0].id });
        // Reports mission 190001 as done, so that ACHIEVED can be claimed, while 190002 stays
        // unreported.
        await api.PostMissionStatus(new() { missionList = [new() { missions = [new() { missionCode = 190001, count = 1 }] }] });
        // The quote mark comes last because ACHIEVED brings single quotes of its own, which have
        // to become double ones too. With a hero of id 7, {'characterId':HERO} turns into
        // {"characterId":7}. OVERSIZED fills the whole size limit by itself, so the JSON around it
        // pushes the body over.
        var words = new Dictionary<string, object>
        {
            ["HERO"] = hero,
            ["STRANGER"] = (await stranger.Api.PostPlayerTutorial(choice)).character!.id,
            ["SWEETS"] = received.items![0].id,
            ["SWORD"] = received.equipments[0].id,
            ["STAFF"] = received.equipments[1].id,
            ["PRESENT"] = presents[0],
            ["GOODS"] = (await api.GetShopIndex()).goods![0].id,
            ["QUEST"] = (await api.PostDungeonStart(new() { dungeonCode = Floor1, level = 1 })).questId,
            ["ACHIEVED"] = "{'missionCode':190001}",
            ["OVERSIZED"] = new string('x', ServerRequest.MaxBodyBytes),
            ["'"] = '"',
        };
        var before = await player.Fetch();
        // The amounts in the cases are worked out from these balances; if the starting gifts
        // change, this fails first and shows that the table needs new numbers.
        Assert.Equal((3000, 800, 6), (before.gold, before.freeGem, before.items![0].quantity));

        // A plain client posts the text as written, which the typed API could not do for malformed
        // bodies. The handler is shared with the players, so the client must not dispose of it:
        // Fetch still needs it below.
        using var http = new HttpClient(Handler, disposeHandler: false) { DefaultRequestHeaders = { { "token", player.Token } } };
        var json = words.Aggregate(body, (text, word) => text.Replace(word.Key, $"{word.Value}"));
        var reply = await http.PostAsync($"https://server{path}", new StringContent(json));

        Assert.Equal(400, (int)reply.StatusCode);
        Assert.Equal((int)code, JsonUtil.FromJson<ErrorApiData>(await reply.Content.ReadAsStringAsync()).code);
        // Compares the whole account as JSON, so a change to any fetched value counts, not just to
        // the one the request was about.
        Assert.Equal(JsonUtil.ToJson(before), JsonUtil.ToJson(await player.Fetch()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ABodyThatIsNotUtf8IsRefusedRatherThanStoredWithReplacementCharacters(bool isHosted)
    {
        var loopback = new LoopbackCertificate();
        // Port 0 lets the system pick a free port, which is then read from host.Port. In the
        // embedded case host and handler stay null and the shared Handler is used.
        await using var host = isHosted ? await HttpsServer.Start(Options, [loopback.Certificate], IPAddress.Loopback, port: 0) : null;
        using var handler = host is null ? null : ServerConnection.Hosted(loopback.Connect(host.Port));
        var player = await new Device(handler ?? Handler).Join(api => api.GetPlayerAccount());
        using var http = new HttpClient(handler ?? Handler, disposeHandler: false) { DefaultRequestHeaders = { { "token", player.Token } } };

        // The byte 0xFF cannot occur in UTF-8. The body is put together from bytes because a
        // string would be encoded validly; a lenient decoder would put U+FFFD in its place and
        // store the altered name.
        var reply = await http.PostAsync($"https://server{PLAYER_NAME}", new ByteArrayContent([.. "{\"name\":\"ab"u8, 0xFF, .. "\"}"u8]));

        Assert.Equal(400, (int)reply.StatusCode);
        Assert.Equal((int)InvalidRequestError, JsonUtil.FromJson<ErrorApiData>(await reply.Content.ReadAsStringAsync()).code);
        Assert.Equal(player.Account.name, (await player.Fetch()).name);
    }

    [Fact]
    public async Task AMonthOfBirthIsTakenOnceItHasBegunAnywhere()
    {
        // At 10:00 UTC on 31 March it is midnight in UTC+14, the earliest time zone, so April
        // begins there first. One minute before that, 202704 is still in the future everywhere.
        Now = new(2027, 3, 31, 9, 59, 0, TimeSpan.Zero);
        var player = await NewPlayer();
        await Refused(InvalidRequestError, () => player.Api.PostPlayerBirthday(new() { birthday = 202704 }));
        // Moves to exactly 10:00, so the first moment of the month already counts.
        Now = Now.AddMinutes(1);
        await player.Api.PostPlayerBirthday(new() { birthday = 202704 });

        Assert.Equal(202704, (await player.Fetch()).playerConfig!.birthday);
    }
}
