/*
 * Builds the two pages shown before the title, a notice and the studio's logo. Each has its own
 * template path, which its presenter names, but both go through Page and so share one view type.
 * That lets OpeningPagePresenter handle them alike, watching the layer for a tap.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The pages before the title. A tap anywhere on one reaches its layer.</summary>
public sealed class OpeningPageView : Component
{
    public Image layer = null!;

    [Template("UIBase/UITitleNotice")]
    public static SceneObject BuildNotice() => Page(
        Kit.Backdrop(),
        Kit.Panel(
            Kit.Title("冒険に出かける前に"),
            Advice("kit/lantern", "部屋を明るくして、画面から離れて遊びましょう。\n長く遊ぶときは、ときどき休憩をとってください。"),
            Kit.Divider(),
            Advice("home/mission", "冒険の記録は自動で保存されます。\n通信中は、ゲームを終了しないでください。"),
            Kit.Divider(),
            Advice("UISprite/ui_nav_character_select", "この物語はフィクションです。\n実在の人物や団体とは関係ありません。"))
            .Padded(new Edges(110, 100, 110, 70)).Spaced(Theme.Space.Wide).Wide(1200));

    [Template("UIBase/UITitleDeveloperLogo")]
    public static SceneObject BuildDeveloperLogo() => Page(
        ParticleSystem.OnCanvas("ui/star_dust").Object,
        Kit.Column(
            Kit.Icon("title/studio", 420),
            Kit.Text("よふかし工房", Theme.Text.Title with { Size = 76, LetterSpacing = 0.16f }),
            Kit.Text("YOFUKASHI  WORKS", Theme.Text.Caption with { LetterSpacing = 0.5f })).Centered().Spaced(Theme.Space.Tight));

    /// <summary>
    /// Wraps a page's content in the full-size layer. The content goes inside the layer and not
    /// beside it, so that it doesn't keep taps from it.
    /// </summary>
    private static SceneObject Page(params ReadOnlySpan<EngineObject?> content)
    {
        var view = new OpeningPageView { layer = new Image { Color = Theme.Colors.Ink } };
        return Kit.Stack(view, Kit.Stack(view.layer).With(content).Stretched().Named("layer")).Stretched();
    }

    /// <summary>
    /// One piece of advice: an icon of fixed size, with the text taking the width that is left.
    /// </summary>
    private static SceneObject Advice(string icon, string text) =>
        Kit.Row(Kit.Icon(icon, 120), Kit.Paragraph(text, Theme.Text.Body with { Size = 34 }).AlignedAcross(Align.Center).Flexible())
            .Spaced(Theme.Space.Margin);
}
