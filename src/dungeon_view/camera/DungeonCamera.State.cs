/*
 * Models what the camera does as immutable states, which DungeonCamera swaps in its state
 * property. Tracking follows a target, Free adds the player's drags to it, and Suspending wraps
 * either of them while a dialog is open. Free keeps the Tracking it came from, so returning to the
 * piece needs no other record.
 */
namespace Tavren.Dungeons;

public sealed partial class DungeonCamera
{
    /// <summary>What the camera follows, and how far the player has dragged it from there.</summary>
    public abstract class State
    {
        public abstract Func<Vector3> TargetPosition { get; }

        public bool IsTracking => this is Tracking;

        public bool IsFree => this is Free;

        public bool IsSuspending => this is Suspending;

        public static Tracking Default(Func<Vector3> targetPosition) => new(targetPosition);

        public abstract Vector3 Moved();

        /// <param name="moved">The whole offset of the gesture in progress.</param>
        public Free Move(Vector3 moved) => this switch
        {
            Tracking tracking => new Free(tracking, [TargetPosition(), moved]),
            Free free => free.Update(moved),
            _ => throw new InvalidOperationException(),
        };

        /// <summary>
        /// Suspending twice gives the same wrapper, so one Resume undoes it.
        /// </summary>
        public Suspending Suspend() => this as Suspending ?? new Suspending(this);

        public sealed class Tracking(Func<Vector3> targetPosition) : State
        {
            public override Func<Vector3> TargetPosition => targetPosition;

            public override Vector3 Moved() => Vector3.Zero;
        }

        /// <param name="anchors">The followed point when tracking was left, and then one offset for each gesture.</param>
        public sealed class Free(Tracking original, IReadOnlyList<Vector3> anchors) : State
        {
            /// <summary>
            /// The first anchor minus all the offsets: along X, anchors 10, 2 and 3 give 5.
            /// DungeonCamera subtracts this from the first anchor again and gets the whole drag, 5.
            /// </summary>
            private readonly Vector3 moved = anchors.Aggregate(Vector3.Subtract);

            public IReadOnlyList<Vector3> Anchors => anchors;

            public override Func<Vector3> TargetPosition => original.TargetPosition;

            public override Vector3 Moved() => moved;

            /// <summary>
            /// Replaces the last offset instead of adding to it, because each call brings the whole
            /// offset of the gesture so far.
            /// </summary>
            public Free Update(Vector3 offset) => new(original, [.. anchors.SkipLast(1), offset]);

            /// <summary>
            /// Called when a drag ends: the new zero is what the next gesture overwrites, so the
            /// finished offset stays.
            /// </summary>
            public Free Anchored() => new(original, [.. anchors, Vector3.Zero]);

            public Tracking ReturnToCurrent() => original;
        }

        public sealed class Suspending(State prev) : State
        {
            public State Prev => prev;

            public override Func<Vector3> TargetPosition => prev.TargetPosition;

            public override Vector3 Moved() => prev.Moved();

            public State Resume() => prev;
        }
    }
}
