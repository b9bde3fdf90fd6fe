/*
 * Shows, spins and hides the VS mark through an animator whose states bear the names of the State
 * values. FadeIn and FadeOut fire a trigger and complete when the animator reaches Idle or
 * Standby, and Next chooses between them by the current state.
 */
namespace Tavren.Battles;

/// <summary>The "VS" that slams down between the two cards.</summary>
public sealed class BattleVSPlayer : Component
{
    /// <summary>
    /// The mark stays hidden for the first 0.2 s, then shrinks from 4 to 0.9 by 0.4 s and settles
    /// at 1 by 0.55 s. It passes to Idle by itself, where the rays turn until the Out trigger
    /// blends it away over 0.25 s.
    /// </summary>
    private static readonly AnimatorGraph Graph = new(
        [
            new(nameof(State.Standby), new PropertyClip(0).Key("mark", CanvasProperty.GroupAlpha, (0, 0))),
            new(nameof(State.FadeIn), new PropertyClip(0.55f)
                .Key("mark", CanvasProperty.GroupAlpha, (0.2f, 0), (0.3f, 1))
                .Key(
                    "mark",
                    AnimatedProperty.LocalScale,
                    (0.2f, new(4)), (0.4f, new(0.9f), Ease.InCubic), (0.55f, Vector3.One, Ease.OutBack))),
            new(nameof(State.Idle), new PropertyClip(12, loops: true)
                .Key("mark", CanvasProperty.GroupAlpha, (0, 1))
                .Key("mark/rays", CanvasProperty.Angle, (0, 0), (12, -180, Ease.Linear))),
        ],
        [
            new(nameof(State.Standby), nameof(State.FadeIn)) { Trigger = "VS", FadeSeconds = 0 },
            new(nameof(State.FadeIn), nameof(State.Idle)) { AtEnd = true, FadeSeconds = 0 },
            new(nameof(State.Idle), nameof(State.Standby)) { Trigger = "Out", FadeSeconds = 0.25f },
        ]);

    private readonly Animator mainAnimator = new(Graph);
    private readonly ParticleSystem particleA = ParticleSystem.OnCanvas("battle/versus");

    public enum State
    {
        Standby,
        FadeIn,
        Idle,
    }

    /// <summary>
    /// An animator state must have a namesake in State; any other name throws.
    /// </summary>
    public State CurrentState => Enum.GetNames<State>().Contains(mainAnimator.State)
        ? Enum.Parse<State>(mainAnimator.State)
        : throw new InvalidOperationException("Unexcepted battle vs player state.");

    public static SceneObject Build(out BattleVSPlayer player)
    {
        player = new BattleVSPlayer();
        return Kit.Stack(
            player,
            player.mainAnimator,
            Kit.Stack(
                Kit.Icon("Battle/rays", 900).Tinted(Theme.Colors.Gold.WithAlpha(0.6f)).Glowing().Named("rays"),
                player.particleA.Object.Inactive(),
                Kit.Picture("Battle/versus")).Named("mark"));
    }

    public Task FadeIn()
    {
        particleA.Object.IsActive = true;
        return mainAnimator.Reach(nameof(State.Idle), trigger: "VS");
    }

    /// <summary>
    /// Only Idle answers the Out trigger, so in another state this completes at once and fires
    /// nothing.
    /// </summary>
    public Task FadeOut() => CurrentState == State.Idle ? mainAnimator.Reach(nameof(State.Standby), trigger: "Out") : Task.CompletedTask;

    /// <summary>
    /// While the mark is still fading in, this goes to FadeOut, which then does nothing.
    /// </summary>
    public Task Next() => CurrentState == State.Standby ? FadeIn() : FadeOut();
}
