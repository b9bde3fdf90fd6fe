/*
 * Moves and animates a figure on the map. The animator sits on the figure's own object beneath the
 * piece, so WalkTo can turn and move the piece while Run and Stop turn the figure within it. These
 * methods only set Speed and IsAlive, and the transitions of GraphFor choose the motion from them.
 */
using Tavren.Engine.Figures;

namespace Tavren.Dungeons;

/// <summary>The party's token on the map: its leader's figure.</summary>
public sealed class Piece(Animator animator) : Component
{
    private const string Speed = "Speed";
    private const string IsAlive = "IsAlive";
    private const float UnitsPerSecond = 3.5f;
    private const float TurnSeconds = 0.2f;

    /// <summary>At rest the figure turns from the road far enough to show its face.</summary>
    private const float RestingYaw = 155;

    public static SceneObject Build(string figureKey)
    {
        var figure = Figure.Create(figureKey);
        var animator = figure.Object.Scaled(1.2f).Add(new Animator(GraphFor(figure.Model)));
        // Idle gives way to the fall as soon as IsAlive reads false, so it is raised before the
        // piece is handed out.
        animator.SetBool(IsAlive, true);
        return new SceneObject(nameof(Piece), new Piece(animator), figure);
    }

    public void Run()
    {
        animator.SetFloat(Speed, 1);
        animator.Transform.TweenLocalRotation(Vector3.Zero, TurnSeconds);
    }

    public void Stop()
    {
        animator.SetFloat(Speed, 0);
        // Taking off the piece's own yaw gives the same resting direction whichever way it walked:
        // at a yaw of 90 the figure turns by 65, at 180 by -25.
        animator.Transform.TweenLocalRotation(new(0, RestingYaw - Transform.EulerAngles.Y, 0), TurnSeconds);
    }

    public void Knockout() => animator.SetBool(IsAlive, false);

    public void StandUp() => animator.SetBool(IsAlive, true);

    /// <summary>Runs there in a straight line, keeping its height.</summary>
    public async Task WalkTo(Vector3 destination)
    {
        var target = destination with { Y = Transform.Position.Y };
        Run();
        Transform.LookAt(target);
        // The time follows from the distance, so the pace is the same on every road: 7 units take
        // 2 seconds.
        await Transform.TweenPosition(target, Vector3.Distance(Transform.Position, target) / UnitsPerSecond).Eased(Ease.Linear);
        Stop();
    }

    protected override void OnStarted() => Stop();

    private static AnimatorGraph GraphFor(FigureModel model)
    {
        const string Idle = "DungeonIdle", Running = "Run", Falling = "Down", Lying = "Knockout";
        // The fall starts only from Idle, so a knockout during a run shows once Stop has set the
        // speed to 0. Standing up works only from Lying, so a fall under way plays to its end
        // first.
        return new(
            [.. new[] { Idle, Running, Falling, Lying }.Select(motion => new AnimatorState(motion, model.Clip(motion)))],
            [
                new(Idle, Running) { When = animator => animator.GetFloat(Speed) > 0 },
                new(Running, Idle) { When = animator => animator.GetFloat(Speed) == 0, FadeSeconds = 0.2f },
                new(Idle, Falling) { When = animator => !animator.GetBool(IsAlive) },
                new(Falling, Lying) { AtEnd = true },
                new(Lying, Idle) { When = animator => animator.GetBool(IsAlive), FadeSeconds = 0.5f },
            ]);
    }
}
