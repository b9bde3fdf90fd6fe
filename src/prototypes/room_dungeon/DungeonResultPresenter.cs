/*
 * Builds a hidden panel and fills its labels from a reactive result. Activate stores the result
 * and shows the panel; the subscription made in OnStarted passes the value to Apply, which writes
 * the texts. A click on OK only raises Closed, so leaving or hiding the panel is up to the
 * listener.
 */
namespace Tavren.Dungeons;

/// <summary>The panel that shows how a room dungeon run ended; its OK button leads on.</summary>
public sealed class DungeonResultPresenter : Component
{
    /// <summary>
    /// Needs an entry for each DungeonResultType, since the lookup in Apply throws on a missing
    /// key.
    /// </summary>
    private static readonly Dictionary<DungeonResultType, string> resultTitles = new()
    {
        [DungeonResultType.Clear] = "クリア",
        [DungeonResultType.Defeat] = "失敗",
        [DungeonResultType.Retreat] = "撤退",
    };

    /// <summary>
    /// Null until the first Activate, which the subscription skips, so the labels are not written
    /// before there is a result.
    /// </summary>
    private readonly ReactiveProperty<DungeonResult?> result = new(null);

    public Label resultTitle = null!;
    public Label killsField = null!;
    public Label treasuresField = null!;
    public Button okButton = null!;

    public event Action? Closed;

    public static SceneObject Build(out DungeonResultPresenter presenter)
    {
        presenter = new DungeonResultPresenter();
        return Kit.Panel(
                Kit.Title(out presenter.resultTitle),
                Kit.Row(Kit.Text("戦闘", Theme.Text.Outlined), Kit.Text(out presenter.killsField, "", Theme.Text.Outlined))
                    .Spaced(Theme.Space.Wide),
                Kit.Row(Kit.Text("宝箱", Theme.Text.Outlined), Kit.Text(out presenter.treasuresField, "", Theme.Text.Outlined))
                    .Spaced(Theme.Space.Wide),
                Kit.PrimaryButton("OK", out presenter.okButton))
            .Padded(new Edges(64, 84, 64, 52))
            .Spaced(Theme.Space.Wide)
            .Wide(520)
            .Anchored(Anchor.Center)
            .With(presenter)
            .Named("resultPanel")
            .Inactive();
    }

    /// <summary>Sets the result and shows the panel.</summary>
    public void Activate(DungeonResult value)
    {
        result.Value = value;
        Object.IsActive = true;
    }

    public void Deactivate() => Object.IsActive = false;

    public void OnOKButtonClick() => Closed?.Invoke();

    protected override void OnStarted()
    {
        okButton.Clicks.Subscribe(_ => OnOKButtonClick()).AddTo(this);
        // A new subscriber is handed the current value at once, so a result set before this runs
        // still reaches the labels.
        result.Subscribe(value =>
        {
            if (value is { } shown)
            {
                Apply(shown);
            }
        }).AddTo(this);
    }

    private void Apply(DungeonResult value)
    {
        resultTitle.Text = resultTitles[value.ResultType];
        killsField.Text = $"{value.Kills}体";
        treasuresField.Text = $"{value.Treasures}個";
    }
}
