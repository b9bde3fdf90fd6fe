/*
 * Lays out the screen shown after a dungeon run and hands its changeable parts over as public
 * fields. Build makes the view first, and the Kit calls then fill those fields while they assemble
 * the tree. Texts start empty and the two pictures get no sprite here, so whoever holds the view
 * must supply the outcome, the gold and the treasures afterwards.
 */
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Dungeon;

/// <summary>A run's outcome in a word over its picture, beside the gold and the grid of treasures that it brought back.</summary>
public sealed class UIDungeonResultView : ScreenFrameView
{
    public const int CELLS_PER_ROW = 5;

    /// <summary>
    /// Starts as a copy of CELLS_PER_ROW, 5, but belongs to one view and can be changed; code that
    /// reads the constant does not see such a change.
    /// </summary>
    public int numberOfCellsPerRow = CELLS_PER_ROW;
    public SceneObject goldPanel = null!;
    public SceneObject scrollView = null!;
    /// <summary>
    /// Starts inactive, while goldPanel and scrollView start active, so the result of a wiped-out
    /// party has to switch this note on.
    /// </summary>
    public SceneObject lostNote = null!;
    public RecyclingList scroller = null!;
    public Image backgroundImage = null!;
    public Image resultImage = null!;
    public Label infoText = null!;
    public Label resultText = null!;
    public Label goldText = null!;
    public Button backButton = null!;
    public Button againButton = null!;

    [Template("UIBase/UIDungeonResult")]
    public static SceneObject Build()
    {
        // Has to exist before the tree, because the out arguments below write straight into its
        // fields.
        var view = new UIDungeonResultView();
        var screen = Kit.Screen(view, "探索結果",
            Kit.Picture(out view.resultImage).Sized(820, 320).Anchored(Anchor.Center, -500, 120)
                .With(Kit.Text(out view.resultText, "", Theme.Text.Display with { Size = 104 }).At(0, -16, 0)),
            Kit.Paragraph(out view.infoText, "", Theme.Text.Small with { LineHeight = 1.05f }).Tinted(Color.White.WithAlpha(0.55f))
                .Aligned(Align.End).Sized(700, 80).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Normal),
            Kit.Panel(
                    Kit.Plate(Kit.Icon("UISprite/ui_ico_gold", 44), Kit.Text("獲得ゴールド", Theme.Text.Small).Flexible(), Kit.Text(out view.goldText, "", Theme.Text.Number))
                        .Spaced(Theme.Space.Normal).As(out view.goldPanel),
                    Kit.Column(Kit.Heading("持ち帰った宝物"), Kit.List(out view.scroller, "持ち帰った宝物はありません。").Flexible())
                        .Spaced(Theme.Space.Normal).Flexible().As(out view.scrollView),
                    Kit.Column(Kit.Picture("kit/empty"), Kit.Paragraph("パーティが全滅したため、\n集めた宝箱はすべて失われました。", Theme.Text.Body).Centered())
                        .Centered().Flexible().As(out view.lostNote).Inactive())
                .Spaced(Theme.Space.Normal).Sized(1040, 760).Anchored(Anchor.Right, -Theme.Space.Margin, 10),
            Kit.ButtonRow(Kit.SecondaryButton("戻る", out view.backButton), Kit.PrimaryButton("もう一度", out view.againButton))
                .Anchored(Anchor.Bottom, -500, Theme.Space.Wide));
        // The shade follows the background in the stack, so it lies over the picture along the
        // bottom edge.
        var scenery = Kit.Stack(
            Kit.Picture(out view.backgroundImage).Stretched().With(new CoversParent()),
            Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(260)).Stretched();
        screen.With(scenery);
        // Siblings draw in order and the scenery was added last, so without this it would cover
        // the panel and buttons. It can only be moved once With has made it a child.
        scenery.SiblingIndex = 0;
        return screen;
    }
}
