/*
 * Builds request bodies from a run's events, and reads the health that the server keeps back into
 * battle terms. The event supplies everything but the quest id, which the caller passes in. Battle
 * ends and rests send their party through ToParty and ToQuestUnitApiData to Simplyfy, which packs
 * a health state into one number. HealthOf reverses that packing, so the two must agree on what
 * each number means. It looks relics up through GameController.Instance, which has to be ready by
 * then.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Dungeons;
using Tavren.Enemies;
using static Tavren.Dungeons.DungeonRun.Event;

namespace Tavren.Services;

/// <summary>Turns the events of a run into the requests that report them.</summary>
public static class DungeonApiHelper
{
    /// <summary>
    /// Negative, so that it can't be confused with 0, which means knocked out, or with a real
    /// amount of health.
    /// </summary>
    public const int FULL_HEALTH = -1;

    /// <summary>
    /// An empty enemy slot is sent as a blank record instead of being dropped, so the others keep
    /// their positions.
    /// </summary>
    public static PostDungeonBattleStartParam ToPostDungeonBattleStartParam(this BattleStarting battleStarting, int questId) => new()
    {
        questId = questId,
        checkpoint = battleStarting.CheckpointId,
        enemy = new() { units = [.. battleStarting.Enemies.Select(unit => unit is null ? new() : ToEnemyUnitApiData(unit))] },
    };

    /// <summary>
    /// Ranks 2 and 3 send treasureType 2 whatever the result, but treasureTypes holds [2, 3] after
    /// a victory and is empty otherwise. With no ranks, treasureType is 0.
    /// </summary>
    public static PostDungeonBattleEndParam ToPostDungeonBattleEndParam(this BattleEnded battleEnded, int questId) => new()
    {
        questId = questId,
        checkpoint = battleEnded.CheckpointId,
        party = ToParty(battleEnded.UnitConditions),
        treasureType = battleEnded.TreasureRanks is [var first, ..] ? (int)first : 0,
        treasureTypes = battleEnded.Result == BattleResultType.Victory ? [.. battleEnded.TreasureRanks.Select(rank => (int)rank)] : [],
        result = (int)battleEnded.Result,
    };

    public static PostDungeonnTreasureParam ToPostDungeonTreasureParam(this TreasureCrateTaken crateTaken, int questId) =>
        PostDungeonnTreasureParam.CrateTaken(questId, crateTaken.CheckpointId, crateTaken.CrateRank);

    public static PostDungeonnTreasureParam ToPostDungeonTreasureParam(this TreasureRelicTaken relicTaken, int questId) =>
        PostDungeonnTreasureParam.RelicTaken(questId, relicTaken.CheckpointId, relicTaken.RelicCode);

    public static PostDungeonRestParam ToPostDungeonRestParam(this Rested rested, int questId) =>
        new() { questId = questId, checkpoint = rested.CheckpointId, party = ToParty(rested.UnitConditions) };

    /// <summary>
    /// Null matches no case and throws, so a caller with empty slots must replace them first. A
    /// NoEquipment setup whose definition has no integer id is sent with code 0.
    /// </summary>
    public static EnemyUnitApiData ToEnemyUnitApiData(object? unit) => unit switch
    {
        CharacterData character => new() { enemyCode = character.Id, level = character.Level },
        EnemyData enemy => new() { enemyCode = enemy.EnemyCode, level = enemy.Level },
        EnemyUnit placeholder => new() { enemyCode = placeholder.EnemyCode, level = placeholder.Level },
        CombatUnitSetup.NoEquipment plain => new() { enemyCode = (plain.Define as IIdentifiable<int>)?.Id ?? 0, level = plain.Level },
        _ => throw new InvalidOperationException("Unknown unit type."),
    };

    /// <summary>
    /// A null unit gives a blank record, which holds its place in the party; any unit but a
    /// CharacterData throws.
    /// </summary>
    public static QuestUnitApiData ToQuestUnitApiData((ICombatUnitConvertible Unit, UnitCondition Condition) member) => member.Unit switch
    {
        null => new(),
        CharacterData character => new() { characterId = character.Id, hp = Simplyfy(member.Condition.Health) },
        _ => throw new InvalidOperationException("Only a player's characters can be in a run's party."),
    };

    /// <summary>Carried health as the one number that the server keeps.</summary>
    public static int Simplyfy(HealthState health) => health switch
    {
        { IsFull: true } => FULL_HEALTH,
        { IsLethal: true } => 0,
        { Current: { } current } => current,
        _ => throw new InvalidOperationException("Unexpected health state."),
    };

    /// <summary>
    /// A member's health as the server keeps it, out of the most that it has in battle with the run's relics: a member knocked out stays
    /// so.
    /// </summary>
    public static HealthState HealthOf(ICombatUnitConvertible unit, IEnumerable<QuestUnitApiData?> party, IEnumerable<RelicCode> relics)
    {
        // A member without a record, or one that isn't a CharacterData, counts as full. Two
        // records for the same character make SingleOrDefault throw.
        var hp = party.SingleOrDefault(record => unit is CharacterData character && record?.characterId == character.Id)?.hp ?? FULL_HEALTH;
        if (hp == FULL_HEALTH)
        {
            return HealthState.Full;
        }

        // Worked out even for 0, because the lethal state below needs the maximum that the relics
        // give. Codes that Find has no Relic for are skipped.
        var health = UnitCondition.Wounded(unit, int.Max(hp, 0), relics.Select(GameController.Instance.RelicMasterDao.Find).OfType<Relic>()).Health;
        // A stored 35 stays wounded at 35, while 0 becomes lethal out of the same maximum.
        return hp > 0 ? health : HealthState.Lethal(health.Max!.Value);
    }

    public static QuestPartyApiData ToParty(IEnumerable<(ICombatUnitConvertible, UnitCondition)> members) =>
        new() { units = [.. members.Select(ToQuestUnitApiData)], bonuses = [] };
}
