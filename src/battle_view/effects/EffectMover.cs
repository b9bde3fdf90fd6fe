/*
 * Moves its object to a point in the world. MoveTo sets the goal and restarts the clock, and
 * OnStarted calls it when the settings hold an offset. Update then waits out the start delay and
 * closes in on the goal until the duration is used up.
 */
namespace Tavren.Battles;

/// <summary>Draws an effect towards a goal, ever faster; a faster battle hurries it twice over.</summary>
public sealed class EffectMover(EffectMover.Settings settings) : Component
{
    /// <summary>
    /// Null until the first MoveTo. It stays set after the move, which ends because the share has
    /// passed 1.
    /// </summary>
    private Vector3? goal;
    private float elapsedTime;

    public enum Interpolation
    {
        Lerp,
        Slerp,
    }

    public void MoveTo(Vector3 point) => (goal, elapsedTime) = (point, 0);

    protected override void OnStarted()
    {
        // A zero offset means no move of its own, and leaves alone a goal already given through
        // MoveTo.
        if (settings.GoalPosiotion != Vector3.Zero)
        {
            MoveTo(Transform.Position + settings.GoalPosiotion);
        }
    }

    protected override void Update()
    {
        elapsedTime += Time.Delta;
        // The share is negative during the delay, which holds the object still. With a duration of
        // 2, a delay of 0.5 and a scale of 1, it is 0.5 after 1.5 s.
        if (goal is { } end && settings.Duration > 0
            && (elapsedTime - settings.StartDelay) * Time.Scale / settings.Duration is >= 0 and <= 1 and var share)
        {
            // Each step starts from the present position, not the first one, so shares compound:
            // 0.1 and then 0.2 cover 0.28 of the way.
            Transform.Position = settings.Interpolation == Interpolation.Slerp
                ? Slerp(Transform.Position, end, share)
                : Vector3.Lerp(Transform.Position, end, share);
        }
    }

    /// <summary>Swings round the world's origin.</summary>
    private static Vector3 Slerp(Vector3 from, Vector3 to, float share) =>
        Vector3.Transform(Vector3.UnitZ, Quaternion.Slerp(Rotations.LookingAlong(from), Rotations.LookingAlong(to), share))
        * float.Lerp(from.Length(), to.Length(), share);

    /// <param name="GoalPosiotion">From where it starts, in the world.</param>
    public sealed record Settings(
        Vector3 GoalPosiotion, float Duration = 1, float StartDelay = 0, Interpolation Interpolation = Interpolation.Lerp);
}
