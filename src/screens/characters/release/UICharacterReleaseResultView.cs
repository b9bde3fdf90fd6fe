/*
 * Builds the reveal screen for a newly joined character and plays its animation. Build stacks the
 * layers and keeps the moving ones in fields, so it has to come before Perform. Perform calls
 * Film, which points a camera at the home scene's release layer and shows its picture in figure,
 * and then runs one tween sequence from silhouette to introduction.
 */
using Tavren.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Characters;

/// <summary>Starlight gathers into a silhouette, and bursts to show who has joined. The figure itself is the home scene's.</summary>
public sealed class UICharacterReleaseResultView : Component
{
    private const float GATHER_SECONDS = 1.5f;
    /// <summary>
    /// Shared by the figure, both sunbursts and the glow at its feet, so they stay lined up left of
    /// centre while the texts stand at 460 on the right.
    /// </summary>
    private const float STAGE_X = -400;

    public Button closeButton = null!;

    private TextureImage figure = null!;
    private Image flash = null!;
    private SceneObject gathering = null!;
    private SceneObject celebration = null!;
    private FadeGroup introduction = null!;
    private Label occupationText = null!;
    private Label nameText = null!;
    private Label commentText = null!;

    [Template("UIBase/UICharacterReleaseResult")]
    public static SceneObject Build()
    {
        var view = new UICharacterReleaseResultView { figure = new TextureImage { TakesPointer = false } };
        // Later children lie over earlier ones. The flash comes last to cover everything, and
        // takes no pointer so that presses still reach the close button beneath it.
        return Kit.Stack(
            view,
            new Image { Color = Theme.Colors.Ink },
            Kit.Backdrop(),
            Kit.Stack(Kit.Sunburst(1700, Theme.Colors.DeepGold).At(STAGE_X, 0, 0), ParticleSystem.OnCanvas("battle/victory").Object)
                .Inactive().As(out view.celebration),
            Kit.Stack(Kit.Sunburst(1200, Theme.Colors.Skill), ParticleSystem.OnCanvas("ui/gathering").Object)
                .At(STAGE_X, 0, 0).As(out view.gathering),
            Kit.Picture("Particle/circle").Sized(820, 170).Tinted(Theme.Colors.Gold).At(STAGE_X, -400, 0),
            Kit.Stack(view.figure).Sized(Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y).At(STAGE_X, 0, 0),
            Kit.Column(
                Kit.Banner(out _, "新しい仲間が加わりました！"),
                Kit.Gap(Theme.Space.Normal),
                Kit.Text(out view.occupationText, "", Theme.Text.Outlined).Centered(),
                Kit.Text(out view.nameText, "", Theme.Text.Display with { Size = 132 }).Centered(),
                Kit.Panel(Kit.Paragraph(out view.commentText).Centered().Flexible()).High(170))
                .Wide(820).At(460, 70, 0).As(out view.introduction),
            Kit.PrimaryButton("閉じる", out view.closeButton).At(460, -330, 0),
            Kit.Stack(view.flash = new Image { Color = Color.White.WithAlpha(0), TakesPointer = false }).Stretched()).Stretched();
    }

    public void Perform(CharacterMaster master, SoundManager sound)
    {
        // Comes first so that figure has its texture before it fades in.
        Film();
        (occupationText.Text, nameText.Text, commentText.Text) = (master.ProfileOccupation, master.CharacterName, "");
        (figure.Color, introduction.Alpha) = (Color.Black.WithAlpha(0), 0);
        sound.Play(SE.DungeonRestHealing);
        // The steps follow one another: 1.5 + 0.15 + 0.6 + 0.4 + 1.4 = 4.05 seconds, which must
        // stay under the 5 seconds after which the presenter shows the close button. The callback
        // swaps black for full colour while the flash is opaque, so the change itself is hidden.
        Tween.Sequence(this)
            .Append(figure.TweenAlpha(1, GATHER_SECONDS))
            .Append(flash.TweenAlpha(1, 0.15f))
            .AppendCallback(() =>
            {
                (figure.Color, gathering.IsActive, celebration.IsActive) = (Color.White, false, true);
                sound.Play(SE.LegendaryTreasureTaken);
            })
            .Append(flash.TweenAlpha(0, 0.6f))
            .Append(introduction.TweenAlpha(1, 0.4f))
            .Append(commentText.TweenText(master.ProfileComment.Replace('　', '\n'), 1.4f).Eased(Ease.Linear));
    }

    /// <summary>The camera is no child of this view, since it must not move or scale with the canvas.</summary>
    private void Film()
    {
        // Canvas units times the screen scale give real pixels, so the picture is as sharp as the
        // screen; fractions are cut off.
        var picture = new RenderTexture((int)(Canvas.ReferenceSize.X * Canvas.ScreenScale), (int)(Canvas.ReferenceSize.Y * Canvas.ScreenScale));
        // The shift makes a mask with a single bit set, so this camera draws the release layer
        // alone.
        var camera = new Camera
        {
            Target = picture,
            Layers = 1 << Home.RELEASE_LAYER,
            Clear = CameraClear.Color,
            FieldOfView = 22,
            Atmosphere = new Atmosphere { Sun = Vector3.Normalize(new(0.7f, 0.6f, -0.4f)) },
        };
        // Placed relative to RELEASE_X, so the framing holds if that position is changed.
        var stand = new SceneObject("ReleaseCamera", camera).At(Home.RELEASE_X + 13.6f, 3.1f, 0).Turned(pitch: 5, yaw: -90);
        figure.Texture = picture;
        // The stand is outside this view's tree and would outlive it, so its removal is tied to
        // the view. The camera goes before the texture that it draws into.
        Disposable.Combine(Disposable.Create(() => stand.Inactive().Destroy()), picture).AddTo(this);
    }
}
