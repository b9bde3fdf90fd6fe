/*
 * Holds the states of a run between battles. From Standby, FaceTo gives Confirming, Depart gives
 * Moving, and Arrive picks the next state by the kind of checkpoint. Rests and treasures lead back
 * to Standby on the same checkpoint. Each operation only builds a state linked to the one before;
 * DungeonRun.EventOf reads those links to tell what happened, so the chain must keep its order.
 */
using Tavren.Battles;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

public sealed partial class DungeonRun
{
    public abstract partial class State
    {
        /// <summary>The party waits for the player to choose its next step.</summary>
        public sealed class Standby(State prev, Checkpoint current, PlayerState? player = null) : Playing<Checkpoint>(prev, current, player)
        {
            /// <summary>
            /// Set by OnBattle.BattleEnd on a Missed result, so that EndOf can tell it from a
            /// victory, which also leads to Standby.
            /// </summary>
            internal bool HasEnemyFled { get; init; }

            /// <summary>
            /// Keeps EventOf from reporting a Rested event, since a skipped rest comes from OnRest
            /// too.
            /// </summary>
            internal bool IsUnhealed { get; init; }

            public Checkpoint[] Nexts() => [.. Map.Entire.Nexts(Current)];

            public bool IsNext(Checkpoint checkpoint) => Nexts().Contains(checkpoint);

            public Confirming FaceTo(Checkpoint destination) => new(this, Current, destination, Nexts());

            public Finished Retreat() => new(this, Current, ResultType.Retreat);
        }

        /// <summary>The base of the states in which one of the next checkpoints has been picked.</summary>
        public abstract class Heading : Playing<Checkpoint>
        {
            private protected Heading(State prev, Checkpoint current, Checkpoint destination, IEnumerable<Checkpoint> nexts)
                : base(prev, current)
            {
                Destination = destination;
                // With nexts A, B, C and destination B, Others is A, C and Nexts gives B, A, C, so
                // the order shifts with the pick.
                Others = [.. nexts.Except([destination])];
            }

            public Checkpoint Destination { get; }

            public IReadOnlyList<Checkpoint> Others { get; }

            public Checkpoint[] Nexts() => [Destination, .. Others];
        }

        public sealed class Confirming(State prev, Checkpoint current, Checkpoint destination, IEnumerable<Checkpoint> nexts)
            : Heading(prev, current, destination, nexts)
        {
            /// <summary>Picking the destination again departs. The caller sees to it that the checkpoint is a next one.</summary>
            public State Select(Checkpoint? checkpoint) =>
                checkpoint is null ? Cancel()
                : checkpoint == Destination ? Depart()
                : new Confirming(this, Current, checkpoint, Nexts());

            public Standby Cancel() => new(this, Current);

            public Moving Depart() => new(this);
        }

        /// <summary>
        /// Current stays the checkpoint being left; Destination takes its place only in the state
        /// that Arrive returns.
        /// </summary>
        public sealed class Moving(Confirming prev) : Heading(prev, prev.Current, prev.Destination, prev.Others)
        {
            public State Arrive() => Destination switch
            {
                Checkpoint.Enemy enemy => new OnBattle(this, enemy),
                Checkpoint.Rest rest => new OnRest(this, rest),
                Checkpoint.Treasure treasure => new OnTreasure(this, treasure),
                _ => new Standby(this, Destination),
            };
        }

        public sealed class OnRest(Moving prev, Checkpoint.Rest current) : Playing<Checkpoint.Rest>(prev, current)
        {
            /// <summary>The party as the rest heals it.</summary>
            public IReadOnlyList<(ICombatUnitConvertible Unit, UnitCondition Condition)> Healing => Player.Rest().ConditionPairs;

            /// <summary>
            /// Healing is only a preview; the healed player enters the run here.
            /// </summary>
            public Standby Healed() => new(this, Current, Player.Rest());

            /// <summary>The rest was not taken: the party goes on as it came.</summary>
            public Standby Unhealed() => new(this, Current) { IsUnhealed = true };
        }

        public sealed class OnTreasure(Moving prev, Checkpoint.Treasure current) : Playing<Checkpoint.Treasure>(prev, current)
        {
            public CrateTaken TakeCrate() => new(this);

            /// <summary>
            /// Without a relic this throws, and a run driven through Transition then stays in
            /// OnTreasure.
            /// </summary>
            public RelicTaken TakeRelic() => new(this, Current.Relic ?? throw new InvalidOperationException($"{Current} has no relic."));
        }

        /// <summary>
        /// The crate joins the haul on entering this state. Completed passes no player, so Standby
        /// inherits the haul and the crate counts once.
        /// </summary>
        public sealed class CrateTaken(OnTreasure prev)
            : Playing<Checkpoint.Treasure>(prev, prev.Current, prev.Player.TakeTreasure(prev.Current.Crate))
        {
            public Standby Completed() => new(this, Current);
        }

        /// <summary>
        /// TakeRelic also appends a battle relic to each unit's condition, which is how it reaches
        /// the next battle.
        /// </summary>
        public sealed class RelicTaken(OnTreasure prev, Relic relic) : Playing<Checkpoint.Treasure>(prev, prev.Current, prev.Player.TakeRelic(relic))
        {
            public Standby Completed() => new(this, Current);
        }
    }
}
