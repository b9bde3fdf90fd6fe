namespace Tavren.Battles;

/// <summary>A panel that shows the latest lines of the engine's log, the newest at the bottom.</summary>
public sealed class EngineLogPanel : Component
{
    private const int ShownLines = 24;

    /// <summary>Room at the top for the title's banner, which hangs below the panel's edge.</summary>
    private const float BelowBanner = 72;

    private readonly Queue<string> lines = [];

    public Label logsText = null!;

    public static SceneObject Build(string title)
    {
        var panel = new EngineLogPanel();
        return Kit.Panel(
                panel,
                Kit.Title(title),
                Kit.Well(Kit.Paragraph(out panel.logsText, "", Theme.Text.Detail).Flexible()).Flexible())
            .Padded(new Edges(Theme.Space.Wide, BelowBanner, Theme.Space.Wide, Theme.Space.Wide)).Spaced(Theme.Space.Normal).Named(nameof(EngineLogPanel));
    }

    protected override void OnCreated() => MainThreadLog.Received().Subscribe(log =>
    {
        lines.Enqueue(log.Condition);
        if (lines.Count > ShownLines)
        {
            lines.Dequeue();
        }

        logsText.Text = string.Join("\n", lines);
    }).AddTo(this);
}
