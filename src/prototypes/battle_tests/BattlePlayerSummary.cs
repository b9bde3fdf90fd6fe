/*
 * Shows a panel whose two values are filled once the player's battle is over. The button loads the
 * scene that the panel stands in again, which brings a new battle.
 */
namespace Tavren.Battles;

/// <summary>Beside the log of an unseen battle: how it ended and how many actions it took, and a button for another.</summary>
public sealed class BattlePlayerSummary : Component
{
    public BattlePlayer player = null!;
    public Label resultText = null!;
    public Label actionsText = null!;
    public Button againButton = null!;

    public static SceneObject Build(BattlePlayer player)
    {
        var summary = new BattlePlayerSummary { player = player };
        return Kit.Panel(
                summary,
                Kit.Heading("戦闘の結果"),
                Kit.Divider(),
                Kit.Stat("青から見て", out summary.resultText),
                Kit.Stat("行動の数", out summary.actionsText),
                Kit.Spacer(),
                Kit.ButtonRow(Kit.PrimaryButton("もう一戦", out summary.againButton)))
            .Spaced(Theme.Space.Normal).Wide(560).Named(nameof(BattlePlayerSummary));
    }

    protected override void OnStarted()
    {
        againButton.Clicks.Subscribe(_ => Scenes.Load(Object.Scene.Name).Forget()).AddTo(this);
        Show().Forget();
    }

    private async Task Show()
    {
        // The player must have started, since Played is null before that. If the battle fails, the
        // await throws and the texts stay as they were built. The player's count runs one ahead:
        // after 12 ended turns it is 13, and 12 is shown.
        var ended = await player.Played;
        (resultText.Text, actionsText.Text) = (ended.Decided.For(TeamId.Blue).Localized(), $"{player.turns - 1}");
    }
}
