/*
 * Lays out the arena tab and shows the player's rank in it. Build creates the view first, then
 * fills its button, image, label and gauge fields through out arguments while the tree is put
 * together. The presenter wires the three poster buttons and passes the rank to Show, which needs
 * those fields set. Poster and Fighter are the shared pieces from which the three match cards are
 * made.
 */
using Tavren.Battles;
using Tavren.Masters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Arena;

/// <summary>The player's badge beside a poster for each kind of match.</summary>
public sealed class UIArenaView : ScreenFrameView
{
    private const float HEIGHT = 760;

    /// <summary>
    /// These fields are null until Build and RankPanel have run; null! only quiets the compiler.
    /// </summary>
    public Button rankButton = null!;
    public Button freeButton = null!;
    public Button roomButton = null!;
    public Image rankBadgeImage = null!;
    public Image rankNameImage = null!;
    public Label rankPointText = null!;
    public Label requiredPointText = null!;
    public Slider rankGauge = null!;

    [Template("UIBase/UIArena")]
    public static SceneObject Build()
    {
        // An instance is needed before the layout, because RankPanel and the Pressable calls write
        // into its fields.
        var view = new UIArenaView();
        return Kit.Screen(view, "アリーナ",
            StatusPanel.Build(),
            Kit.Spacer(),
            Kit.Row(
                view.RankPanel().Wide(580),
                Kit.Column(
                    Poster("ランクマッチ", "勝ってポイントを集め、上のランクをめざそう", "UISprite/ui_bg_result_victory", titleSize: 72,
                            Fighter("110001", 500).At(-330, 10, 0),
                            Fighter("110008", 500, facesLeft: true).At(330, 10, 0),
                            Kit.Icon("Battle/versus", 270).At(0, 70, 0))
                        .Flexible().Pressable(out view.rankButton),
                    Kit.Row(
                        Poster("フリーマッチ", "ポイントの変わらない練習試合", "arena/noon", titleSize: 46, Fighter("110003", 300, facesLeft: true).At(190, 6, 0))
                            .Flexible().Pressable(out view.freeButton),
                        Poster("ルームマッチ", "編成を自由に組んで観戦", "UISprite/ui_bg_result_defeat", titleSize: 46,
                                Fighter("110007", 300, facesLeft: true).At(190, 6, 0))
                            .Flexible().Pressable(out view.roomButton)).Spaced(Theme.Space.Wide).High(280))
                    .Spaced(Theme.Space.Wide).Wide(1200)).Aligned(Align.Center).Spaced(Theme.Space.Margin).High(HEIGHT),
            Kit.Spacer(),
            Kit.NavigationRoom());
    }

    /// <summary>
    /// Overwrites every part of the rank panel that varies, so it can be called again on each
    /// refresh without clearing anything first.
    /// </summary>
    public void Show(ArenaRank rank)
    {
        (rankBadgeImage.Sprite, rankNameImage.Sprite) = (Sprite.At(rank.BadgeImage()), Sprite.At(rank.NameImage()));
        (rankPointText.Text, requiredPointText.Text, rankGauge.Value) = ($"{rank.TotalPoint}", $"{rank.PointsPastTier}", rank.Progress);
    }

    /// <summary>
    /// Mirrors the bust by a negative X scale unless it faces left, so the artwork's own direction
    /// counts as left. On the rank poster the figure at -330 is flipped and the one at 330 is not,
    /// which turns them towards each other.
    /// </summary>
    private static SceneObject Fighter(string figure, float size, bool facesLeft = false)
    {
        var bust = Kit.Icon(Portrait.Bust(figure), size);
        bust.Transform.LocalScale = new(facesLeft ? 1 : -1, 1, 1);
        return bust;
    }

    /// <summary>
    /// Stacks scenery, cast and a shade inside one clipped group, then adds the frame and the text
    /// outside it, so the cut corners trim the picture but not the frame. The shade grows with the
    /// title to stay behind it: a title of 72 gives a height of 192, one of 46 gives 166.
    /// </summary>
    private static SceneObject Poster(string title, string caption, string scenery, float titleSize, params ReadOnlySpan<EngineObject?> cast) =>
        Kit.Stack(
            Kit.Stack(Kit.Picture(scenery).Stretched().With(new CoversParent())).With(cast)
                .With(Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(titleSize + 120))
                .Clipped(cornerCut: 18).Stretched(2),
            Kit.Picture("arena/card_frame").Stretched(),
            Kit.Column(Kit.Text(title, Theme.Text.Display with { Size = titleSize }), Kit.Text(caption, Theme.Text.Small))
                .Spaced(0).Anchored(Anchor.BottomLeft, Theme.Space.Margin, Theme.Space.Wide - 6));

    /// <summary>
    /// An instance method, unlike the other helpers, because it stores the badge, name, point
    /// labels and gauge in this view for Show.
    /// </summary>
    private SceneObject RankPanel() => Kit.Panel(
        Kit.Heading("現在のランク"),
        Kit.Stack(
            Kit.Sunburst(560, Theme.Colors.DeepGold).At(0, 44, 0),
            Kit.Icon(out rankBadgeImage, size: 320).At(0, 44, 0),
            Kit.Icon(out rankNameImage).Sized(390, 104).Anchored(Anchor.Bottom)).Flexible(),
        Kit.Well(
            Kit.Row(
                Kit.Text("ランクポイント", Theme.Text.Caption),
                Kit.Text(out rankPointText, "", Theme.Text.Number with { Size = 56 }).Aligned(Align.End).Flexible()),
            Kit.Gauge(out rankGauge, GaugeKind.Experience),
            Kit.Stat("次のランクまで", out requiredPointText))).Padded(Theme.Space.Margin, Theme.Space.Margin);
}
