/*
 * Builds the arena result screen and plays its entrance. Build lays out the tree and fills the
 * view's fields through out arguments, ShowOutcome dresses it for a win or a loss, and Perform
 * chains the entrance, the rank change and the buttons into one sequence. UIArenaResultPresenter
 * calls ShowOutcome while binding and Perform after it, at once or when the player is back from
 * the battle log.
 */
using Tavren.Battles;
using Tavren.Masters;

namespace Tavren.Screens.Arena;

/// <summary>The party under the match's verdict, beside the change of its rank.</summary>
public sealed class UIArenaResultView : ScreenFrameView
{
    /// <summary>
    /// Extra offset the button row is laid out with; Perform tweens it away, so the row comes to
    /// rest at Theme.Space.Wide.
    /// </summary>
    private const float BUTTON_DROP = 32;

    public Label InfoText = null!;
    public Button backButton = null!;
    public Button againButton = null!;
    public Button logButton = null!;
    public Button rematchButton = null!;

    private Image backgroundImage = null!;
    private Image resultImage = null!;
    private Label resultText = null!;
    private SceneObject celebration = null!;
    private SceneObject members = null!;
    private RankChange rankChange = null!;
    private FadeGroup buttons = null!;

    [Template("UIBase/UIArenaResult")]
    public static SceneObject Build()
    {
        var view = new UIArenaResultView();
        var screen = Kit.Screen(view, "",
            Kit.Stack(
                Kit.Stack(
                    Kit.Stack().At(0, -110, 0).As(out view.members),
                    Kit.Picture(out view.resultImage).Sized(820, 320).At(0, 290, 0)
                        .With(Kit.Text(out view.resultText).At(0, -16, 0))).At(-370, 0, 0),
                RankChange.Build(out view.rankChange).At(540, 10, 0)).Anchored(Anchor.Center),
            Kit.Paragraph(out view.InfoText, "", Theme.Text.Small with { LineHeight = 1.05f }).Tinted(Color.White.WithAlpha(0.55f))
                .Aligned(Align.End).Sized(700, 120).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Normal),
            Kit.ButtonRow(
                    Kit.SecondaryButton("ホームへ", out view.backButton),
                    Kit.SecondaryButton("バトルログ", out view.logButton),
                    Kit.SecondaryButton("再戦（練習）", out view.rematchButton),
                    Kit.PrimaryButton("続ける", out view.againButton))
                .Anchored(Anchor.Bottom, 0, Theme.Space.Wide + BUTTON_DROP).As(out view.buttons));
        var scenery = Kit.Stack(
            Kit.Picture(out view.backgroundImage).Stretched().With(new CoversParent()),
            Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(260),
            Kit.Stack(Kit.Sunburst(1500, Theme.Colors.DeepGold).At(-370, 250, 0), ParticleSystem.OnCanvas("battle/victory").Object)
                .As(out view.celebration)).Stretched();
        screen.With(scenery);
        // The scenery is added last, so it is moved to first among its siblings to lie behind the
        // content.
        scenery.SiblingIndex = 0;
        return screen;
    }

    /// <summary>
    /// Adds figures without removing earlier ones, so call it once for each built view.
    /// </summary>
    public void ShowOutcome(bool isVictory, PartyData party)
    {
        // The word is part of both sprite paths and of each portrait's path, so art is needed
        // under both names.
        var outcome = isVictory ? "victory" : "defeat";
        (backgroundImage.Sprite, resultImage.Sprite) = (Sprite.At($"UISprite/ui_bg_result_{outcome}"), Sprite.At($"UISprite/ui_result_{outcome}"));
        var style = Theme.Text.Display with { Size = 104 };
        resultText.Text = outcome.ToUpperInvariant();
        resultText.Style = isVictory
            ? style
            : style with { FillTop = Theme.Colors.Text, FillBottom = Theme.Colors.Faint, OutlineColor = Theme.Colors.Ink };
        celebration.IsActive = isVictory;

        var figures = party.UnitSetups().Select(member => member.Unit.Define.Body).ToList();
        // Even places are added before odd ones: three members go in as 0, 2, 1, which puts the
        // middle figure over its neighbours, as pictures 560 wide overlap at steps of 320.
        foreach (var (index, figure) in figures.Index().OrderBy(member => member.Index % 2))
        {
            // Centres the row on zero: three members stand at -320, 0 and 320, two at -160 and
            // 160.
            members.With(Kit.Picture($"{Portrait.PREFIX}{figure}/{outcome}").Sized(560, 640).At((index - (figures.Count - 1) / 2f) * 320, 0, 0)
                .Tinted(isVictory ? Color.White : Theme.Colors.Muted));
        }
    }

    /// <summary>The buttons come last, and take no press until they do.</summary>
    public void Perform(ArenaRank before, ArenaRank after)
    {
        (buttons.Alpha, buttons.Object.IsActive) = (0, false);
        // The buttons are switched on just before their fade, so they can be pressed during it;
        // Join moves them in that same half second.
        var performance = this.AnimateIn();
        rankChange.AppendTo(performance, before, after);
        performance
            .AppendCallback(() => buttons.Object.IsActive = true)
            .Append(buttons.TweenAlpha(1, 0.5f))
            .Join(buttons.Transform.TweenLocalY(Theme.Space.Wide, 0.5f));
    }
}
