using System.Runtime.CompilerServices;
using Children = System.ReadOnlySpan<Tavren.Engine.EngineObject?>;

namespace Tavren.UI;

public static partial class Kit
{
    /// <summary>A column on a gold-edged indigo panel.</summary>
    public static SceneObject Panel(params Children children) =>
        Column(new Image("kit/panel")).With(children).Padded(Theme.Space.Wide).Named("Panel");

    /// <summary>A column in a dark hollow of a panel.</summary>
    public static SceneObject Well(params Children children) =>
        Column(Art("kit/well")).With(children).Padded(Theme.Space.Wide, Theme.Space.Normal).Spaced(Theme.Space.Tight).Named("Well");

    /// <summary>A row on a slim dark plate, for a figure shown over scenery.</summary>
    public static SceneObject Plate(params Children children) =>
        Row(Art("kit/plate")).With(children).Padded(Theme.Space.Wide, 0).High(52).Named("Plate");

    /// <summary>A row on the raised card that lists are made of.</summary>
    public static SceneObject ListRow(params Children children) =>
        Row(new Image("kit/row")).With(children).Padded(Theme.Space.Wide, Theme.Space.Tight).Named("ListRow");

    /// <summary>The night sky behind a screen that has no scenery.</summary>
    public static SceneObject Backdrop() => Picture("kit/backdrop").Stretched().With(new CoversParent()).Named("Backdrop");

    /// <summary>The strip in a screen's upper left corner. A back button takes the place of its emblem.</summary>
    public static SceneObject TitleBar(out Label label, string title, [CallerArgumentExpression(nameof(label))] string name = "") =>
        Row(
            Art("kit/title_bar"),
            Icon("kit/emblem", 68).Tinted(Theme.Colors.Gold),
            Text(out label, title, Theme.Text.Title, name))
        .Padded(new Edges(Theme.Space.Margin + 8, 0, 340, 0)).Spaced(Theme.Space.Wide + 4).High(Theme.Size.TitleBar)
        .Anchored(Anchor.TopLeft, 0, -Theme.Space.Normal).Named("TitleBar");

    /// <summary>A whole screen: a title bar, a column below it, and a curtain. Anchored children are placed on the whole screen.</summary>
    public static SceneObject Screen(ScreenFrameView view, string title, params Children content)
    {
        var (margin, top) = (Theme.Space.Margin, Theme.Size.TitleBar + Theme.Space.Margin);
        view.screenCurtain = new Image { Color = Color.Black };
        return Stack(
            view,
            TitleBar(out view.titleLabel, title).As(out view.titleGroup).As(out view.titleRect),
            Column(content).Padded(new Edges(margin, top, margin, margin)).Stretched().As(out view.contentGroup).Named("Content"),
            new SceneObject("screenCurtain", view.screenCurtain).Stretched().Inactive()).Stretched();
    }

    /// <summary>An ornate panel over a shaded screen, as tall as its column of content.</summary>
    public static SceneObject Dialog(DialogFrameView view, float width, params Children content)
    {
        (view.bgPanel, view.layer) = (new Image { Color = Theme.Colors.Shade, TakesPointer = false }, new Image { Color = Color.Clear });
        var watermark = Icon("kit/emblem", 440).Tinted(Theme.Colors.Muted.WithAlpha(0.06f)).Stretched(Theme.Space.Margin);
        return Stack(
            view,
            new SceneObject("bgPanel", view.bgPanel).Stretched(),
            new SceneObject("layer", view.layer).Stretched(),
            Column(new Image("kit/dialog"), watermark, Picture("kit/flourish").Anchored(Anchor.Bottom, 0, -11)).With(content)
                .Padded(new Edges(64, 84, 64, 52)).Spaced(Theme.Space.Wide).Wide(width).As(out view.dialogRect).Named("dialogRect"))
            .Stretched();
    }

    /// <summary>A dialog of a set height, for content that takes what is left, such as a list.</summary>
    public static SceneObject Dialog(DialogFrameView view, float width, float height, params Children content)
    {
        var dialog = Dialog(view, width, content);
        view.dialogRect.Height = height;
        return dialog;
    }

    /// <summary>A dialog's banner, which sits on its upper edge.</summary>
    public static SceneObject Title(string text) => Title(out _, text);

    public static SceneObject Title(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string name = "") =>
        Banner(out label, text, name).Anchored(Anchor.Top, 0, 42);
}
