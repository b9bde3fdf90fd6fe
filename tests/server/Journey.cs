/*
 * Plays one scripted account through the server's requests and keeps its own copy of that account,
 * changed by hand at each step as the game would change it. Play fixes the order, and later steps
 * live on what earlier ones left: the tutorial's characters form the party, the first cleared
 * floor is farmed for pieces, and those pieces pay for the unlock and the rank. Check is the hinge
 * of it all: it waits for a request, applies the expected change and compares the copy with a
 * fresh fetch as JSON. Gain and Stack do the same bookkeeping for presents, purchases and prizes.
 */
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Server.Tests;

/// <summary>A scripted player, who keeps the account as the game would and holds the server's copy to it after every step.</summary>
internal sealed class Journey(HttpMessageHandler server)
{
    private const int Floor = 170001;

    /// <summary>
    /// DataLink puts another device here, and Api and Me then follow it, so an account needed
    /// beyond that point must be held in a local first.
    /// </summary>
    private Device device = new(server);

    private IApiClient Api => device.Api;

    private PlayerApiData Me => device.Account;

    /// <summary>
    /// The first character in the list is the one granted by tutorial step 1, because grants and
    /// releases are only appended.
    /// </summary>
    private CharacterApiData Leader => Me.characters![0];

    public async Task Play()
    {
        await device.Join(api => api.GetPlayerAccount());
        Assert.Equal((0, 0), (Me.playerConfig!.tutorialProgress, Me.characters!.Count));
        // The two parties have 18 places together, and 0 marks an empty one.
        Assert.Equal(new int[18], Me.arenaParty!.units!.Concat(Me.dungeonParty!.units!));
        await Check();

        await Tutorial();
        await Presents();
        await Missions();
        await ResumedRun();
        await UnlockAFourthCharacter();
        await RaiseTheLeader();
        await Shop();
        await Sales();
        await Arena();
        await DataLink();
    }

    /// <summary>
    /// A request passed in has already been started, so changes written inside its arguments, such
    /// as Me.gold += price, are made before it is sent. Changes in expect wait until the request
    /// has succeeded. With neither, the two copies are merely compared.
    /// </summary>
    private async Task Check(Task? request = null, Action? expect = null)
    {
        await (request ?? Task.CompletedTask);
        expect?.Invoke();
        // Comparing the JSON covers every serialized field at once, and the order of lists too, so
        // a step that changes something its script did not foresee fails here.
        Assert.Equal(JsonUtil.ToJson(Me), JsonUtil.ToJson(await device.Fetch()));
    }

    private async Task Tutorial()
    {
        // The name mixes Japanese text with quotes and SQL's comment marker, and has to come back
        // character for character.
        await Check(Api.PostPlayerName(new() { name = "ほしの\"'; --" }), () => Me.name = "ほしの\"'; --");
        foreach (var (step, code) in new[] { (1, 110001), (2, 110003), (3, 110007) })
        {
            var granted = (await Api.PostPlayerTutorial(new() { tutorialProgress = step, characterCode = code })).character!;
            Assert.Equal((code, 1, 0), (granted.characterCode, granted.rank, granted.exp));
            Me.characters!.Add(granted);
            Me.playerConfig!.tutorialProgress = step;
            // Only the first step gives a picture, here 210001 for character 110001; the later
            // steps must leave it alone.
            Me.iconCode = step == 1 ? 210001 : Me.iconCode;
            // The step doubles as the place in the party, so the three characters fill places 1 to
            // 3 and place 0 stays empty.
            Me.dungeonParty!.units![step] = granted.id;
            await Check(Api.PostPartyDungeon(new() { units = Me.dungeonParty.units }));
        }

        // The assignments inside the initializer set the local account and the request to the same
        // value in one go.
        await Check(Api.PostPlayerIcon(new() { iconCode = Me.iconCode = 210001, frameCode = Me.frameCode = 220002 }));
        await Check(Api.PostPlayerBirthday(new() { birthday = Me.playerConfig!.birthday = 200112 }));
    }

    private async Task Presents()
    {
        var presents = (await Api.GetPresentIndex()).presents!;
        Assert.Equal(Me.presentCount, presents.Select(present => present.ToData()).Count());
        var received = await Api.PostPresentAccept(new() { presentIds = presents.ConvertAll(present => present.id) });
        // Gold and gems are added from the presents as listed, while goods are taken from the
        // reply to the acceptance, which holds them as the account now owns them.
        Me.gold += presents.Sum(present => present.gold);
        Me.freeGem += presents.Sum(present => present.freeGem);
        Me.presentCount = 0;
        Gain(received.items!, received.equipments!, received.sigils!);
        await Check();
        var history = (await Api.GetPresentHistory()).presents!;
        // The history must name the same presents in the same order, now with status 9.
        Assert.Equal(presents.Select(present => (present.id, 9)), history.Select(old => (old.id, old.status)));
    }

    private async Task Missions()
    {
        // This same object goes into the account's list, so setting isReceived on it below also
        // changes what the next request sends.
        var login = new MissionApiData { missionCode = 190001, count = 1 };
        Me.missionList![0].missions!.Add(login);
        await Check(Api.PostMissionStatus(new() { missionList = Me.missionList }));
        login.isReceived = 1;
        // The request states the new gem total rather than the reward, so the 500 are added to the
        // local account while the request is built.
        await Check(Api.PostMissionAccept(new() { freeGem = Me.freeGem += 500, missionList = Me.missionList }));
        Assert.Equal(JsonUtil.ToJson(Me.missionList), JsonUtil.ToJson((await Api.GetMissionIndex()).missionList));
    }

    /// <summary>
    /// Leaves a run in the middle of a lost boss battle, authenticates anew as a restarted game
    /// would, and checks that the run can be picked up exactly where it stood before winning and
    /// ending it.
    /// </summary>
    private async Task ResumedRun()
    {
        var run = await Api.PostDungeonStart(new() { dungeonCode = Floor, level = 1 });
        Me.pendingQuestId = run.questId;
        await Check(device.Fight(run.questId, 2, Foes.Mob, hp: 70, 0));
        // The checkpoints are visited as 2, 5, 3, 8 on purpose: the resumed run has to list them
        // in the order reported, not sorted.
        await Check(Api.PostDungeonTreasure(new() { questId = run.questId, checkpoint = 5, treasureType = 9, relic = 171001 }));
        await Check(Api.PostDungeonRest(new() { questId = run.questId, checkpoint = 3, party = device.PartyAt(90) }));
        // With no health and no crates the boss battle counts as unfinished, so the resumed party
        // has the 90 of the rest before it, not 0.
        await Check(device.Fight(run.questId, 8, Foes.Boss, hp: 0));
        await Check(Api.PostDungeonContinue(new() { freeGem = Me.freeGem -= 50 }));

        // The new token is not yet bound to the account; the fetch inside Check logs in with the
        // account's code, and only then may the run be asked for.
        await device.Authenticate();
        await Check();
        var pending = await Api.PostDungeonPending(new() { questId = run.questId });
        Assert.Equal((Floor, 1, run.seed), (pending.dungeonCode, pending.level, pending.seed));
        Assert.Equal((8, true), (pending.checkpoint, pending.IsInBattle));
        Assert.Equal([2, 5, 3, 8], pending.checkpoints!);
        // The counts are kept by crate type: the battle at 2 gave one crate of type 0, and the
        // relic taken at 5 adds to none of them.
        Assert.Equal([1, 0, 0], pending.treasureCounts!);
        Assert.Equal([171001], pending.party!.bonuses);
        Assert.Equal([90, 90, 90], pending.party.units!.Select(unit => unit.hp));

        // The clear is expected as soon as the boss is beaten, before the run has been ended.
        Me.dungeons!.Add(new() { dungeonCode = Floor, level = 1 });
        await Check(device.Fight(run.questId, 8, Foes.Boss, hp: -1, 2, 1));
        // One prize comes back for each battle crate, in order; the relic's checkpoint yields
        // none.
        Assert.Equal([(2, 0), (8, 2), (8, 1)], (await EndRun(run.questId)).Select(prize => (prize.checkpoint, prize.treasureType)));
    }

    private async Task UnlockAFourthCharacter()
    {
        var owned = Me.characters!.Select(character => character.characterCode);
        // ToList fixes the locked characters now. Left lazy, the query would be run again against
        // a list that has since grown.
        var locked = MasterSet.Shipped.CharacterMasterDao.List.ExceptBy(owned, master => master.Id).ToList();
        // Repeats the floor until some locked character's pieces reach 100 and item 120005 reaches
        // 10, which RaiseTheLeader spends. Stack gives null for an item never held, and a
        // comparison with null is false, so the negated form keeps looping where "< 10" would
        // stop.
        while (!locked.Exists(master => Stack(master.RankItemCode)?.quantity >= 100) || !(Stack(120005)?.quantity >= 10))
        {
            // Each pass plays one level above the last clear, starting from the entry that
            // ResumedRun added.
            var (cleared, level) = (Me.dungeons![0], Me.dungeons[0].level + 1);
            var run = await Api.PostDungeonStart(new() { dungeonCode = Floor, level = level });
            Me.pendingQuestId = run.questId;
            await Check(device.Fight(run.questId, 2, Foes.Mob, hp: -1, 1, 1));
            await Check(device.Fight(run.questId, 3, Foes.Boss, hp: -1, 2, 2), () => cleared.level = level);
            await EndRun(run.questId);
        }

        var fourth = locked.First(master => Stack(master.RankItemCode)?.quantity >= 100);
        var pieces = Stack(fourth.RankItemCode)!;
        // The quantity sent is what remains, not what is spent: 130 pieces become 30, in the
        // request and in the local stack alike.
        var release = new PostCharacterReleaseParam { characterCode = fourth.Id, itemId = pieces.id, quantity = pieces.quantity -= 100 };
        Me.characters!.Add(await Api.PostCharacterRelease(release));
        await Check();
    }

    private async Task RaiseTheLeader()
    {
        var (sweets, pieces) = (Stack(120002)!, Stack(120005)!);
        // Both numbers are totals after the change: the experience reached and the sweets left.
        var growth = new PostCharacterExpParam
        {
            characterId = Leader.id,
            exp = Leader.exp += 1500,
            items = [new() { itemId = sweets.id, quantity = sweets.quantity -= 3 }],
        };
        await Check(Api.PostCharacterExp(growth));
        // The request was built once, so the local totals moved once; sending it again must change
        // nothing.
        await Check(Api.PostCharacterExp(growth));
        Leader.rank++;
        await Check(Api.PostCharacterRank(new() { characterId = Leader.id, itemId = pieces.id, quantity = pieces.quantity -= 10 }));
        Leader.abilityFlags![19] = true;
        await Check(Api.PostCharacterAbility(new() { characterId = Leader.id, abilityFlags = Leader.abilityFlags }));

        // The second character wears the sword first, so that giving it to the leader can show it
        // leaving its wearer.
        var sword = Me.characters![1].equipmentIds![0] = Me.equipments![0].id;
        await Check(Api.PostCharacterEquipment(new() { characterId = Me.characters[1].id, equipmentId = sword }));
        // Worn by the leader, the sword leaves the other wearer.
        await Check(
            Api.PostCharacterEquipment(new() { characterId = Leader.id, equipmentId = sword }),
            () => (Leader.equipmentIds![0], Me.characters[1].equipmentIds![0]) = (sword, 0));
        // Without an equipment id the request empties the slot, which the account already shows as
        // empty, so nothing may change.
        await Check(Api.PostCharacterEquipment(new() { characterId = Me.characters[1].id }));
        var sigil = Leader.sigilIds![2] = Me.sigils![0].id;
        await Check(Api.PostCharacterSigil(new() { characterId = Leader.id, sigilSlot = 2, sigilId = sigil }));
        // Carried by another, or in another slot, the sigil leaves where it was.
        await Check(
            Api.PostCharacterSigil(new() { characterId = Me.characters[1].id, sigilSlot = 1, sigilId = sigil }),
            () => (Leader.sigilIds[2], Me.characters[1].sigilIds![1]) = (0, sigil));
        await Check(
            Api.PostCharacterSigil(new() { characterId = Me.characters[1].id, sigilSlot = 0, sigilId = sigil }),
            () => (Me.characters[1].sigilIds![1], Me.characters[1].sigilIds![0]) = (0, sigil));
        await Check(
            Api.PostCharacterSigil(new() { characterId = Leader.id, sigilSlot = 2, sigilId = sigil }),
            () => (Me.characters[1].sigilIds![0], Leader.sigilIds[2]) = (0, sigil));
    }

    private async Task Shop()
    {
        // A reset costs 10 free gems and returns the new goods.
        var goods = (await Api.PostShopReset(new() { freeGem = Me.freeGem -= 10 })).goods!;
        await Check();
        var held = Stack(120002)!.quantity;
        await Buy(goods.First(entry => entry.item?.itemCode == 120002), count: 3);
        Assert.Equal(held + 3, Stack(120002)!.quantity);
        await Buy(goods.Where(entry => entry.equipment is not null).MinBy(entry => entry.ToData()[0].Price)!, count: 1);
        await Buy(goods.First(entry => entry.sigil is not null), count: 1);
        // Three purchases leave two goods out of stock.
        Assert.Equal(2, (await Api.GetShopIndex()).goods!.Count(entry => !entry.inStock));
    }

    private async Task Buy(GoodsApiData goods, int count)
    {
        // The first offer settles the currency; the conditional ref below then takes price times
        // count from either gold or free gems. The request reports both balances as they are after
        // the purchase.
        var offer = goods.ToData()[0];
        (offer.PriceType == PriceType.Gold ? ref Me.gold : ref Me.freeGem) -= offer.Price * count;
        var bought = await Api.PostShopBuy(new()
        {
            goodsQuantities = [new() { id = goods.id, priceType = (int)offer.PriceType, quantity = count }],
            gold = Me.gold,
            freeGem = Me.freeGem,
        });
        Gain(bought.items!, bought.equipments!, bought.sigils!);
        await Check();
    }

    private async Task Sales()
    {
        // The last piece and sigil are sold, while the first ones, which the leader has on, are
        // kept for the locks and favourites below.
        var (stack, piece, sigil) = (Stack(120002)!, Me.equipments![^1], Me.sigils![^1]);
        // The price has to be worked out before the quantity is set to 0.
        var price = stack.quantity * stack.ToData().SalesGoldPrice;
        stack.quantity = 0;
        // A sold-out stack stays in the account with quantity 0, which is also what the request
        // says by leaving the quantity unset; sold pieces and sigils leave their lists.
        await Check(Api.PostItemSale(new() { gold = Me.gold += price, deltaGold = price, itemQuantities = [new() { id = stack.id }] }));
        price = piece.ToData().SalesGoldPrice;
        Me.equipments.Remove(piece);
        await Check(Api.PostEquipmentSale(new() { gold = Me.gold += price, deltaGold = price, equipmentIds = [piece.id] }));
        price = sigil.ToData().SalesGoldPrice;
        Me.sigils.Remove(sigil);
        await Check(Api.PostSigilSale(new() { gold = Me.gold += price, deltaGold = price, sigilIds = [sigil.id] }));

        (piece, sigil) = (Me.equipments[0], Me.sigils[0]);
        await Check(Api.PostEquipmentLock(new() { equipmentLocks = [new() { id = piece.id, isLocked = piece.isLocked = true }] }));
        piece.isFavorite = true;
        await Check(Api.PostEquipmentFavorite(new() { equipmentFavorites = [new() { id = piece.id, isFavorite = true }] }));
        await Check(Api.PostSigilLock(new() { sigilLocks = [new() { id = sigil.id, isLocked = sigil.isLocked = true }] }));
        await Check(Api.PostSigilFavorite(new() { sigilFavorites = [new() { id = sigil.id, isFavorite = sigil.isFavorite = true }] }));
    }

    private async Task Arena()
    {
        // Both parties share one list object from here on, so changing a place in one would change
        // the other.
        await Check(Api.PostPartyArena(new() { units = Me.arenaParty!.units = Me.dungeonParty!.units }));
        // Each row is arena type, result and change of points. From a start of 0 the points would
        // run 100, 200, 150, 150, 150, 100.
        foreach (var (type, result, change) in new[] { (1, 1, 100), (1, 1, 100), (1, 0, -50), (0, 1, 0), (0, 0, 0), (0, 0, -50) })
        {
            var opponent = (await Api.PostArenaMatching(new() { arenaType = type })).opponent![2];
            var match = await Api.PostArenaStart(new() { arenaType = type, opponent = opponent });
            (Me.pendingMatchId, Me.arenaInfo) = (match.matchId, new() { matchId = match.matchId, opponent = opponent });
            // While a match is open the account itself names it, with its opponent, so both are
            // expected before the match is ended and cleared again after.
            await Check();
            var pending = await Api.PostArenaPending(new() { matchId = match.matchId });
            Assert.Equal((type, match.seed, opponent.id), (pending.arenaType, pending.seed, pending.opponent!.id));

            (Me.pendingMatchId, Me.arenaInfo) = (0, null);
            var (id, points) = (match.matchId, Me.arenaPoint += change);
            await Check(Api.PostArenaEnd(new() { matchId = id, result = result, arenaPoint = points, deltaArenaPoint = change }));
        }
    }

    private async Task DataLink()
    {
        await Check(Api.PostConfigDatalink(new() { password = "星あかりの灯る井戸" }), () => Me.dataLink = true);
        // Me reads from the current device, so the account has to be kept before the device is
        // replaced.
        var expected = Me;
        device = new(server);
        await device.Authenticate();
        // Linking hands out another code, the one field in which the account on the new device may
        // differ.
        expected.code = (await Api.PostPlayerDatalink(new() { playerId = expected.id, password = "星あかりの灯る井戸" })).playerCode;
        await device.LogIn(expected.code);
        Assert.Equal(JsonUtil.ToJson(expected), JsonUtil.ToJson(Me));
        // Three characters from the tutorial and the one unlocked later.
        Assert.Equal(4, Me.ToData(MissionMasterDao.Shipped).Characters.Count);
    }

    private async Task<List<TreasureApiData>> EndRun(int questId)
    {
        var prizes = (await Api.PostDungeonEnd(new() { questId = questId, result = 1 })).treasures!;
        foreach (var prize in prizes)
        {
            // The type sent with a prize must agree with the one the client derives from its
            // contents.
            Assert.Equal(prize.itemType, (int)prize.ToData().Type);
            Me.gold += prize.gold;
            Gain([prize.item], [prize.equipment], [prize.sigil]);
        }

        await Check(expect: () => Me.pendingQuestId = 0);
        return prizes;
    }

    /// <summary>
    /// Adds what a reply granted; null entries, which prizes have for the kinds they do not hold,
    /// are skipped.
    /// </summary>
    private void Gain(IEnumerable<ItemApiData?> items, IEnumerable<EquipmentApiData?> equipment, IEnumerable<SigilApiData?> sigils)
    {
        Me.equipments!.AddRange(equipment.OfType<EquipmentApiData>());
        Me.sigils!.AddRange(sigils.OfType<SigilApiData>());
        foreach (var item in items.OfType<ItemApiData>())
        {
            if (Stack(item.itemCode) is { } held)
            {
                // The server sends a stack's new total, not the amount gained: holding 5 and
                // winning 3 arrives as 8. It therefore replaces the old quantity, and must be
                // larger and carry the same id.
                Assert.True(item.id == held.id && item.quantity > held.quantity);
                held.quantity = item.quantity;
            }
            else
            {
                Me.items!.Add(item);
            }
        }
    }

    private ItemApiData? Stack(int code) => Me.items!.Find(stack => stack.itemCode == code);
}
