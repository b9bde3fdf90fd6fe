using Tavren.Battles;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

public sealed partial class DungeonRun
{
    /// <summary>A state in which the party stands on a checkpoint.</summary>
    public interface IPlayingState
    {
        DungeonMap Map { get; }

        Checkpoint Current { get; }
    }

    /// <summary>One moment of a run. Its operations are pure: each returns the next state, which links back to this one.</summary>
    public abstract partial class State
    {
        private State(State? prev, PlayerState? player = null)
        {
            Prev = prev;
            Player = player ?? prev?.Player ?? PlayerState.Empty;
        }

        public PlayerState Player { get; }

        public State? Prev { get; }

        public bool IsReady => this is Ready;

        /// <summary>While the floor is laid and shown, before the party stands on it.</summary>
        public bool IsInProcessing => this is Generating or Generated;

        public bool IsStandby => this is Standby;

        public bool IsFinished => this is Finished;

        public static Ready Init() => new();

        public Maybe<OnBattle> LastBattle()
        {
            var state = this;
            while (state is not (OnBattle or null))
            {
                state = state.Prev;
            }

            return Maybe.From(state as OnBattle);
        }

        public sealed class Ready() : State(prev: null)
        {
            public Generating Gen() => new(this);
        }

        public sealed class Generating(Ready prev) : State(prev)
        {
            public Generated Finish(DungeonMap map) => new(this, map);
        }

        public sealed class Generated(Generating prev, DungeonMap map) : State(prev, prev.Player.Ready(map.OriginSeed))
        {
            public DungeonMap Map { get; } = map;

            /// <summary>
            /// Puts the party on the last footprint, or on the start. A run stands on the goal out of its battle only once the boss has
            /// fallen, and is then only to be ended, as a clear. A run that stopped at the question after losing the battle that it is in
            /// asks it again, with the party as that battle left it.
            /// </summary>
            public State Start(
                IReadOnlyDictionary<ICombatUnitConvertible, UnitCondition> units,
                IEnumerable<Checkpoint> footprints,
                IEnumerable<Relic> relics,
                IEnumerable<CrateRank> treasures,
                bool isInBattle,
                int battleTimes = 0,
                Func<ICombatUnitConvertible, HealthState>? lostHealth = null)
            {
                // The units join first, so that the relics of a resumed run reach them.
                var player = Player.JoinUnits(units).TakeRelics(relics).TakeTreasures(treasures).Battled(battleTimes);
                var current = footprints.LastOrDefault(Map.Start);
                return (isInBattle, current) switch
                {
                    (true, Checkpoint.Enemy enemy) when lostHealth is not null =>
                        new OnBattle(this, enemy, player).Lost((unit, old) => old.UpdateHealth(_ => lostHealth(unit))),
                    (true, Checkpoint.Enemy enemy) => new OnBattle(this, enemy, player),
                    (false, { IsGoal: true }) => new Finished(this, current, ResultType.Clear, player),
                    _ => new Standby(this, current, player),
                };
            }
        }

        /// <summary>The base of the states on a checkpoint of a certain kind.</summary>
        public abstract class Playing<T> : State, IPlayingState
            where T : Checkpoint
        {
            private protected Playing(State prev, T current, PlayerState? player = null)
                : base(prev, player)
            {
                Map = prev is Generated generated ? generated.Map : ((IPlayingState)prev).Map;
                Current = current;
            }

            public DungeonMap Map { get; }

            public T Current { get; }

            Checkpoint IPlayingState.Current => Current;
        }

        public sealed class Finished(State prev, Checkpoint current, ResultType resultType, PlayerState? player = null)
            : Playing<Checkpoint>(prev, current, player)
        {
            public ResultType ResultType => resultType;

            public Ended Complete() => new(this);
        }

        public sealed class Ended(Finished finishedState) : State(finishedState)
        {
            public Finished FinishedState => (Finished)Prev!;
        }
    }
}
