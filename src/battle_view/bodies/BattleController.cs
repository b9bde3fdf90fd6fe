/*
 * Moves a body from cell to cell for its unit's turn and tells the body's turn action about each
 * stage. Approach walks the given points in order and returns a record holding the starting
 * position and a callback that walks the body to a point through Leave. Both directions go through
 * Travel, which cuts the way into timed legs and then either slides the body along them beside the
 * walk clip or makes it vanish and reappear. A turn action must be open on the body whenever it
 * steps, since the stage events are refused otherwise. BattleCamera has to be assigned before
 * Focus is called; the walking does not use it.
 */
using Tavren.Characters;
using Tavren.Math;

namespace Tavren.Battles;

/// <summary>Walks bodies to their targets and back by their units' step settings, and hands out their motions.</summary>
public sealed class BattleController : IBattleController<CombatUnitBody>
{
    private const float VanishedScale = 0.001f;

    public BattleCamera BattleCamera { get; set; } = null!;

    public static Task LinearMoving(
        Vector3 origin, Vector3 dest, float duration, Action<Vector3> updating, CancellationToken cancellation = default) =>
        new SceneFrameClock(cancellation).LinearMoving(origin, dest, duration, point => updating(point));

    /// <summary>The curve maps the share of the time to the share of the way; the move always ends on its destination.</summary>
    public static Task Moving(
        Vector3 origin,
        Vector3 dest,
        float duration,
        Func<float, float> curve,
        Action<Vector3> updating,
        CancellationToken cancellation = default) =>
        new SceneFrameClock(cancellation).Moving(origin, dest, duration, curve, point => updating(point));

    /// <summary>
    /// The start is read once, at the call, and the move is tied to the object's destruction, so it
    /// does not go on writing to a body that is gone.
    /// </summary>
    public static Task MoveTo(Transform transform, Vector3 dest, float duration) =>
        LinearMoving(transform.Position, dest, duration, point => transform.Position = point, transform.Object.DestroyToken);

    public async Task<UnitStep.Approached> Approach(CombatUnitBody active, IEnumerable<Vector3> destinations, bool skipApproach)
    {
        // Both are taken before the first step: the loop moves the body, so its origin could not
        // be read afterwards, and the points are needed again for the result.
        var (origin, ways) = (active.Transform.Position, destinations.ToArray());
        // When the approach is skipped the body stays put and no stage events are sent, yet the
        // points are still returned.
        foreach (var point in skipApproach ? [] : ways)
        {
            await SingleApproach(active, point);
        }

        return new UnitStep.Approached(origin, ways, point => Leave(active, point));
    }

    public FocusContext Focus(CombatUnitBody target) => BattleCamera.Focus(target.Object);

    public T MotionHandler<T>(CombatUnitBody body)
        where T : ICharacterMotionHandler<T> => T.Animated(body, new SceneClock(body));

    private static async Task SingleApproach(CombatUnitBody active, Vector3 destination)
    {
        active.OnTurnActionEvent(TurnAction.Step(TurnAction.StepEvent.Approaching));
        await Travel(active, active.Unit.Define.FronStepSettings, active.BattleAnimator.ForwardAsObservable(), destination);
        active.OnTurnActionEvent(TurnAction.Step(TurnAction.StepEvent.Approached));
    }

    private static async Task Leave(CombatUnitBody active, Vector3 destination)
    {
        active.OnTurnActionEvent(TurnAction.Step(TurnAction.StepEvent.Leaving));
        await Travel(active, active.Unit.Define.BackStepSettings, active.BattleAnimator.BackAsObservable(), destination);
        active.OnTurnActionEvent(TurnAction.Step(TurnAction.StepEvent.Leaved));
    }

    private static async Task Travel(
        CombatUnitBody body, IStepSettings settings, Observable<BattleAnimator.PlayState> walk, Vector3 destination)
    {
        // The legs are worked out lazily, but the starting position is fixed here as an argument,
        // so later legs are still measured from where the body stood at first.
        var ways = StepWay.Create(settings.Atoms(), body.Transform.Position, destination);
        if (settings.StepStyle == StepStyle.Teleport)
        {
            // A teleport does not wait for the walk clip; its length is the sum of its legs'
            // delays and durations.
            await ConcatTeleports(body, ways);
            return;
        }

        // Both are listened for from the start, since one long frame may hold the whole clip.
        var shared = walk.Share();
        var (playing, finished) = (shared.Playing().FirstAsync(), shared.Finished().FirstAsync());
        // The legs' delays count from the moment the clip plays, not from the moment it is asked
        // for.
        await playing;
        // The step is over when the clip and the legs are both done, so the longer one sets its
        // length.
        await Task.WhenAll(finished, ConcatSteps(body, ways));
    }

    private static async Task ConcatSteps(CombatUnitBody body, IEnumerable<StepWay> ways)
    {
        foreach (var way in ways)
        {
            await Wait.Seconds(WholeMilliseconds(way.Delay), body.DestroyToken);
            body.PlayEffect(UnitBodyTemplate.StepCue);
            await MoveTo(body.Transform, way.Position, Seconds(way.Duration));
        }
    }

    private static async Task ConcatTeleports(CombatUnitBody body, IEnumerable<StepWay> ways)
    {
        foreach (var way in ways)
        {
            // Read anew for each leg while the body is at full size, and put back as it was, so a
            // mirrored body keeps its negative x.
            var scale = body.Transform.LocalScale;
            await Wait.Seconds(WholeMilliseconds(way.Delay), body.DestroyToken);
            body.PlayEffect(UnitBodyTemplate.TeleportCue);
            // The duration of a teleport's leg is time spent shrunk; the position changes in one
            // jump at its end, together with the return to full size.
            body.Transform.LocalScale = scale * VanishedScale;
            await Wait.Seconds(WholeMilliseconds(way.Duration), body.DestroyToken);
            (body.Transform.LocalScale, body.Transform.Position) = (scale, way.Position);
            body.PlayEffect(UnitBodyTemplate.TeleportCue);
        }
    }

    /// <summary>
    /// Slides last the uncut time of their frames, unlike the waits, which are cut to whole
    /// milliseconds.
    /// </summary>
    private static float Seconds(Frame frames) => frames.ToSeconds(StepTiming.FRAMES_PER_SECOND);

    /// <summary>A wait of whole milliseconds, cut down: a frame's is 33.</summary>
    private static double WholeMilliseconds(Frame frames) => frames * 1000 / (int)StepTiming.FRAMES_PER_SECOND / 1000.0;

    /// <summary>One timed leg of a step.</summary>
    public sealed record StepWay(Frame Delay, Frame Duration, Vector3 Position)
    {
        /// <summary>Shares the distance among the legs by their durations; where they have none, each goes the whole way.</summary>
        public static IEnumerable<StepWay> Create(IEnumerable<IStepAtom> stepAtoms, Vector3 org, Vector3 dest)
        {
            var atoms = stepAtoms.ToList();
            var (total, spent) = (atoms.Sum(atom => atom.DurationFrames), 0f);
            foreach (var atom in atoms)
            {
                spent += atom.DurationFrames;
                // Durations of 2, 3 and 5 frames give shares of 0.2 and 0.5 of the way, and the
                // last leg gets the destination itself, free of rounding. With a total of zero the
                // comparison fails at once, so each leg ends on the destination. With no atoms
                // there are no legs and the body does not move.
                yield return new StepWay(
                    atom.DelayFrames, atom.DurationFrames, spent < total ? Vector3.Lerp(org, dest, spent / total) : dest);
            }
        }
    }
}
