/*
 * Runs the client with the server connection switched off, so that `ApiClientMock` answers from an
 * account kept as text in `Memory`. Most tests carry out operations and then call `Refetch`, which
 * restarts before reading, so that only what was really stored can pass. Comparing `StoredAccount`
 * before and after a call shows whether a refused operation wrote anything. Time comes from
 * `Memory.Now`, which the mock's delays move forward.
 */
using Tavren.Masters;

namespace Tavren.Services.Tests;

public sealed class MockTests : ServicesTest
{
    private const int Droplet = 120001;

    public MockTests()
    {
        // The setting has to be made before the restart, since it is the restarted client that the
        // tests use.
        Controller.Config.SetServerConnect(false);
        Restart();
    }

    /// <summary>
    /// The raw text is compared rather than a parsed account, so any change to what is stored
    /// shows.
    /// </summary>
    private string StoredAccount => Memory.GetString(ApiClientMock.KEY_PLAYER_API_DATA);

    [Fact]
    public async Task Authentication_takes_a_second_and_lets_this_version_in_at_the_real_time()
    {
        var asked = Memory.Now;
        var delay = new TaskCompletionSource();
        // The delay stays open until `SetResult`, which leaves a moment to see the connecting flag
        // while the call is still running.
        Memory.DelayEnd = delay.Task;

        var authentication = Client.PostAuthentication();
        Assert.True(Controller.IsConnectingProperty.CurrentValue);
        delay.SetResult();
        var reply = await authentication;

        // The reply carries the time at which it was asked for, although the clock stands one
        // second later when it arrives.
        Assert.Equal((asked.ToUnixTimeSeconds(), Application.Version), (reply.serverTime, reply.applicationVersion));
        Assert.Equal(asked.AddSeconds(1), Memory.Now);
        Assert.False(Controller.IsConnectingProperty.CurrentValue);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public async Task What_a_new_player_does_is_there_after_a_restart_and_the_code_is_never_logged()
    {
        var account = await Client.GetPlayerAccount();
        var first = (await Client.PostPlayerTutorial(new() { tutorialProgress = 1, characterCode = 110001 })).character!;
        // Repeating the tutorial step must not add a second character: the list below holds only
        // `again` and `released`, and the entry with the id of `again` carries the changes made to
        // `first`.
        var again = (await Client.PostPlayerTutorial(new() { tutorialProgress = 1, characterCode = 110001 })).character!;
        await Client.PostPlayerName(new() { name = "あかり" });
        await Client.PostPlayerIcon(new() { iconCode = 210001, frameCode = 220002 });
        await Client.PostCharacterExp(new() { characterId = first.id, exp = 300, items = [new() { itemId = 1, quantity = 7 }] });
        await Client.PostCharacterRank(new() { characterId = first.id, itemId = 2, quantity = 2 });
        await Client.PostCharacterEquipment(new() { characterId = first.id, equipmentSlot = 1, equipmentId = 8 });
        await Client.PostCharacterSigil(new() { characterId = first.id, sigilSlot = 2, sigilId = 9 });
        await Client.PostPartyDungeon(new() { units = [0, first.id, 0, 0, 0, 0, 0, 0, 0] });
        // Quantities are what remains of the stack, not what is spent: item 2 is set to 2 by the
        // rank call and to 0 here, and the account ends with `[7, 0]`. An empty stack keeps its
        // entry.
        var released = await Client.PostCharacterRelease(new() { characterCode = 110005, itemId = 2, quantity = 0 });

        var later = await Refetch();

        var grown = later.characters![0];
        Assert.Equal([again.id, released.id], later.characters.Select(character => character.id));
        Assert.Equal((account.id, account.code, "あかり", 220002), (later.id, later.code, later.name, later.frameCode));
        Assert.Equal((300, 2, 8, 9), (grown.exp, grown.rank, grown.equipmentIds![1], grown.sigilIds![2]));
        Assert.Equal((1, first.id), (later.playerConfig!.tutorialProgress, later.dungeonParty!.units![1]));
        Assert.Equal([7, 0], later.items!.Select(item => item.quantity));
        Assert.DoesNotContain(Memory.Logged, line => line.Contains(account.code!));
    }

    [Fact]
    public async Task A_preset_is_kept_with_the_account_and_loading_it_dresses_and_forms_the_party_at_once()
    {
        var member = (await Client.GetVexaPlayerAccount()).characters![0];
        int[] worn = [.. member.equipmentIds!];
        const int Gone = 999_999_999;
        // The member is cloned so that giving the preset an id that nobody owns leaves the fetched
        // character as it was.
        PresetPartyApiData preset = new()
        {
            units = [0, 0, 0, 0, member.id, 0, 0, 0, 0],
            characters = [JsonUtil.Clone(member)],
        };
        preset.characters[0].equipmentIds![5] = Gone;

        var asked = Memory.Now;
        await Client.PostPartySave(new() { partySlot = 3, party = preset });
        // Slot 0 is emptied after saving, so that loading has something to put back.
        await Client.PostCharacterEquipment(new() { characterId = member.id, equipmentSlot = 0, equipmentId = 0 });
        var loaded = Memory.Now;
        await Client.PostPartyLoad(new() { partyType = 1, partySlot = 3 });
        // Saving and changing the equipment together take one second, while loading takes no time
        // at all.
        Assert.Equal(loaded, Memory.Now);
        Assert.Equal(asked.AddSeconds(1), loaded);

        var later = await Refetch();

        Assert.Equal(10, later.presetParties!.Count);
        Assert.Equal(preset.units, later.presetParties[3]!.units);
        Assert.Equal(preset.units, later.dungeonParty!.units);
        // Slots 0 to 4 come back as they were worn, including the emptied slot 0; slot 5 becomes 0
        // because its piece does not exist.
        Assert.Equal([.. worn[..5], 0], later.characters!.Single(owned => owned.id == member.id).equipmentIds);
        // Slot 4 is valid but empty and slot 10 lies past the ten slots, so the two fail with
        // different exceptions.
        await Assert.ThrowsAsync<InvalidOperationException>(() => Client.PostPartyLoad(new() { partyType = 0, partySlot = 4 }));
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => Client.PostPartyLoad(new() { partyType = 0, partySlot = 10 }));
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => Client.PostPartySave(new() { partySlot = 10, party = preset }));
    }

    [Fact]
    public async Task A_piece_or_a_sigil_is_held_once_also_through_a_preset_and_a_bad_name_or_birthday_changes_nothing()
    {
        var (first, second) = ((await Client.GetVexaPlayerAccount()).characters![0], (await Refetch()).characters![1]);
        var (piece, sigil) = (first.equipmentIds!.First(id => id != 0), first.sigilIds!.First(id => id != 0));
        var (slot, sigilSlot) = (first.equipmentIds!.IndexOf(piece), first.sigilIds!.IndexOf(sigil));
        // The preset is saved while the first character still holds both, so that loading it later
        // has to take them back from the second.
        await Client.PostPartySave(new() { partySlot = 0, party = new() { units = [first.id, 0, 0, 0, 0, 0, 0, 0, 0], characters = [first] } });

        await Client.PostCharacterEquipment(new() { characterId = second.id, equipmentSlot = slot, equipmentId = piece });
        await Client.PostCharacterSigil(new() { characterId = second.id, sigilSlot = sigilSlot, sigilId = sigil });
        // Giving the piece and the sigil to the second character clears them from the first, which
        // leaves 0 in its slot.
        Assert.Equal(((0, piece), (0, sigil)), (await Holders(held => held.equipmentIds![slot]), await Holders(held => held.sigilIds![sigilSlot])));
        await Client.PostPartyLoad(new() { partyType = 1, partySlot = 0 });
        Assert.Equal(((piece, 0), (sigil, 0)), (await Holders(held => held.equipmentIds![slot]), await Holders(held => held.sigilIds![sigilSlot])));

        var stored = StoredAccount;
        // The birthday is a year and month in one number, so January 2031 is 203101. A month after
        // the current one must be refused.
        var nextMonth = Memory.Now.AddMonths(1).AddDays(1);
        // The name ends in half a surrogate pair, which is not valid text.
        await Assert.ThrowsAsync<InvalidOperationException>(() => Client.PostPlayerName(new() { name = "あかり\ud800" }));
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            Client.PostPlayerBirthday(new() { birthday = nextMonth.Year * 100 + nextMonth.Month }));
        Assert.Equal(stored, StoredAccount);

        // Each call restarts and reads the stored account anew. The characters are then new
        // objects, so `HeldBy` finds them by id and not by reference.
        async Task<(int, int)> Holders(Func<CharacterApiData, int> holds)
        {
            var characters = (await Refetch()).characters!;
            int HeldBy(CharacterApiData holder) => holds(characters.Single(owned => owned.id == holder.id));
            return (HeldBy(first), HeldBy(second));
        }
    }

    [Fact]
    public async Task A_fetch_by_code_with_nothing_stored_starts_an_account()
    {
        // The code matches nothing, and the mock still answers with a fresh account that has no
        // characters and is stored at once, as the same id after a restart shows.
        var account = await Client.PostPlayerAccount("lost");

        Assert.Equal(account.id, (await Refetch()).id);
        Assert.Empty(LogIn(account).Characters);
    }

    /// <summary>
    /// The first text is not valid JSON; the second is valid but lacks the rest of an account. Both
    /// must be refused, and both contain the marker that may not be told.
    /// </summary>
    [Theory]
    [InlineData("""{"code":tSECRET""")]
    [InlineData("""{"code":"SECRET"}""")]
    public async Task An_unreadable_account_is_reported_and_left_alone(string stored)
    {
        // The text is stored before the restart, so the new client meets it on its first read.
        Memory.Set(ApiClientMock.KEY_PLAYER_API_DATA, stored);
        RestartInDevelopment();

        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => Client.PostPlayerAccount("code"));
        // An operation that would normally save must fail as well, or it would overwrite the text
        // that could not be read.
        await Assert.ThrowsAsync<InvalidOperationException>(() => Client.PostPlayerName(new() { name = "x" }));

        Assert.Equal(stored, StoredAccount);
        Assert.Equal([true, true], Memory.Dialogs.Select(dialog => dialog.IsError));
        Assert.DoesNotContain("SECRET", string.Concat([failure, .. Memory.Logged, .. Memory.Dialogs]));
    }

    [Fact]
    public async Task No_secret_is_told_by_an_offline_login_and_data_link()
    {
        RestartInDevelopment();
        var account = await Client.GetPlayerAccount();
        PlayerManager.SavePlayerCode(account.code!);
        LogIn(await Client.PostPlayerAccount(PlayerManager.LoadPlayerCode()));
        await Client.PostConfigDatalink(new() { password = "SECRET-password" });

        var failure = await Assert.ThrowsAsync<ApiServerErrorException>(() =>
            Client.PostPlayerDatalink(new() { playerId = account.id, password = "SECRET-password" }));

        string[] told = [.. Memory.Logged, .. Memory.Reported, DebugUtil.Text, .. Memory.Dialogs.Select(dialog => $"{dialog}"), $"{failure}"];
        // This proves that replies are logged in development, so the absence of the code below
        // means something.
        Assert.Contains(told, text => text.StartsWith("GetPlayerAccount:response="));
        Assert.DoesNotContain(told, text => text.Contains(account.code!) || text.Contains("SECRET"));
    }

    [Fact]
    public async Task A_short_data_link_password_is_refused_as_the_server_refuses_it()
    {
        await Client.GetPlayerAccount();
        // "seven77" has seven characters and is refused; "eight888" has eight, the least allowed,
        // and passes.
        var failure = await Assert.ThrowsAsync<ApiServerErrorException>(() => Client.PostConfigDatalink(new() { password = "seven77" }));

        Assert.Equal(ApiServerError.ErrorCode.DataLinkPassLengthError, failure.Error.Code);
        Assert.Equal([new("エラー (100112)", "パスワードは8文字以上で設定してください。", null, null)], Memory.Dialogs);
        await Client.PostConfigDatalink(new() { password = "eight888" });
    }

    [Fact]
    public async Task The_data_link_is_refused()
    {
        var failure = await Assert.ThrowsAsync<ApiServerErrorException>(() => Client.PostPlayerDatalink(new() { playerId = 1 }));

        Assert.Equal(ApiServerError.ErrorCode.DataLinkIdError, failure.Error.Code);
        // The dialog has the title and message that a real server's 100110 leads to, with no
        // report because the failure is not critical.
        Assert.Equal([new("エラー (100110)", "IDまたはパスワードが不正です。", null, null)], Memory.Dialogs);
    }

    [Fact]
    public async Task An_operation_that_fails_changes_nothing_and_neither_does_editing_a_reply_or_a_request()
    {
        var account = await Client.GetVexaPlayerAccount();
        // The list is a copy that the test goes on holding after sending it, so that editing it
        // later shows whether the mock kept a reference.
        List<int> units = [.. account.arenaParty!.units!];
        await Client.PostPartyArena(new() { units = units });
        var before = StoredAccount;

        account.characters![0].equipmentIds![0] = 0;
        units[0] = 5;
        // The item is a real one with quantity 0, but character 99 does not exist. If the items
        // were written before the character was looked up, the stack would be lost.
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            Client.PostCharacterExp(new() { characterId = 99, items = [new() { itemId = account.items![0].id }] }));
        // A character has sigil slots 0 to 2, so 3 is the first one out of range.
        await Assert.ThrowsAsync<ArgumentOutOfRangeException>(() => Client.PostCharacterSigil(new() { characterId = 1, sigilSlot = 3 }));
        // Setting the same name saves the whole account again. Without this, a half-done operation
        // or an edited reply could sit in memory without showing in the stored text.
        await Client.PostPlayerName(new() { name = account.name });

        Assert.Equal(before, StoredAccount);
        Assert.False(Controller.IsConnectingProperty.CurrentValue);
    }

    [Fact]
    public async Task The_lineup_is_in_stock_in_order_and_never_repeats_an_id()
    {
        var goods = (await Client.GetShopIndex()).goods!;
        // The restart shows that the numbering of ids goes on from stored state and does not begin
        // again.
        Restart();
        var next = (await Client.PostShopReset(new())).goods!;

        Assert.Equal([120005, 120006, 120007, 120008, 120009, 120010, 120011, 120012], goods[..8].Select(entry => entry.item!.itemCode));
        Assert.Equal([120001, 120002, 120003, 120004], goods[48..].Select(entry => entry.item!.itemCode));
        // Sorting the slice and comparing it with itself checks the order without naming the
        // entries.
        Assert.Equal(goods[8..28].OrderBy(entry => (entry.equipment!.rarity, entry.equipment.itemCode)), goods[8..28]);
        Assert.Equal(goods[28..48].OrderBy(entry => (entry.sigil!.conditionCode, entry.sigil.targetCode)), goods[28..48]);
        // There are 8 + 20 + 20 + 4 = 52 goods, and each takes two ids, one for the entry and one
        // for its content. That uses 10001 to 10104, so the next lineup starts at 10105.
        Assert.Equal((10001, 10002, 10104, 10105), (goods[0].id, goods[0].item!.id, goods[^1].item!.id, next[0].id));
        Assert.All(goods.SelectMany(entry => entry.ToData()), entry => Assert.True(entry is { InStock: true, Price: > 0 }));
    }

    [Fact]
    public async Task Purchases_and_the_prize_of_a_run_answer_with_the_stored_stack()
    {
        var owned = (await Client.GetPlayerAccount()).items!.Single(item => item.itemCode == Droplet);
        var goods = (await Client.GetShopIndex()).goods!;

        var more = (await Buy(goods.Single(entry => entry.item?.itemCode == Droplet), quantity: 3)).items!.Single();
        var novel = (await Buy(goods[0], quantity: 2)).items!.Single();
        var prize = (await Client.PostDungeonEnd(new())).treasures!.Single().item!;

        // An item already owned is added to its stack and keeps the owned id, not the id offered
        // in the shop.
        Assert.Equal((owned.id, owned.quantity + 3), (more.id, more.quantity));
        // An item not yet owned starts a stack under the id of the goods' content.
        Assert.Equal((goods[0].item!.id, 2), (novel.id, novel.quantity));
        // The prize is one more of the same item: 3 bought and 1 won make `owned.quantity + 4`.
        Assert.Equal((owned.id, owned.quantity + 4), (prize.id, prize.quantity));
        var later = await Refetch();
        Assert.Equal((11, 22, 33, prize.quantity), (later.gold, later.paidGem, later.freeGem, later.items![0].quantity));
    }

    /// <summary>
    /// In the lineup, index 8 is the first piece of equipment and index 28 the first sigil.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(28)]
    public async Task A_piece_or_a_sigil_sells_once_and_a_failed_purchase_does_not_use_it_up(int index)
    {
        await Client.GetPlayerAccount();
        var goods = (await Client.GetShopIndex()).goods![index];

        // The second id is unknown, so the whole purchase fails; the valid first entry must then
        // still be for sale.
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            Client.PostShopBuy(new() { goodsQuantities = [new() { id = goods.id }, new() { id = -1 }] }));
        // Although two are asked for, one is delivered, as the counts below show, and the entry is
        // then sold out.
        await Buy(goods, quantity: 2);
        await Assert.ThrowsAsync<ApiServerErrorException>(() => Buy(goods, quantity: 1));

        var later = await Refetch();
        Assert.Equal(goods.itemType == (int)ItemType.Sigil ? (0, 1) : (1, 0), (later.equipments!.Count, later.sigils!.Count));
    }

    [Fact]
    public async Task The_three_opponents_can_fight()
    {
        var opponents = (await Client.PostArenaMatching(new())).opponent!.ConvertAll(party => party.ToOpponentPlayerData());

        Assert.Equal(["モック1", "モック2", "モック3"], opponents.Select(opponent => opponent.Name));
        Assert.All(opponents, opponent => Assert.True(opponent.ArenaParty.GetPower(opponent.Characters) > 0));
    }

    /// <summary>
    /// The balances are sent as fixed numbers unrelated to any price; the mock stores them as
    /// given, which is why 11, 22 and 33 can be found in the account.
    /// </summary>
    private static Task<PostShopBuyResult> Buy(GoodsApiData goods, int quantity) => Client.PostShopBuy(
        new() { goodsQuantities = [new() { id = goods.id, quantity = quantity }], gold = 11, paidGem = 22, freeGem = 33 });

    /// <summary>
    /// Restarting drops what the client holds in memory. The code passed is not the account's own,
    /// and the mock returns the stored account all the same.
    /// </summary>
    private Task<PlayerApiData> Refetch()
    {
        Restart();
        return Client.PostPlayerAccount("any");
    }
}
