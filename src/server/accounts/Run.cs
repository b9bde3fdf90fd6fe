using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Server;

/// <summary>A dungeon run that has not ended, as far as its events have been reported.</summary>
internal sealed record Run(int Id, int Seed, int FloorCode, int Level)
{
    public required List<QuestUnitApiData> Party { get; set; }

    /// <summary>The cells of the party that set out, as its formation stood at the start; a run stored before it was kept has none.</summary>
    public List<int>? Formation { get; init; }

    /// <summary>
    /// What the pieces worn by the party that set out added to gold in the floor's crate tables, so that a resumed run lays out the same
    /// floor whatever the party wears now; a run stored before it was kept has none.
    /// </summary>
    public int? GoldCrateBonus { get; init; }

    /// <summary>In the order visited; the party stands on the last.</summary>
    public List<int> Checkpoints { get; init; } = [];

    /// <summary>The checkpoints whose crates or relic have been taken.</summary>
    public HashSet<int> Emptied { get; init; } = [];

    public List<Crate> Crates { get; init; } = [];

    /// <summary>The checkpoints whose battle the party has won or seen the enemy flee from, so that each counts once.</summary>
    public HashSet<int> Passed { get; init; } = [];

    public List<int> Relics { get; init; } = [];

    /// <summary>The battle that the party is in, which it has neither won nor seen the enemy flee from.</summary>
    public Encounter? Battle { get; set; }

    public bool IsBossBeaten { get; set; }

    /// <summary>The player has paid to go home with the haul after a lost battle.</summary>
    public bool IsReturning { get; set; }

    /// <summary>
    /// The battles that the party has put behind it: won, fled from, or lost and paid for to be fought again. Each gives the next battle
    /// another seed; a run stored before it was kept counts from 0.
    /// </summary>
    public int BattleTimes { get; set; }

    public void MoveTo(int checkpoint)
    {
        Checkpoints.Remove(checkpoint);
        Checkpoints.Add(checkpoint);
        Battle = null;
    }

    public PostDungeonPendingResult ToApiData() => new()
    {
        dungeonCode = FloorCode,
        seed = Seed,
        questId = Id,
        level = Level,
        checkpoint = Checkpoints.LastOrDefault(),
        checkpoints = [.. Checkpoints],
        state = (int)(Battle is null ? DungeonCheckpointState.Checked : DungeonCheckpointState.InBattle),
        treasureCounts = [.. Enum.GetValues<CrateRank>().Select(rank => Crates.Count(crate => crate.Rank == rank))],
        party = new() { units = Party, bonuses = Relics },
        formation = Formation,
        goldCrateBonus = GoldCrateBonus,
        lostUnits = Battle?.Lost,
        isReturning = IsReturning,
        battleTimes = BattleTimes,
    };

    internal sealed record Crate(int Checkpoint, CrateRank Rank);

    internal sealed record Encounter(int Checkpoint, bool IsBoss, bool CanFlee)
    {
        /// <summary>The party as the battle left it, once it was lost and until the player has paid to go on.</summary>
        public List<QuestUnitApiData>? Lost { get; init; }
    }
}
