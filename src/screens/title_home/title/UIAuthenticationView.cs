namespace Tavren.Screens.TitleHome;

/// <summary>The night sky, and an offer to try again when the server could not be reached.</summary>
public sealed class UIAuthenticationView : Component
{
    public Image layer = null!;
    public SceneObject retryText = null!;

    [Template("UIBase/UIAuthentication")]
    internal static SceneObject Build()
    {
        var view = new UIAuthenticationView { layer = new Image { Color = Theme.Colors.Ink } };
        return Kit.Stack(
            view,
            Kit.Stack(view.layer, Kit.Backdrop()).Stretched().Named("layer"),
            Kit.Paragraph("サーバーにつながりませんでした。\nタップすると、もう一度つなぎます。", Theme.Text.Outlined with { Size = 38 }).Centered()
                .Anchored(Anchor.Bottom, 0, 140).Named("retryText").Inactive().As(out view.retryText)).Stretched();
    }
}
