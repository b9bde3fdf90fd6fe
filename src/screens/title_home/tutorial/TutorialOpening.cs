/*
 * Tells the opening story as illustrated pages with narration below them. Build makes the book
 * hidden, and Begin activates it and shows the first page. After that each change of page goes
 * through TurnTo, whether it comes from a tap or from the skip button, which jumps to the last
 * page. TurnTo decides which buttons show, lays the new page over the old and fades it in, while
 * the page brings on its figures by itself. The button on the last page is bound by
 * UITutorialPresenter, which closes the book.
 */
using Tavren.Masters;

namespace Tavren.Screens.TitleHome;

/// <summary>The story so far, as a picture book whose pages a tap turns. The last page holds the button that ends it.</summary>
public sealed class TutorialOpening : Component
{
    private const float TURN_SECONDS = 0.6f;
    private const float ENTRANCE_SECONDS = 0.18f;
    private const float ENTRANCE_RISE = 30;
    private const float DRIFT_SECONDS = 14;

    /// <summary>
    /// In reading order. TurnTo works from the array's length, so the last entry is where the skip
    /// button lands and where OpeningButton appears.
    /// </summary>
    private static readonly Page[] pages =
    [
        new("tutorial/starfall", "三百年前の夜、空からひとつの星が落ちた。\n大地には、底の知れない大穴が残された。「星の井戸」である。"),
        new("tutorial/starwell", "井戸からあふれる星あかりは、苔やきのこ、忘れられた道具に命を与え、\nいたずら好きの「はぐれもの」に変えてしまう。",
            new("180003", -660, 230, 340), new("180005", 650, 250, 340), new("180002", -400, -50, 380), new("180004", 420, -50, 380),
            new("180001", 0, -70, 320)),
        new("tutorial/starwell", "井戸へ降りて彼らをしずめ、その光をランタンに灯して持ち帰る者たち。\n人々は彼らを、「灯し手」と呼んだ。",
            new("110003", -680, 40, 560), new("110006", 690, 40, 560), new("110004", -370, 70, 700), new("110002", 390, 50, 640),
            new("110001", 0, 60, 720)),
        new("tutorial/town", "そして今日、灯りの街タヴレンに、新しい団長がやってきた。\nそう、あなたのことだ。", new Figurine("guide", 0, 70, 660)),
    ];

    public Button OpeningButton = null!;

    private Button nextPageButton = null!;
    private Button OpeningSkipButton = null!;
    private SceneObject book = null!;
    private SceneObject nextMark = null!;
    private Label narrationText = null!;
    private int page;

    public static SceneObject Build(out TutorialOpening opening)
    {
        // Created before the stack, since the out arguments fill its fields. C# evaluates them all
        // before it calls Kit.Stack, so the buttons that OnCreated subscribes to are set by the
        // time the component is attached.
        opening = new TutorialOpening();
        var margin = Theme.Space.Margin;
        return Kit.Stack(
            opening,
            new Image { Color = Theme.Colors.Ink },
            Kit.Stack().Stretched().As(out opening.book),
            ParticleSystem.OnCanvas("ui/star_dust").Object,
            Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(440),
            Kit.Stack().Stretched().Pressable(out opening.nextPageButton),
            Kit.Paragraph(out opening.narrationText, "", Theme.Text.Outlined with { Size = 40, LineHeight = 1.6f, LetterSpacing = 0.06f })
                .Centered().Sized(1700, 140).Anchored(Anchor.Bottom, 0, 140),
            Kit.Stack(Kit.Icon(Icons.Down, 44).With(new ArrowAnimation(moveValue: 12))).Sized(44, 44)
                .Anchored(Anchor.Bottom, 0, margin + Theme.Space.Normal).As(out opening.nextMark),
            Kit.PrimaryButton("宿の扉をたたく", out opening.OpeningButton).Wide(440).Anchored(Anchor.Bottom, 0, Theme.Space.Wide),
            Kit.SmallButton("スキップ", out opening.OpeningSkipButton).Anchored(Anchor.TopRight, -margin, -Theme.Space.Wide))
            .Stretched().Named("Opening").Inactive();
    }

    public void Begin()
    {
        Object.IsActive = true;
        TurnTo(0);
    }

    protected override void OnCreated()
    {
        // The tap area is hidden on the last page, so page + 1 stays within the array: with four
        // pages, index 2 leads to 3 and no further.
        nextPageButton.ThrottledClicks.Subscribe(_ => TurnTo(page + 1)).AddTo(this);
        OpeningSkipButton.Clicks.Subscribe(_ => TurnTo(pages.Length - 1)).AddTo(this);
    }

    private void TurnTo(int next)
    {
        page = next;
        var isLast = OpeningButton.Object.IsActive = page == pages.Length - 1;
        nextPageButton.Object.IsActive = OpeningSkipButton.Object.IsActive = nextMark.IsActive = !isLast;

        // A snapshot taken before the new page joins the book, so that only the older pages are
        // destroyed, and only once the new one has faded in over them.
        var turned = book.Children.ToList();
        book.With(pages[page].Build().As(out FadeGroup picture));
        picture.Alpha = 0;
        picture.TweenAlpha(1, TURN_SECONDS).OnComplete(() => turned.ForEach(old => old.Destroy()));

        // Ends the fade of the page before, which on a quick second tap would still be raising the
        // alpha of the new text.
        Tween.KillAll(narrationText);
        (narrationText.Text, narrationText.Alpha) = (pages[page].Narration, 0);
        narrationText.TweenAlpha(1, TURN_SECONDS).Delayed(TURN_SECONDS / 2);
    }

    private sealed record Figurine(string Figure, float X, float Y, float Size);

    private sealed record Page(string Scenery, string Narration, params Figurine[] Cast)
    {
        /// <summary>The scenery drifts sideways, which unlike a zoom never has it drawn anew.</summary>
        public SceneObject Build()
        {
            var scenery = Kit.Stack(Kit.Picture(Scenery).Stretched().With(new CoversParent())).Stretched(-30).At(-24, 0, 0);
            scenery.Transform.TweenLocalX(24, DRIFT_SECONDS).Eased(Ease.OutSine);
            var sheet = Kit.Stack(scenery).Stretched();
            BringOnCast(sheet).Forget();
            return sheet;
        }

        /// <summary>One at a time, since a portrait's first drawing is slow and the page should turn at once.</summary>
        private async Task BringOnCast(SceneObject sheet)
        {
            // Waits out the page's own fade. The token ends the wait if the page is destroyed
            // first, and then no figure is drawn.
            await Wait.Seconds(TURN_SECONDS, sheet.DestroyToken);
            foreach (var one in Cast)
            {
                var figure = Kit.Icon(out var image, Portrait.Full(one.Figure), one.Size).At(one.X, one.Y - ENTRANCE_RISE, 0);
                sheet.With(figure.Tinted(Color.White.WithAlpha(0)));
                // Awaiting each entrance puts off the next by at least 0.18 seconds, so the last
                // of five figures starts no sooner than 0.72 seconds after the first.
                await Tween.Sequence(figure)
                    .Append(image.TweenAlpha(1, ENTRANCE_SECONDS)).Join(figure.Transform.TweenLocalY(one.Y, ENTRANCE_SECONDS));
            }
        }
    }
}
