using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Masters;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Server;

/// <summary>Runs, recorded event by event. The client plays them, so the server takes its word within what a floor can hold.</summary>
internal static class DungeonOperations
{
    private const int FullHealth = -1;

    public static GetDungeonIndexResult Index(Call call) => new() { dungeons = call.Account.Dungeons() };

    /// <summary>A run that was still open is given up.</summary>
    public static PostDungeonStartResult Start(Call call, PostDungeonStartParam param)
    {
        var account = call.Account;
        Require.That(ServerContent.Floors.ContainsKey(param.dungeonCode), UnknownDataError);
        Require.That(param.level >= 1 && param.level <= int.Min(account.HighestClearedLevel() + 1, DungeonMapOptions.MaxLevel));
        account.RequireRoomForEquipment();
        account.RequireRoomForSigil();
        account.Run = new(call.Store.NewId(), call.Random.Next(), param.dungeonCode, param.level)
        {
            Party = [.. account.DungeonParty.Where(id => id != 0).Select(id => new QuestUnitApiData { characterId = id, hp = FullHealth })],
            Formation = [.. account.DungeonParty],
            GoldCrateBonus = CarriedHealth.GoldCrateBonusOf(account, account.DungeonParty),
        };
        return new() { questId = account.Run.Id, seed = account.Run.Seed };
    }

    /// <summary>A unit that is not an enemy master's is reported under an arbitrary code, so an unknown one is an ordinary enemy.</summary>
    public static void StartBattle(Call call, PostDungeonBattleStartParam param)
    {
        var run = RunOf(call, param.questId, param.checkpoint);
        Require.That(param.enemy?.units is not null);
        var codes = param.enemy.units.Select(unit => unit?.enemyCode);
        var enemies = MasterSet.Shipped.EnemyMasterDao.List.IntersectBy(codes, enemy => enemy.Id.Value).ToList();
        run.MoveTo(param.checkpoint);
        run.Battle = new(
            param.checkpoint,
            IsBoss: enemies.Exists(enemy => enemy.Tags.HasFlag(CombatUnitTags.Boss)),
            CanFlee: enemies.Exists(enemy => enemy.CanFlee));
    }

    /// <summary>
    /// Crates count only for a won battle. A lost one is still to be fought. An older client's post says nothing of the outcome: crates then
    /// mean a victory, and without them the battle is still to be fought unless its enemy could have fled.
    /// </summary>
    public static void EndBattle(Call call, PostDungeonBattleEndParam param)
    {
        var run = RunOf(call, param.questId, param.checkpoint);
        var party = PartyOf(call.Account, param.party);
        var crates = Require.List(param.treasureTypes).Select(rank => new Run.Crate(param.checkpoint, RankOf(rank))).ToList();
        Require.That(crates.Count <= 1 + ServerContent.Floors[run.FloorCode].ClearBonusCrates);
        var battle = run.Battle?.Checkpoint == param.checkpoint ? run.Battle : new(param.checkpoint, IsBoss: false, CanFlee: false);
        run.MoveTo(param.checkpoint);
        if (!IsOver(battle, param.result, crates.Count > 0, party))
        {
            // A lost battle asks whether to go on; an older client's says nothing of a loss.
            run.Battle = battle with { Lost = param.result is null ? null : party };
            return;
        }

        // An end told again for a battle already behind the party gives no battle after it another seed.
        run.BattleTimes += run.Passed.Add(param.checkpoint) ? 1 : 0;
        run.Party = party;
        if (crates.Count > 0 && run.Emptied.Add(param.checkpoint))
        {
            run.Crates.AddRange(crates);
        }

        if (battle.IsBoss)
        {
            run.IsBossBeaten = true;
            RecordClear(call.Account, run);
        }
    }

    /// <summary>Whether the party has won, or is past an enemy that fled. Only a victory brings crates.</summary>
    private static bool IsOver(Run.Encounter battle, int? told, bool hasCrates, List<QuestUnitApiData> party)
    {
        if (told is not { } outcome)
        {
            return hasCrates || (battle is { CanFlee: true, IsBoss: false } && party.Exists(unit => unit.hp != 0));
        }

        var result = (BattleResultType)outcome;
        Require.That(Enum.IsDefined(result) && result != BattleResultType.Retreat && (result == BattleResultType.Victory || !hasCrates));
        return result == BattleResultType.Victory || (result == BattleResultType.Missed && !battle.IsBoss);
    }

    public static void TakeTreasure(Call call, PostDungeonnTreasureParam param)
    {
        var run = RunOf(call, param.questId, param.checkpoint);
        Require.That(param.gold == 0 && run.Emptied.Add(param.checkpoint));
        run.MoveTo(param.checkpoint);
        if (param.treasureType == PostDungeonnTreasureParam.RELIC_TREASURE_TYPE)
        {
            Require.That(ServerContent.RelicCodes.Contains(param.relic), UnknownDataError);
            run.Relics.Add(param.relic);
        }
        else
        {
            run.Crates.Add(new(param.checkpoint, RankOf(param.treasureType)));
        }
    }

    public static void Rest(Call call, PostDungeonRestParam param)
    {
        var run = RunOf(call, param.questId, param.checkpoint);
        run.MoveTo(param.checkpoint);
        run.Party = PartyOf(call.Account, param.party);
    }

    /// <summary>
    /// What was paid for is kept with the run, so that a relaunch takes it up. An older client does not say what it paid for. A payment
    /// told again after its reply was lost, whose gems already stand where it says and whose revive or return is done, is the one taken.
    /// </summary>
    public static void Continue(Call call, PostDungeonContinueParam param)
    {
        var run = call.Account.Run;
        Require.That(run is not null);
        if (IsAlreadyPaid(call.Account, run, param))
        {
            return;
        }

        var revived = param is { isReturn: false } ? PartyOf(call.Account, param.party) : null;
        Require.That(param.isReturn is null || (run.Battle is not null && !run.IsReturning));
        call.Account.PayGems(Tariff.CONTINUE_GEMS, param.paidGem, param.freeGem);
        run.IsReturning |= param.isReturn == true;
        run.Battle = run.Battle is { } battle ? battle with { Lost = null } : null;
        run.Party = revived ?? run.Party;
        run.BattleTimes += param.isReturn == false ? 1 : 0;
    }

    private static bool IsAlreadyPaid(Account account, Run run, PostDungeonContinueParam param) =>
        (account.PaidGem, account.FreeGem) == (param.paidGem, param.freeGem) && param.isReturn switch
        {
            true => run.IsReturning,
            false => run.Battle is { Lost: null } && !run.IsReturning,
            null => false,
        };

    public static PostDungeonPendingResult Pending(Call call, PostDungeonPendingParam param) => RunOf(call, param.questId).ToApiData();

    public static void Cancel(Call call, PostDungeonCancelParam param)
    {
        RunOf(call, param.questId);
        call.Account.Run = null;
    }

    public static PostDungeonEndResult End(Call call, PostDungeonEndParam param)
    {
        var run = RunOf(call, param.questId);
        Require.That(Enum.IsDefined((ResultType)param.result));
        var result = (run.IsBossBeaten, run.IsReturning) switch
        {
            (true, _) => ResultType.Clear,
            (_, true) => ResultType.Retreat,
            _ => (ResultType)param.result,
        };
        if (result == ResultType.Clear)
        {
            RecordClear(call.Account, run);
        }

        call.Account.Run = null;
        var prizes = result == ResultType.Failed ? [] : run.Crates.ConvertAll(new CrateOpener(call, run).Open);
        return new() { treasures = prizes, totalGold = prizes.Sum(prize => prize.gold) };
    }

    private static Run RunOf(Call call, int questId) => Require.Owned(call.Account.Run?.Id == questId ? call.Account.Run : null);

    private static Run RunOf(Call call, int questId, int checkpoint)
    {
        var run = RunOf(call, questId);
        Require.That(checkpoint >= 1);
        Require.That(run.Checkpoints.Contains(checkpoint) || run.Checkpoints.Count < ServerContent.Prizes.MaxCheckpoints);
        return run;
    }

    private static CrateRank RankOf(int treasureType)
    {
        Require.That(Enum.IsDefined((CrateRank)treasureType), UnknownDataError);
        return (CrateRank)treasureType;
    }

    /// <summary>
    /// The open run's party as reported: each member who set out, once, and nobody else, so that no wound is forgotten. A health above
    /// a member's most is kept as that most.
    /// </summary>
    private static List<QuestUnitApiData> PartyOf(Account account, QuestPartyApiData? party)
    {
        var run = account.Run!;

        // An empty place in the party is reported as an empty entry.
        var units = Require.List(party?.units).Where(unit => unit.characterId != 0).ToList();
        Require.That(units.DistinctBy(unit => account.Character(unit.characterId)).Count() == units.Count);
        Require.That(units.Select(unit => unit.characterId).Order().SequenceEqual(run.Party.Select(member => member.characterId).Order()));
        Require.That(units.TrueForAll(unit => unit is { hp: >= FullHealth, sp: >= 0 }));
        return units.ConvertAll(unit => CarriedHealth.AtMostWhole(account, run, unit));
    }

    private static void RecordClear(Account account, Run run) =>
        account.ClearedLevels[run.FloorCode] = int.Max(account.ClearedLevels.GetValueOrDefault(run.FloorCode), run.Level);
}
