/*
 * Lays out the title screen and defines the animation of its start prompt. Build creates the view
 * first, and the kit calls then write the labels, buttons and layer into its fields, where
 * UITitlePresenter finds them when it binds. The animator and the curtain are made here as well,
 * but it is the presenter that sets the animator off and closes or opens the curtain.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The logo and the invitation to start, over the title scene's Starwell.</summary>
public sealed class UITitleView : Component
{
    /// <summary>
    /// Waiting loops every 2.4 seconds, fading from full to 0.45 at 1.2 seconds and back. The "Tap"
    /// trigger cuts to Tapped at once, as FadeSeconds is 0: the text blinks twice, swells to 1.1
    /// and has its own size again at 0.6 seconds, when AtEnd returns it to Waiting. The trigger's
    /// name must stay the same as the string that UITitlePresenter passes to SetTrigger.
    /// </summary>
    private static readonly AnimatorGraph prompt = new(
        [
            new("Waiting", new PropertyClip(2.4f, loops: true).Key("", CanvasProperty.GroupAlpha, (0, 1), (1.2f, 0.45f), (2.4f, 1))),
            new("Tapped", new PropertyClip(0.6f)
                .Key("", CanvasProperty.GroupAlpha, (0, 1), (0.08f, 0.2f), (0.16f, 1), (0.24f, 0.2f), (0.32f, 1))
                .Key("", AnimatedProperty.LocalScale, (0, Vector3.One), (0.12f, new Vector3(1.1f)), (0.6f, Vector3.One))),
        ],
        [new("Waiting", "Tapped") { Trigger = "Tap", FadeSeconds = 0 }, new("Tapped", "Waiting") { AtEnd = true }]);

    public Image layer = null!;
    public Button menuButton = null!;
    public Button testButton = null!;
    /// <summary>
    /// Built empty, like playerIdText; the presenter writes both texts in Bind.
    /// </summary>
    public Label versionText = null!;
    public Label playerIdText = null!;
    public Animator touchTextAnimator = null!;
    public Image curtain = null!;

    [Template("UIBase/UITitle")]
    public static SceneObject Build()
    {
        var view = new UITitleView { touchTextAnimator = new Animator(prompt), curtain = new Image { Color = Color.Black } };
        var margin = Theme.Space.Margin;
        return Kit.Stack(
            view,
            Kit.Picture(out view.layer).Stretched(),
            ParticleSystem.OnCanvas("ui/star_dust").Object,
            Kit.Column(Kit.Picture("title/logo").Sized(1140, 500), Ribbon("星の井戸と灯し手たち", Theme.Text.Title with { Size = 40 }))
                .Centered().Spaced(-44).Anchored(Anchor.Center, 0, 250).Named("Logo"),
            Ribbon("タップしてはじめる", Theme.Text.Outlined with { Size = 38 }).With(view.touchTextAnimator).Anchored(Anchor.Bottom, 0, 100),
            Kit.Column(Kit.Text(out view.versionText, "", Theme.Text.Small), Kit.Text(out view.playerIdText, "", Theme.Text.Small))
                .Spaced(0).Anchored(Anchor.TopLeft, margin, -Theme.Space.Wide),
            Kit.Text("© よふかし工房", Theme.Text.Small).Anchored(Anchor.Bottom, 0, Theme.Space.Wide),
            Kit.Row(
                Kit.SmallButton("テスト", out view.testButton).With(new DevelopmentComponent()),
                Kit.SmallButton("メニュー", out view.menuButton, Icons.Settings)).Anchored(Anchor.TopRight, -margin, -Theme.Space.Wide),
            Kit.Stack(view.curtain).Stretched().Inactive().Named("curtain")).Stretched();
    }

    /// <summary>
    /// The with expression works on a copy, so the wider letter spacing stays out of the shared
    /// theme style.
    /// </summary>
    private static SceneObject Ribbon(string text, TextStyle style) =>
        Kit.Stack(Kit.Picture("title/ribbon"), Kit.Text(text, style with { LetterSpacing = 0.2f })).Sized(1000, 84);
}
