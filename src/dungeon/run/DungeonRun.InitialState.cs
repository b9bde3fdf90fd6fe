using Tavren.Battles;

namespace Tavren.Dungeons;

public sealed partial class DungeonRun
{
    /// <summary>Where a run starts or resumes.</summary>
    public sealed record InitialState
    {
        /// <summary>The ids of the checkpoints visited; the run stands on the last.</summary>
        public IReadOnlyList<int> Footprints { get; init; } = [];

        /// <summary>The character id in each cell of the formation that set out; without one, the player's dungeon party sets out.</summary>
        public IReadOnlyList<int>? Formation { get; init; }

        /// <summary>What the party's pieces added to gold in the floor's crate tables when it set out; without it, what they add now.</summary>
        public int? GoldCrateLotteryBonus { get; init; }

        public Func<ICombatUnitConvertible, UnitCondition> UnitState { get; init; } = _ => UnitCondition.Best();

        public IReadOnlyList<RelicCode> Relics { get; init; } = [];

        public IReadOnlyList<DungeonMap.CrateRank> Treasures { get; init; } = [];

        /// <summary>Whether it resumes inside the battle of the last footprint.</summary>
        public bool IsInBattle { get; init; }

        /// <summary>
        /// Each member's health as the battle of the last footprint left it, when that battle was lost and the run stopped at the question
        /// whether to go on; otherwise none.
        /// </summary>
        public Func<ICombatUnitConvertible, HealthState>? LostHealth { get; init; }

        /// <summary>The battles put behind before it resumes, each of which gave the next battle another seed.</summary>
        public int BattleTimes { get; init; }

        public static InitialState FromBeginning() => new();
    }
}
