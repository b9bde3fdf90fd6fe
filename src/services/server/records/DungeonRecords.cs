using System.Text.Json.Serialization;
using Tavren.Dungeons;

namespace Tavren.Services;

/// <summary>The player's progress on every floor.</summary>
public sealed class GetDungeonIndexResult
{
    public List<DungeonApiData>? dungeons;
}

/// <summary>Starts a run.</summary>
public sealed class PostDungeonStartParam
{
    public int dungeonCode;
    public int level;
}

/// <summary>The id of a new run, and the seed of its floor.</summary>
public sealed class PostDungeonStartResult
{
    public int questId;
    public int seed;
}

/// <summary>Reports that a checkpoint's battle begins.</summary>
public sealed class PostDungeonBattleStartParam
{
    public int questId;
    public int checkpoint;
    public EnemyPartyApiData? enemy;
}

/// <summary>Reports that a checkpoint's battle is over.</summary>
public sealed class PostDungeonBattleEndParam
{
    public int questId;
    public int checkpoint;
    public QuestPartyApiData? party;

    /// <summary>The rank of the checkpoint's first crate, won or not.</summary>
    public int treasureType;

    /// <summary>The ranks of the crates won.</summary>
    public int[]? treasureTypes;

    /// <summary>How the battle ended for the party, a <see cref="Battles.BattleResultType"/>. An older client leaves it out.</summary>
    public int? result;
}

/// <summary>Reports the crate or the relic taken at a treasure checkpoint.</summary>
public sealed class PostDungeonnTreasureParam
{
    public const int RELIC_TREASURE_TYPE = 9;

    public int questId;
    public int checkpoint;

    /// <summary>The crate's rank, or <see cref="RELIC_TREASURE_TYPE"/>.</summary>
    public int treasureType;
    public int relic;
    public int gold;

    public static PostDungeonnTreasureParam CrateTaken(int questId, int checkpoint, DungeonMap.CrateRank crateRank) =>
        new() { questId = questId, checkpoint = checkpoint, treasureType = (int)crateRank };

    public static PostDungeonnTreasureParam RelicTaken(int questId, int checkpoint, RelicCode relicCode) =>
        new() { questId = questId, checkpoint = checkpoint, treasureType = RELIC_TREASURE_TYPE, relic = relicCode };
}

/// <summary>Reports a rest, with the party's state after it.</summary>
public sealed class PostDungeonRestParam
{
    public int questId;
    public int checkpoint;
    public QuestPartyApiData? party;
}

/// <summary>Ends a run.</summary>
public sealed class PostDungeonEndParam
{
    public int questId;

    /// <summary>0 for failed, 1 for clear and 2 for retreat.</summary>
    public int result;
}

/// <summary>What a run yields. Only gold among the treasures is credited, not the total.</summary>
public sealed class PostDungeonEndResult
{
    public List<TreasureApiData>? treasures;
    public int totalGold;
}

/// <summary>Asks for a run to resume.</summary>
public sealed class PostDungeonPendingParam
{
    public int questId;
}

/// <summary>A run as far as it was recorded.</summary>
public sealed class PostDungeonPendingResult
{
    public int dungeonCode;
    public int seed;
    public int questId;
    public int checkpoint;
    public int state;
    public int gold;

    /// <summary>The number of crates taken, by rank.</summary>
    public int[]? treasureCounts;

    /// <summary>The checkpoints visited, in order.</summary>
    public int[]? checkpoints;
    public QuestPartyApiData? party;
    public int level;

    /// <summary>
    /// The character id in each cell of the formation that set out. A server that does not keep it leaves it out, and the run is then
    /// played by the device's dungeon party.
    /// </summary>
    public List<int>? formation;

    /// <summary>
    /// What the pieces worn by the party that set out added to gold in the floor's crate tables. A server that does not keep it leaves
    /// it out, and the floor is laid out with what the party wears now.
    /// </summary>
    public int? goldCrateBonus;

    /// <summary>
    /// While the player is asked whether to go on after a lost battle: the party as that battle left it. A server that does not keep it
    /// leaves it out, and the run resumes inside the battle.
    /// </summary>
    public List<QuestUnitApiData>? lostUnits;

    /// <summary>The player has paid to go home with the haul after a lost battle: the run is only to be ended, as a retreat.</summary>
    public bool isReturning;

    /// <summary>
    /// The battles that the party has put behind it: won, fled from, or lost and paid for to be fought again. A lost battle that is still
    /// to be fought is not among them. A server that does not keep them leaves it out.
    /// </summary>
    public int battleTimes;

    [JsonIgnore]
    public DungeonCheckpointState CheckpointState => (DungeonCheckpointState)state;

    [JsonIgnore]
    public bool IsInBattle => CheckpointState == DungeonCheckpointState.InBattle;
}

/// <summary>Gives a run up without its prizes.</summary>
public sealed class PostDungeonCancelParam
{
    public int questId;
}

/// <summary>Pays to continue a lost run, with the balances after paying.</summary>
public sealed class PostDungeonContinueParam
{
    public int paidGem;
    public int freeGem;

    /// <summary>True to go home with the haul, false to fight the lost battle again. An older client leaves it out.</summary>
    public bool? isReturn;

    /// <summary>For another fight, the party as revived for it.</summary>
    public QuestPartyApiData? party;
}

/// <summary>Whether a run stopped inside its checkpoint's battle or after it.</summary>
public enum DungeonCheckpointState
{
    InBattle,
    Checked,
}
