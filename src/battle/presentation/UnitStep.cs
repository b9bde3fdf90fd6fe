using System.Numerics;

namespace Tavren.Battles;

/// <summary>Where a unit walks before it acts, and its way back.</summary>
public static class UnitStep
{
    /// <summary>Where an action wants its unit to stand.</summary>
    public abstract record Destination
    {
        private const float DEFAULT_DISTANCE = 1.5f;

        public bool SkipApproach => this is NoApproachBackLater;

        public static EnemySingle Single(CombatUnit target, float? distance = null) => new(target, distance ?? DEFAULT_DISTANCE);

        public static EnemyWhole Whole(float? distance = null) => new(distance ?? DEFAULT_DISTANCE);

        public static EnemeyColumn Column(Formation.Column target, float? distance = null) => new(target, distance ?? DEFAULT_DISTANCE);

        public static NoApproachBackLater BackLater() => new();

        public sealed record EnemySingle(CombatUnit Target, float Distance) : Destination;

        public sealed record EnemyWhole(float Distance) : Destination;

        public sealed record EnemeyColumn(Formation.Column Target, float Distance) : Destination;

        public sealed record NoApproachBackLater : Destination;
    }

    /// <summary>An approach that was walked; <see cref="BackStep"/> walks the unit to one point of the way back.</summary>
    public sealed record Approached(Vector3 Origin, IReadOnlyList<Vector3> WayPoints, Func<Vector3, Task>? BackStep)
    {
        public static readonly Approached Nothing = new(Vector3.Zero, [], null);

        /// <summary>For a unit that still stands on the last way point.</summary>
        public static IEnumerable<Vector3> SkipLastWayPointBackWays(Vector3 origin, IReadOnlyList<Vector3> wayPoints) =>
            wayPoints.Reverse().Skip(1).Append(origin);

        /// <summary>For a unit whose action carried it away from the last way point.</summary>
        public static IEnumerable<Vector3> AllThroughBackWays(Vector3 origin, IReadOnlyList<Vector3> wayPoints) =>
            wayPoints.Reverse().Append(origin);

        public Task Leave() => Leave(SkipLastWayPointBackWays);

        public async Task Leave(Func<Vector3, IReadOnlyList<Vector3>, IEnumerable<Vector3>> backWays)
        {
            if (BackStep is null)
            {
                return;
            }

            foreach (var point in backWays(Origin, WayPoints))
            {
                await BackStep(point);
            }
        }
    }
}
