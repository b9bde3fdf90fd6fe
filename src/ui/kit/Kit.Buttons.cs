using System.Runtime.CompilerServices;

namespace Tavren.UI;

public static partial class Kit
{
    /// <summary>The amber button of a screen's one main action.</summary>
    public static SceneObject PrimaryButton(string text, out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        LargeButton("kit/button_primary", Text(text, Theme.Text.PrimaryButton), out button).For(name);

    public static SceneObject SecondaryButton(
        string text, out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        LargeButton("kit/button_secondary", Text(text, Theme.Text.Button), out button).For(name);

    /// <summary>The crimson button of an action that gives something up.</summary>
    public static SceneObject DangerButton(string text, out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        LargeButton("kit/button_danger", Text(text, Theme.Text.DangerButton), out button).For(name);

    /// <summary>A compact button as wide as its text, for tool bars and list rows.</summary>
    public static SceneObject SmallButton(
        string text, out Button button, string? icon = null, [CallerArgumentExpression(nameof(button))] string name = "") =>
        Row(icon is null ? null : Icon(icon, 38), Text(text, Theme.Text.Tab with { Size = 28 }))
            .Faced("UISprite/btnC_48", "kit/chip_disabled", out button)
            .Centered().Padded(Theme.Space.Wide - 4, 0).Spaced(Theme.Space.Tight).High(Theme.Size.Control).For(name);

    public static SceneObject IconButton(
        string icon, out Button button, float size = Theme.Size.RoundButton, [CallerArgumentExpression(nameof(button))] string name = "") =>
        new SceneObject("Button", new Image("kit/button_round"), button = new Button(), Icon(icon, size * 0.58f))
            .Sized(size, size).For(name);

    /// <summary>The round button on a dialog's upper right corner.</summary>
    public static SceneObject CloseButton(out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        IconButton(Icons.Close, out button, name: name).Anchored(Anchor.TopRight, 22, 22);

    /// <summary>The round button at the start of a screen's title bar.</summary>
    public static SceneObject BackButton(out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        IconButton(Icons.Back, out button, name: name).Anchored(Anchor.TopLeft, Theme.Space.Margin, -Theme.Space.Normal - 2);

    /// <summary>Buttons side by side in the middle; the main action goes last.</summary>
    public static SceneObject ButtonRow(params ReadOnlySpan<EngineObject?> buttons) =>
        Row(buttons).Centered().Spaced(Theme.Space.Wide).Named("Buttons");

    /// <summary>Tabs that share the width, the first of them marked. They are meant to stand directly on a panel.</summary>
    public static SceneObject Tabs(out TabBar bar, params ReadOnlySpan<EngineObject?> tabs) =>
        Row(tabs).With(bar = new TabBar()).Padded(Theme.Space.Wide, 0).Spaced(Theme.Space.Tight / 2).High(Theme.Size.Tab).Named("Tabs");

    public static SceneObject Tab(string text, out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        Row(new Image(TabBar.InactiveSprite), button = new Button { Look = ControlLook.Still }, Text(text, Theme.Text.Tab))
            .Centered().Padded(new Edges(Theme.Space.Normal, 6, Theme.Space.Normal, 0)).Flexible().Named("Tab").For(name);

    private static SceneObject LargeButton(string face, SceneObject text, out Button button) =>
        Row(text).Faced(face, "kit/button_disabled", out button)
            .Centered().Padded(46, 0).Spaced(Theme.Space.Tight).Sized(Theme.Size.ButtonWidth, Theme.Size.Button);

    private static SceneObject Faced(this SceneObject content, string face, string disabledFace, out Button button)
    {
        var image = new Image(face);
        var look = ControlLook.Default with { Disabled = Color.White.Scaled(0.72f) };
        return content.With(image, button = new Button { DisabledFace = (image, Sprite.At(disabledFace)), Look = look }).Named("Button");
    }
}
