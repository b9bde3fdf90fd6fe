/*
 * Checks what the server keeps of a dungeon run: where it resumes, what each battle, revive, rest
 * and crate changes, and what its end pays. Each test begins with the exhibition player and an
 * open run on the first floor at level 1, both set by InitializeAsync. Tests report events through
 * the player's device or the helpers at the end of the class, then ask Pending for the run as a
 * relaunched game would see it. The shared questId names the run opened last, and Start replaces
 * it. A few tests edit the stored account inside Restart to stand for older or unusual records.
 */
using Microsoft.Data.Sqlite;
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Masters;
using static Tavren.Services.ApiPath;

namespace Tavren.Server.Tests;

public sealed class RunTests : ServerTest, IAsyncLifetime
{
    /// <summary>
    /// The results a run can be ended with. How each affects prizes and clears is laid out in
    /// HowARunEndsDecidesItsPrizesAndItsClear.
    /// </summary>
    private const int Failed = 0;
    private const int Clear = 1;
    private const int Retreat = 2;

    /// <summary>
    /// Filled before each test. Its Account stays as the login returned it, so tests use it as the
    /// state before their changes and call Fetch for the present one.
    /// </summary>
    private Device player = null!;
    private int questId;

    public async ValueTask InitializeAsync()
    {
        player = await ExhibitionPlayer();
        await Start(Floor1, level: 1);
    }

    public ValueTask DisposeAsync()
    {
        // Passes the cleanup on to the inherited Dispose, so that ending through the asynchronous
        // path still runs it.
        Dispose();
        return ValueTask.CompletedTask;
    }

    [Fact]
    public async Task BeforeAnyEventARunResumesAtItsStartInFullHealth()
    {
        var pending = await Pending();

        Assert.Empty(pending.checkpoints!);
        Assert.False(pending.IsInBattle);
        // A health of -1 stands for full health.
        Assert.Equal([-1, -1, -1], pending.party!.units!.Select(unit => unit.hp));
    }

    /// <summary>
    /// These ends carry no result, so the server judges by enemy and health. An enemy that can flee
    /// and a party with health left mean a flight, and the run goes on with 10. All else is a
    /// battle still open, resumed with the 80 from before it; an unknown code such as -7 counts as
    /// one that cannot flee.
    /// </summary>
    [Theory]
    [InlineData(Foes.Mob, 0, true, 80)]
    [InlineData(Foes.Mob, 10, true, 80)]
    [InlineData(Foes.Fleeing, 0, true, 80)]
    [InlineData(Foes.Fleeing, 10, false, 10)]
    [InlineData(-7, 10, true, 80)]
    public async Task ABattleWithoutCratesIsOverOnlyIfItsEnemyCouldHaveFled(int enemy, int hpAfter, bool isInBattle, int hpResumed)
    {
        await player.Fight(questId, 2, Foes.Mob, hp: 80, 0);
        await player.Fight(questId, 3, enemy, hpAfter);

        var pending = await Pending();
        Assert.Equal((3, isInBattle, hpResumed), (pending.checkpoint, pending.IsInBattle, pending.party!.units![0].hp));
        Assert.Equal([1, 0, 0], pending.treasureCounts!);
        // Only an end that names a loss leaves lost units to ask about.
        Assert.Null(pending.lostUnits);
    }

    /// <summary>
    /// Here the result is told and outweighs the health: a defeat by an enemy that can flee stays a
    /// defeat although the party has 10 left. A missed boss still counts as a battle not over,
    /// since a boss cannot flee.
    /// </summary>
    [Theory]
    [InlineData(Foes.Fleeing, BattleResultType.Defeat, true)]
    [InlineData(Foes.Fleeing, BattleResultType.Draw, true)]
    [InlineData(Foes.Boss, BattleResultType.Missed, true)]
    [InlineData(Foes.Fleeing, BattleResultType.Missed, false)]
    [InlineData(Foes.Mob, BattleResultType.Victory, false)]
    public async Task ABattleThatSaysHowItEndedResumesInsideALossAndPastAFlight(int enemy, BattleResultType result, bool isInBattle)
    {
        await player.Fight(questId, 2, Foes.Mob, hp: 80, 0);
        await Fight(3, enemy, result, hp: 10);

        var pending = await Pending();
        Assert.Equal((3, isInBattle, isInBattle ? 80 : 10), (pending.checkpoint, pending.IsInBattle, pending.party!.units![0].hp));
        // The first battle gave one crate of type 0, and only a victory adds a second.
        Assert.Equal([result == BattleResultType.Victory ? 2 : 1, 0, 0], pending.treasureCounts!);

        // A loss leaves the party to be asked whether to go on, as the battle left it.
        Assert.Equal(isInBattle ? [10, 10, 10] : null, pending.lostUnits?.Select(unit => unit.hp));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task WhatALostBattlePaysForIsKeptWithTheRun(bool isReturn)
    {
        await player.Fight(questId, 2, Foes.Mob, hp: 80, 1);
        await Fight(3, Foes.Mob, BattleResultType.Defeat, hp: 0);
        var (gems, paid) = await Gems();
        // The request states the balance after paying, 50 free gems less, and a party only for a
        // revive.
        await player.Api.PostDungeonContinue(new()
        {
            freeGem = gems - 50,
            paidGem = paid,
            isReturn = isReturn,
            party = isReturn ? null : player.PartyAt(hp: 640),
        });

        var pending = await Pending();
        Assert.Equal((gems - 50, isReturn, true), ((await player.Fetch()).freeGem, pending.isReturning, pending.IsInBattle));
        // A revived party has the 640 it reported; a returning one keeps the 80 from before the
        // lost battle. Either way the question about the lost units is settled.
        Assert.Equal((isReturn ? 80 : 640, null), (pending.party!.units![0].hp, pending.lostUnits));

        // A return is paid once, and goes home with the haul whatever the end says; after a revive the run goes on.
        if (isReturn)
        {
            // A second return is refused even though it offers another 50 gems.
            await Refused(InvalidRequestError, () => player.Api.PostDungeonContinue(new() { freeGem = gems - 100, paidGem = paid, isReturn = true }));
        }

        // After a paid return the crate of the first battle is paid out even when the run is ended
        // as failed; after a revive, failing still forfeits it.
        Assert.Equal(isReturn ? 1 : 0, (await End(Failed)).Count);
        Assert.Equal(gems - 50, (await player.Fetch()).freeGem);
    }

    // The ids reported, in order: the exhibition party is 1, 2 and 4, and 3 stays at home; 0 is an empty place, and null an entry that
    // is null.
    public static TheoryData<string, string> PartiesThatNoGameSends => Cross(
        "1,2,4,3",
        "1,2,3",
        "1,2,4,null",
        "null",
        "",
        "1,2",
        "1,2,4,4");

    /// <summary>
    /// Order and empty places do not matter, as long as each member who set out is named once.
    /// </summary>
    public static TheoryData<string, string> PartiesThatTheGameSends => Cross("1,2,4", "0,4,0,1,2");

    [Theory]
    [MemberData(nameof(PartiesThatNoGameSends))]
    public async Task ARevivedOrRestedPartyOfAnyoneButThoseWhoSetOutIsRefusedAndPaysForNothing(string path, string members)
    {
        // A revive needs a lost battle to pay for, so both kinds of request are tried from the
        // same point.
        await LoseTheSecondBattle();
        // Account and run are both kept as JSON, so that a refusal which had taken gems or changed
        // health would show.
        var before = (JsonUtil.ToJson(await player.Fetch()), JsonUtil.ToJson(await Pending()));

        Assert.Equal((int)InvalidRequestError, await Report(path, members, _ => 50));

        Assert.Equal(before, (JsonUtil.ToJson(await player.Fetch()), JsonUtil.ToJson(await Pending())));
    }

    [Theory]
    [MemberData(nameof(PartiesThatTheGameSends))]
    public async Task ARevivedOrRestedPartyOfThoseWhoSetOutIsKept(string path, string members)
    {
        await LoseTheSecondBattle();
        var gems = (await player.Fetch()).freeGem;

        Assert.Equal(0, await Report(path, members, _ => 50));

        // The health is sorted by character because the report may name the members in any order.
        Assert.Equal([(1, 50), (2, 50), (4, 50)], (await Pending()).party!.units!.Select(unit => (unit.characterId, unit.hp)).Order());
        Assert.Equal(path == DUNGEON_CONTINUE ? gems - 50 : gems, (await player.Fetch()).freeGem);
    }

    /// <summary>
    /// Each path is tried with and without a relic that raises health, as the limit depends on the
    /// relics taken.
    /// </summary>
    [Theory]
    [InlineData(DUNGEON_REST, false)]
    [InlineData(DUNGEON_REST, true)]
    [InlineData(DUNGEON_CONTINUE, false)]
    [InlineData(DUNGEON_CONTINUE, true)]
    public async Task AHealthAboveTheMostThatAResumedRunGivesIsKeptAsThatMost(string path, bool hasMoreHealth)
    {
        var relics = hasMoreHealth ? [RelicCode.FromId(5)] : Array.Empty<RelicCode>();
        foreach (var relic in relics)
        {
            await player.Api.PostDungeonTreasure(PostDungeonnTreasureParam.RelicTaken(questId, 5, relic));
        }

        await LoseTheSecondBattle();
        var most = MostHealth(relics);
        // Makes sure that the relic really raises the limit; otherwise the two halves of the test
        // would check the same thing.
        Assert.Equal(hasMoreHealth, most[1] > MostHealth([])[1]);
        // One member is a single point above the limit, one far beyond it and one exactly on it.
        // The first two must come back cut down to the limit, the third unchanged.
        var sent = new Dictionary<int, int> { [1] = most[1] + 1, [2] = int.MaxValue, [4] = most[4] };

        Assert.Equal(0, await Report(path, string.Join(',', sent.Keys), member => sent[member]));

        var kept = (await Pending()).party!.units!.Select(unit => (unit.characterId, unit.hp));
        Assert.Equal([(1, most[1]), (2, most[2]), (4, most[4])], kept);
    }

    [Fact]
    public async Task AnOlderClientsContinueOnlyPays()
    {
        await Fight(2, Foes.Mob, BattleResultType.Defeat, hp: 0);
        var (gems, paid) = await Gems();
        // Neither a party nor a choice is sent, so the gems are taken and the run is left as it
        // was: in full health, since no earlier battle had recorded any.
        await player.Api.PostDungeonContinue(new() { freeGem = gems - 50, paidGem = paid });

        var pending = await Pending();
        Assert.Equal((gems - 50, false, -1), ((await player.Fetch()).freeGem, pending.isReturning, pending.party!.units![0].hp));
    }

    /// <summary>A continue told again, once its reply was lost, is the one already paid for: nothing is paid or put behind twice.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AContinueToldAgainAfterItsReplyWasLostIsTakenOnce(bool isReturn)
    {
        await Fight(2, Foes.Mob, BattleResultType.Defeat, hp: 0);
        var (gems, paid) = await Gems();
        var payment = new PostDungeonContinueParam
        {
            freeGem = gems - 50,
            paidGem = paid,
            isReturn = isReturn,
            party = isReturn ? null : player.PartyAt(hp: 640),
        };
        await player.Api.PostDungeonContinue(payment);
        await player.Api.PostDungeonContinue(payment);

        var pending = await Pending();
        Assert.Equal((gems - 50, paid), ((await player.Fetch()).freeGem, (await player.Fetch()).paidGem));
        // A revive puts the lost battle behind the party, and telling it twice still counts one; a
        // return puts none behind.
        Assert.Equal((isReturn, isReturn ? 0 : 1), (pending.isReturning, pending.battleTimes));

        // A revived party that loses again pays again.
        if (!isReturn)
        {
            await Fight(2, Foes.Mob, BattleResultType.Defeat, hp: 0);
            // The old request names the balance that the account already has, so after a new loss
            // it would pay nothing and is refused.
            await Refused(InvalidRequestError, () => player.Api.PostDungeonContinue(payment));
            // The second revive brings the balance to 100 below the start, and the battles behind
            // the party to 2.
            await player.Api.PostDungeonContinue(new() { freeGem = gems - 100, paidGem = paid, isReturn = false, party = player.PartyAt(hp: 640) });
            Assert.Equal(2, (await Pending()).battleTimes);
        }
    }

    /// <summary>A lost battle still to be fought is not behind the party, so that a relaunch fights it as it was.</summary>
    [Theory]
    [InlineData(Foes.Mob, BattleResultType.Victory, null, 2)]
    [InlineData(Foes.Fleeing, BattleResultType.Missed, null, 2)]
    [InlineData(Foes.Mob, BattleResultType.Defeat, null, 1)]
    [InlineData(Foes.Mob, BattleResultType.Defeat, false, 2)]
    [InlineData(Foes.Mob, BattleResultType.Defeat, true, 1)]
    public async Task ARunKeepsTheBattlesItHasPutBehindIt(int enemy, BattleResultType result, bool? paysToReturn, int battles)
    {
        Assert.Equal(0, (await Pending()).battleTimes);
        await player.Fight(questId, 2, Foes.Mob, hp: 80, 0);
        await Fight(3, enemy, result, hp: 0);
        // Null means that nothing is paid, which differs from false, a paid revive.
        if (paysToReturn is { } isReturn)
        {
            var (gems, paid) = await Gems();
            await player.Api.PostDungeonContinue(
                new() { freeGem = gems - 50, paidGem = paid, isReturn = isReturn, party = isReturn ? null : player.PartyAt(hp: 640) });
        }

        Assert.Equal(battles, (await Pending()).battleTimes);
    }

    /// <summary>The run is played by the party that set out, also once the dungeon party has changed, here or on another device.</summary>
    [Fact]
    public async Task ARunResumesWithTheFormationThatSetOutWhateverTheDungeonPartyHasBecome()
    {
        var setOut = player.Account.dungeonParty!.units!;
        // Character 4 keeps its place and the other places are emptied, so the new party differs
        // from the one that set out.
        List<int> alone = [.. setOut.Select(id => id == 4 ? 4 : 0)];
        await player.Api.PostPartyDungeon(new() { units = alone });

        Assert.Equal(alone, (await player.Fetch()).dungeonParty!.units!);
        Assert.Equal(setOut, (await Pending()).formation!);
    }

    /// <summary>An end told again, for a battle won or fled from, is the same battle; one fought again after a paid revive is another.</summary>
    [Fact]
    public async Task EachBattleIsPutBehindOnceHoweverOftenItsEndIsTold()
    {
        // Five ends are told, but the first two pairs are one battle each. The loss at 4 counts
        // once it is revived and the victory there is a new battle, so the total is 1 + 1 + 1 + 1
        // = 4.
        foreach (var (checkpoint, enemy, result) in new[]
        {
            (2, Foes.Mob, BattleResultType.Victory), (2, Foes.Mob, BattleResultType.Victory),
            (3, Foes.Fleeing, BattleResultType.Missed), (3, Foes.Fleeing, BattleResultType.Missed),
            (4, Foes.Mob, BattleResultType.Defeat),
        })
        {
            await Fight(checkpoint, enemy, result, hp: result == BattleResultType.Defeat ? 0 : 80);
        }

        var (gems, paid) = await Gems();
        await player.Api.PostDungeonContinue(new() { freeGem = gems - 50, paidGem = paid, isReturn = false, party = player.PartyAt(hp: 640) });
        await Fight(4, Foes.Mob, BattleResultType.Victory, hp: 80);
        await Fight(4, Foes.Mob, BattleResultType.Victory, hp: 80);

        Assert.Equal(4, (await Pending()).battleTimes);
    }

    /// <summary>
    /// The floor's crates are laid out by what the party that set out wore: taking off a piece that adds to gold, here or on another
    /// device, leaves the resumed floor as it was.
    /// </summary>
    [Fact]
    public async Task ARunKeepsWhatThePiecesWornAtItsStartAddToGold()
    {
        var (leader, slot) = (player.Account.dungeonParty!.units!.First(id => id != 0), 0);
        var piece = player.Account.characters!.Single(character => character.id == leader).equipmentIds![slot];
        Assert.NotEqual(0, piece);
        // The run opened before the test has no bonus, so the 5 found later can come only from the
        // edited piece.
        Assert.Equal(0, (await Pending()).goldCrateBonus);
        // An SQL subquery that finds the piece's index in the stored equipment list by its id, for
        // use inside a JSON path.
        var slotOfPiece = $"(SELECT key FROM json_each(state, '$.Equipments') WHERE json_extract(value, '$.id') = {piece})";
        // Gives the piece a single ability of weight 5, the number expected as the bonus below.
        Restart(() => Edit($"json_set(state, '$.Equipments[' || {slotOfPiece} || '].abilities', json('[{{\"code\": 141021, \"weight\": 5}}]'))"));
        player = await new Device(Handler).LogIn(player.Account.code);
        // The bonus is fixed when a run starts, so the edit shows only in a run started after it.
        await Start(Floor1, level: 1);

        // Without an equipment id the slot is emptied, so the piece is off while the run is still
        // open.
        await player.Api.PostCharacterEquipment(new() { characterId = leader, equipmentSlot = slot });
        Assert.DoesNotContain(piece, (await player.Fetch()).characters!.Single(character => character.id == leader).equipmentIds!);
        Assert.Equal(5, (await Pending()).goldCrateBonus);
    }

    /// <summary>
    /// Each row names one stored field and the JSON type it must have before it is removed.
    /// </summary>
    [Theory]
    [InlineData("IsReturning", "false")]
    [InlineData("BattleTimes", "integer")]
    [InlineData("Formation", "array")]
    [InlineData("GoldCrateBonus", "integer")]
    public async Task ARunStoredBeforeItKeptWhatWasPaidForOrItsBattlesIsStillReadAndResumed(string field, string stored)
    {
        await player.Fight(questId, 2, Foes.Mob, hp: 80, 0);
        await Fight(3, Foes.Mob, BattleResultType.Defeat, hp: 0);
        Restart(() =>
        {
            using var connection = Database();
            using var read = connection.CreateCommand();
            read.CommandText = $"SELECT json_type(state, '$.Run.{field}') FROM accounts WHERE id = $id";
            read.Parameters.AddWithValue("$id", player.Account.id);
            // Removing a path that does not exist does nothing in SQLite, so this check keeps a
            // renamed field from letting the test pass without testing anything.
            Assert.Equal(stored, read.ExecuteScalar());
            Edit($"json_remove(state, '$.Run.{field}')");
        });
        player = await new Device(Handler).LogIn(player.Account.code);

        var pending = await Pending();
        Assert.Equal((3, true, false), (pending.checkpoint, pending.IsInBattle, pending.isReturning));
        // Only the removed field falls back: the count to 0, the formation and the gold bonus to
        // null, the paid return to false. All the rest of the run must be read as before.
        Assert.Equal(field == "BattleTimes" ? 0 : 1, pending.battleTimes);
        Assert.Equal(field == "Formation", pending.formation is null);
        Assert.Equal(field == "GoldCrateBonus", pending.goldCrateBonus is null);
    }

    [Fact]
    public async Task ACheckpointPaysOnce()
    {
        await player.Fight(questId, 2, Foes.Mob, hp: -1, 1);
        // A battle end told again is accepted but adds no crate, whereas a chest opened again is
        // refused.
        await player.Fight(questId, 2, Foes.Mob, hp: -1, 1);
        var chest = new PostDungeonnTreasureParam { questId = questId, checkpoint = 3, treasureType = 2 };
        await player.Api.PostDungeonTreasure(chest);
        await Refused(InvalidRequestError, () => player.Api.PostDungeonTreasure(chest));

        var pending = await Pending();
        Assert.Equal([2, 3], pending.checkpoints!);
        // The counts are by type: none of 0, one of type 1 from the battle and one of type 2 from
        // the chest.
        Assert.Equal([0, 1, 1], pending.treasureCounts!);
        await End(Retreat);
        // An ended run is no longer the open one, so its id does not match.
        await Refused(IdMismatch, () => End(Retreat));
    }

    /// <summary>
    /// Each row is the enemy beaten, the result, the prizes and the level cleared; a null result
    /// cancels the run. Beating the boss clears the level however the run ends, and also saves the
    /// two prizes when it is ended as failed, but not when it is cancelled.
    /// </summary>
    [Theory]
    [InlineData(Foes.Mob, Clear, 2, 1)]
    [InlineData(Foes.Mob, Retreat, 2, 0)]
    [InlineData(Foes.Mob, Failed, 0, 0)]
    [InlineData(Foes.Mob, null, 0, 0)]
    [InlineData(Foes.Boss, Retreat, 2, 1)]
    [InlineData(Foes.Boss, Failed, 2, 1)]
    [InlineData(Foes.Boss, null, 0, 1)]
    public async Task HowARunEndsDecidesItsPrizesAndItsClear(int beaten, int? result, int prizes, int clearedLevel)
    {
        await player.Fight(questId, 2, beaten, hp: -1, 0, 2);

        if (result is null)
        {
            await player.Api.PostDungeonCancel(new() { questId = questId });
        }
        else
        {
            Assert.Equal(prizes, (await End(result.Value)).Count);
        }

        var account = await player.Fetch();
        Assert.Equal((0, clearedLevel), (account.pendingQuestId, account.dungeons!.Sum(floor => floor.level)));
        // The belongings may differ from those at login exactly when prizes were due.
        Assert.Equal(prizes == 0, Belongings(account) == Belongings(player.Account));

        static string Belongings(PlayerApiData of) => JsonUtil.ToJson((of.gold, of.items, of.equipments, of.sigils));
    }

    [Fact]
    public async Task AClearOnAnyFloorOpensTheNextLevelOnAllAndIsNeverLowered()
    {
        await Refused(InvalidRequestError, () => Start(Floor1, level: 2));
        // Clearing level 1 on the first floor opens 2 on the second, which opens 3 on the first.
        // Clearing level 1 again must leave the first floor at 3.
        foreach (var (floor, level) in new[] { (Floor1, 1), (Floor2, 2), (Floor1, 3), (Floor1, 1) })
        {
            await Start(floor, level);
            await End(Clear);
        }

        var index = (await player.Api.GetDungeonIndex()).dungeons!;
        Assert.Equal([(Floor1, 3), (Floor2, 2)], index.Select(floor => (floor.dungeonCode, floor.level)));
        // The highest clear is 3, so 4 would be open and 5 is not.
        await Refused(InvalidRequestError, () => Start(Floor2, level: 5));
    }

    [Fact]
    public async Task PrizesAreTheFloorsOwnAndGrowWithRankAndLevel()
    {
        // A new account takes the place of the exhibition player, and the Start in the loop
        // replaces the run as well.
        player = await NewPlayer();
        List<(int Level, TreasureApiData Prize)> won = [];
        for (var level = 1; level <= 20; level++)
        {
            await Start(Floor2, level);
            // Twelve battles with two crates each make 24 crates a level, enough over 20 levels
            // for the averages below to be compared.
            for (var checkpoint = 2; checkpoint < 14; checkpoint++)
            {
                await player.Fight(questId, checkpoint, Foes.Mob, hp: -1, 0, 2);
            }

            won.AddRange((await End(Clear)).Select(prize => (level, prize)));
            var account = await player.Fetch();
            var price = account.equipments!.Sum(piece => piece.ToData().SalesGoldPrice);
            var ids = account.equipments!.ConvertAll(piece => piece.id);
            // All equipment is sold after each level, so the list does not grow over the 20 runs;
            // the prizes to be examined were kept in won beforehand.
            await player.Api.PostEquipmentSale(new() { gold = account.gold + price, deltaGold = price, equipmentIds = ids });
        }

        var pieces = won.FindAll(each => each.Prize.equipment is not null);
        var drops = ServerContent.Floors[Floor2].DropItems.Select(kind => kind.ItemCode);
        Assert.All(pieces, each => Assert.Contains(each.Prize.equipment!.itemCode, drops));
        // A piece's level lies between the run's level and three above it: 5 to 8 in a run at
        // level 5.
        Assert.All(pieces, each => Assert.InRange(each.Prize.equipment!.level, each.Level, each.Level + 3));
        Assert.True(Rarity(crate: 2) > Rarity(crate: 0) + 1);
        // Gold must grow from the first ten levels to the last ten, and from crate type 0 to type
        // 2 within the later ones.
        Assert.True(Gold(crate: 0, late: false) < Gold(crate: 0, late: true) && Gold(crate: 0, late: true) < Gold(crate: 2, late: true));
        var actions = won.Select(each => each.Prize.sigil?.actionCode).OfType<int>().Distinct().Order();
        Assert.Equal([155001, 155002, 155003, 155004], actions);
        Assert.Contains(won, each => each.Prize.itemType == (int)ItemType.Piece);

        double Rarity(int crate) => pieces.Where(each => each.Prize.treasureType == crate).Average(each => each.Prize.equipment!.rarity);

        // Prizes without gold are left out, since they would pull the average down. The comparison
        // with 10 binds before the equality, so late picks levels 11 to 20 or 1 to 10.
        double Gold(int crate, bool late) => won
            .Where(each => each.Prize.treasureType == crate && each.Prize.gold > 0 && each.Level > 10 == late)
            .Average(each => each.Prize.gold);
    }

    /// <summary>
    /// Pairs each party with both endpoints, so seven parties make fourteen cases.
    /// </summary>
    private static TheoryData<string, string> Cross(params string[] parties)
    {
        TheoryData<string, string> cases = [];
        foreach (var path in new[] { DUNGEON_REST, DUNGEON_CONTINUE })
        {
            foreach (var party in parties)
            {
                cases.Add(path, party);
            }
        }

        return cases;
    }

    /// <summary>
    /// Leaves the run at checkpoint 3 in a lost battle, with one crate and 80 health recorded from
    /// the battle before it.
    /// </summary>
    private async Task LoseTheSecondBattle()
    {
        await player.Fight(questId, 2, Foes.Mob, hp: 80, 0);
        await Fight(3, Foes.Mob, BattleResultType.Defeat, hp: 0);
    }

    /// <summary>
    /// A rest after the lost battle, or a paid revive for it, as the bare request so that it may say what no record can; gives the code of
    /// its refusal, or 0.
    /// </summary>
    private async Task<int> Report(string path, string members, Func<int, int> health)
    {
        // Empty entries are dropped, so an empty text gives an empty list of units, while the word
        // null becomes a JSON null in the list.
        var units = members.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(member => member == "null"
            ? "null"
            : $$"""{"characterId":{{member}},"hp":{{health(int.Parse(member))}},"sp":0}""");
        var party = $$"""{"units":[{{string.Join(',', units)}}],"bonuses":[]}""";
        var (gems, paid) = await Gems();
        // The rest is reported at checkpoint 4, one beyond the lost battle; the revive names no
        // run and pays 50 free gems.
        var body = path == DUNGEON_REST
            ? $$"""{"questId":{{questId}},"checkpoint":4,"party":{{party}}}"""
            : $$"""{"paidGem":{{paid}},"freeGem":{{gems - 50}},"isReturn":false,"party":{{party}}}""";
        // The handler is shared with the test's devices, so disposing this client must not dispose
        // it. The player's token goes along as a header, as no device sends this request.
        using var http = new HttpClient(Handler, disposeHandler: false) { DefaultRequestHeaders = { { "token", player.Token } } };
        var reply = await http.PostAsync($"https://server{path}", new StringContent(body));
        return reply.IsSuccessStatusCode ? 0 : JsonUtil.FromJson<ErrorApiData>(await reply.Content.ReadAsStringAsync()).code;
    }

    /// <summary>The most health of each member of the party, as a resumed run reckons it from the account and the relics taken.</summary>
    private Dictionary<int, int> MostHealth(IEnumerable<RelicCode> relics)
    {
        var owner = player.Account.ToData(player.Controller.MissionMasterDao);
        var taken = relics.Select(RelicProvider.Load(AssetStore.Shipped).Find).OfType<Relic>().ToList();
        // Asks for the largest possible health and reads back what Wounded allows, which gives the
        // limit without repeating its formula here. The result is keyed by character id.
        return owner.Characters.Where(character => owner.DungeonParty.Units.Contains(character.Id)).ToDictionary(
            character => character.Id,
            character => UnitCondition.Wounded(character, int.MaxValue, taken).Health.Current!.Value);
    }

    /// <summary>
    /// Unlike the Fight of Device, this one names the result. A victory brings one crate of type 0,
    /// and any other result none.
    /// </summary>
    private async Task Fight(int checkpoint, int enemyCode, BattleResultType result, int hp)
    {
        await player.Api.PostDungeonBattleStart(new()
        {
            questId = questId,
            checkpoint = checkpoint,
            enemy = new() { units = [new() { enemyCode = enemyCode, level = 1 }] },
        });
        int[] crates = result == BattleResultType.Victory ? [0] : [];
        await player.Api.PostDungeonBattleEnd(
            new() { questId = questId, checkpoint = checkpoint, party = player.PartyAt(hp), treasureTypes = crates, result = (int)result });
    }

    /// <summary>
    /// Opens the database file without pooling, so that it is released when the caller disposes the
    /// connection.
    /// </summary>
    private SqliteConnection Database()
    {
        var connection = new SqliteConnection($"Data Source={Options.DatabasePath};Pooling=False");
        connection.Open();
        return connection;
    }

    /// <summary>Stores the player's account, while the server is closed, as the expression makes it of what it was.</summary>
    private void Edit(string state)
    {
        using var connection = Database();
        using var write = connection.CreateCommand();
        // The new state is an SQL expression over the old one and has to stand in the statement
        // itself; as a parameter it would be stored as plain text.
        write.CommandText = $"UPDATE accounts SET state = {state} WHERE id = $id";
        write.Parameters.AddWithValue("$id", player.Account.id);
        Assert.Equal(1, write.ExecuteNonQuery());
    }

    /// <summary>
    /// Gives the balance from which tests work out what to send. At least 100 free gems are
    /// required, because some tests pay 50 twice.
    /// </summary>
    private async Task<(int Free, int Paid)> Gems()
    {
        var account = await player.Fetch();
        Assert.True(account.freeGem >= 100);
        return (account.freeGem, account.paidGem);
    }

    /// <summary>
    /// Opens a run and makes it the one that the other helpers refer to.
    /// </summary>
    private async Task Start(int floor, int level) =>
        questId = (await player.Api.PostDungeonStart(new() { dungeonCode = floor, level = level })).questId;

    private Task<PostDungeonPendingResult> Pending() => player.Api.PostDungeonPending(new() { questId = questId });

    /// <summary>
    /// Ends the run opened last and returns its prizes.
    /// </summary>
    private async Task<List<TreasureApiData>> End(int result) =>
        (await player.Api.PostDungeonEnd(new() { questId = questId, result = result })).treasures!;
}
