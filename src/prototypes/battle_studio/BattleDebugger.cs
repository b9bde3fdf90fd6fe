/*
 * Stores the result a developer asks for: a click only sets ForceDecided, which has no effect on
 * the battle until other code reads it.
 */
namespace Tavren.Battles;

/// <summary>Two buttons that decide the battle for either side at its next chance.</summary>
public sealed class BattleDebugger : Component
{
    public SceneObject tools = null!;
    public Button forceWinBlueButton = null!;
    public Button forceWinRedButton = null!;

    /// <summary>
    /// Null until the first click. A later click replaces the earlier choice, and nothing here sets
    /// it back to null.
    /// </summary>
    public BattleDecided? ForceDecided { get; private set; }

    public static SceneObject Build(out BattleDebugger debugger)
    {
        debugger = new BattleDebugger();
        return Kit.Row(
                debugger,
                Kit.Row(
                        Kit.SmallButton("青の勝ち", out debugger.forceWinBlueButton),
                        Kit.SmallButton("赤の勝ち", out debugger.forceWinRedButton))
                    .Spaced(Theme.Space.Tight).As(out debugger.tools))
            .Named(nameof(BattleDebugger));
    }

    /// <summary>
    /// Switches the inner row only, so the component's own object stays active.
    /// </summary>
    public void Show() => tools.IsActive = true;

    public void Hide() => tools.IsActive = false;

    protected override void OnStarted()
    {
        forceWinBlueButton.Clicks.Subscribe(_ => ForceDecided = BattleDecided.WonBy(TeamId.Blue)).AddTo(Object);
        forceWinRedButton.Clicks.Subscribe(_ => ForceDecided = BattleDecided.WonBy(TeamId.Red)).AddTo(Object);
    }
}
