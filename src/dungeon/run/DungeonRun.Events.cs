using R3;
using Tavren.Battles;

namespace Tavren.Dungeons;

public sealed partial class DungeonRun
{
    /// <summary>What happens from now on, each event once the state that completes it has been published.</summary>
    public Observable<Event> OnEvents() => States.Skip(1).Select(EventOf).WhereNotNull();

    private Event? EventOf(State published) => published switch
    {
        State.OnBattle battle => new Event.BattleStarting(
            battle.Current.Id,
            [.. battle.EnemySetups.Select(setup => setup.Unit)],
            States.Where(next => next.Prev == battle).Take(1).Select(next => EndOf(battle, next))),
        State.Standby { Prev: State.OnRest, IsUnhealed: false } rested => new Event.Rested(rested.Current.Id, rested.Player.ConditionPairs),
        State.Standby { Prev: State.CrateTaken { Current: var treasure } } => new Event.TreasureCrateTaken(treasure.Id, treasure.Crate),
        State.Standby { Prev: State.RelicTaken { Current: var treasure } } => new Event.TreasureRelicTaken(treasure.Id, treasure.Relic!.Code),
        State.Ended ended => new Event.ReturnToBase(ended.FinishedState.ResultType),
        State.Continued => new Event.Continued(),
        _ => null,
    };

    private static Event.BattleEnded EndOf(State.OnBattle battle, State next)
    {
        var result = next switch
        {
            State.Standby { HasEnemyFled: true } => BattleResultType.Missed,
            State.Standby or State.Finished { ResultType: ResultType.Clear } => BattleResultType.Victory,
            State.Finished or State.ContinueAsking => BattleResultType.Defeat,
            _ => throw new InvalidOperationException("Unexpected battle result."),
        };
        return new Event.BattleEnded(battle.Current.Id, result, battle.Current.RewardCrateRanks, Gold: 0, next.Player.ConditionPairs);
    }

    /// <summary>Something of a run that the server is told.</summary>
    public abstract record Event
    {
        /// <param name="OnBattleEnded">One value; subscribe while the battle runs.</param>
        public sealed record BattleStarting(int CheckpointId, IReadOnlyList<ICombatUnitConvertible> Enemies, Observable<BattleEnded> OnBattleEnded)
            : Event;

        /// <param name="Result">Victory, Defeat (a draw too) or Missed.</param>
        /// <param name="TreasureRanks">The checkpoint's crates, whatever the result: only a victory wins them.</param>
        public sealed record BattleEnded(
            int CheckpointId,
            BattleResultType Result,
            IReadOnlyList<DungeonMap.CrateRank> TreasureRanks,
            int Gold,
            IReadOnlyList<(ICombatUnitConvertible Unit, UnitCondition Condition)> UnitConditions) : Event;

        public sealed record Rested(int CheckpointId, IReadOnlyList<(ICombatUnitConvertible Unit, UnitCondition Condition)> UnitConditions) : Event;

        public sealed record TreasureCrateTaken(int CheckpointId, DungeonMap.CrateRank CrateRank) : Event;

        public sealed record TreasureRelicTaken(int CheckpointId, RelicCode RelicCode) : Event;

        public sealed record ReturnToBase(ResultType ResultType) : Event;

        /// <summary>The player paid after a lost battle, to fight again or to go home with the haul.</summary>
        public sealed record Continued : Event;
    }
}
