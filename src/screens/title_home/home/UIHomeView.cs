/*
 * Lays out the home screen as a tree of Kit objects and keeps hold of the parts that
 * UIHomePresenter drives. Build makes the view first, then lets each Kit call write its control
 * into a field through an out parameter, so the fields are null until Build has run. The presenter
 * afterwards binds the taps, the profile pictures and the count badges, and animates the column of
 * side buttons through buttonsGroup and buttonsRect.
 */
using System.Runtime.CompilerServices;

namespace Tavren.Screens.TitleHome;

/// <summary>The home screen's controls, which keep to the edges and leave the plaza to the party.</summary>
public sealed class UIHomeView : ScreenFrameView
{
    /// <summary>How far apart the models stand, in canvas units.</summary>
    private const float SLOT_SPACING = 490;

    /// <summary>
    /// Touch areas by slot, filled by CharacterArea; the presenter reads taps and long presses from
    /// them, so a slot here must mean the same place as in HomeConfigData.
    /// </summary>
    public readonly Image[] characters = new Image[HomeConfigData.PLACE_COUNT];

    public FadeGroup buttonsGroup = null!;
    public RectLayout buttonsRect = null!;
    public SceneObject profileButtonGrow = null!;
    public Button profileButton = null!;
    public Image profileIcon = null!;
    public Image profileFrame = null!;
    public Label playerNameText = null!;
    public Button infomationButton = null!;
    public Button missionButton = null!;
    public Button presentButton = null!;
    public Button homeConfigButton = null!;
    public Label missionCountText = null!;
    public Label presentCountText = null!;

    [Template("UIBase/UIHome")]
    public static SceneObject Build()
    {
        var view = new UIHomeView { screenCurtain = new Image { Color = Color.Black } };
        return Kit.Stack(
            view,
            Kit.Stack([.. Enumerable.Range(0, view.characters.Length).Select(view.CharacterArea), StatusPanel.Build()])
                .Stretched().As(out view.contentGroup),
            view.Profile().Anchored(Anchor.TopLeft, Theme.Space.Margin, -Theme.Space.Normal).As(out view.titleGroup).As(out view.titleRect),
            Kit.Column(
                SideButton("お知らせ", "home/news", out view.infomationButton),
                SideButton("ミッション", "home/mission", out view.missionButton).With(Kit.Badge(out view.missionCountText).At(-8, -2, 0)),
                SideButton("プレゼント", "home/present", out view.presentButton).With(Kit.Badge(out view.presentCountText).At(-8, -2, 0)),
                SideButton("メンバー", "home/party", out view.homeConfigButton))
                .Anchored(Anchor.TopRight, -Theme.Space.Wide, -140).As(out view.buttonsGroup).As(out view.buttonsRect),
            Kit.Stack(view.screenCurtain).Stretched().Named("screenCurtain")).Stretched();
    }

    /// <summary>
    /// The compiler fills name with the text of the caller's button argument, and Pressable
    /// receives that text; renaming a field therefore changes the string that is passed on.
    /// </summary>
    private static SceneObject SideButton(
        string caption, string icon, out Button button, [CallerArgumentExpression(nameof(button))] string name = "") =>
        Kit.Stack(
            Kit.Picture("home/medallion").With(Kit.Icon(icon, 86)).Anchored(Anchor.Top),
            Kit.Text(caption, Theme.Text.Small).Anchored(Anchor.Bottom)).Sized(150, 138).Pressable(out button, name);

    /// <summary>
    /// Centres the areas on the middle slot: slots 0, 1 and 2 land at -490, 0 and 490. The 1
    /// subtracted here assumes three places, so another PLACE_COUNT would set the row off centre.
    /// </summary>
    private SceneObject CharacterArea(int slot) =>
        Kit.Picture(out characters[slot]).Sized(380, 560).Anchored(Anchor.Center, (slot - 1) * SLOT_SPACING, -50)
            .Named($"character{slot + 1}");

    private SceneObject Profile()
    {
        // Pulses between faint and nearly full for as long as it is active; the presenter switches
        // it off for good, by a stored preference, once the profile button has been tapped.
        var glow = Kit.Picture("kit/glow").Stretched(-80).Tinted(Theme.Colors.Gold).Glowing();
        glow.Require<Image>().TweenAlpha(0.25f, 0.9f).Alternating();
        return Kit.Stack(
            Kit.Picture("home/profile_plate").Stretched(new Edges(80, 22, 0, 22)),
            Kit.Column(Kit.Text("灯し手の団長", Theme.Text.Caption), Kit.Text(out playerNameText, "", Theme.Text.Heading).High(44))
                .Aligned(Align.Center).Spaced(-2).Stretched(new Edges(168, 26, 64, 26)),
            Kit.Stack(
                glow.Named("profileButtonGrow").As(out profileButtonGrow),
                Kit.Stack(Kit.Picture("UISprite/ui_ico_item_base_rare").Stretched(-8), Kit.Picture(out profileIcon).Stretched())
                    .Clipped(cornerCut: 12).Stretched(12),
                Kit.Picture(out profileFrame).Stretched()).Sized(148, 148).Anchored(Anchor.Left))
            .Sized(540, 148).Pressable(out profileButton);
    }
}
