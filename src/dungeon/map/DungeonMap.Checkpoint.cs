using Tavren.Battles;
using Tavren.Math;

namespace Tavren.Dungeons;

public sealed partial class DungeonMap
{
    /// <summary>A place on the floor. Two are equal when their ids are.</summary>
    public abstract class Checkpoint(int id, Vec2 position, bool isMasked) : IGraphVertex<Checkpoint>
    {
        public int Id => id;

        public Vec2 Position => position;

        public virtual bool IsStart => false;

        public virtual bool IsGoal => false;

        /// <summary>Whether the map hides its kind.</summary>
        public bool IsMasked => isMasked;

        public static bool operator ==(Checkpoint? left, Checkpoint? right) => Equals(left, right);

        public static bool operator !=(Checkpoint? left, Checkpoint? right) => !Equals(left, right);

        public float Weight(Checkpoint other) => Vec2.Distance(Position, other.Position);

        public bool Equals(Checkpoint? other) => other?.Id == Id;

        public override bool Equals(object? obj) => Equals(obj as Checkpoint);

        public override int GetHashCode() => Id;

        public override string ToString() => $"{GetType().Name} {Id}";

        public sealed class Enemy(
            int id, Vec2 position, EnemyKind kind, ITeamComp? comp, bool isStart, bool isGoal, bool isMasked, IEnumerable<CrateRank> rewardCrateRanks)
            : Checkpoint(id, position, isMasked)
        {
            public EnemyKind Kind => kind;

            /// <summary>Null only on a floor that has no formation of this kind at the run's level.</summary>
            public ITeamComp? Comp => comp;

            public IReadOnlyList<CrateRank> RewardCrateRanks { get; } = [.. rewardCrateRanks];

            public override bool IsStart => isStart;

            public override bool IsGoal => isGoal;
        }

        public sealed class Rest(int id, Vec2 position, bool isMasked) : Checkpoint(id, position, isMasked);

        /// <summary>Offers either its crate or its relic.</summary>
        public sealed class Treasure(int id, Vec2 position, bool isMasked, CrateRank crate, Relic? relic) : Checkpoint(id, position, isMasked)
        {
            public CrateRank Crate => crate;

            /// <summary>Null only on a floor whose pool is empty.</summary>
            public Relic? Relic => relic;
        }
    }
}
