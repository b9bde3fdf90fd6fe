/*
 * Runs the opening of a battle as one awaited script. Build makes the tree with empty card places;
 * the two sides' parameters, and the backdrop camera if there is one, must be set before the
 * component starts and Play runs. Play fills the places, slides the sides in with the VS, holds,
 * slides them out, tilts the cameras to the field, shows the start call and destroys the object.
 * WarmUpPictures builds separate copies, leaving Play's own pictures untouched.
 */
namespace Tavren.Battles;

/// <summary>The opening: the two sides face each other against the sky, and the camera drops to the field. It plays once.</summary>
public sealed class BattleStartUI(Camera battleCamera) : Component
{
    private const string Standby = nameof(Standby);
    private const string Idle = nameof(Idle);
    private const float SkywardPitch = -10;
    private const float BackdropSkywardPitch = -20;
    private const float FieldPitch = 10;
    private const float OffScreen = 1700;

    /// <summary>
    /// Standby holds the sides off screen, and Idle has no clip, so they stay where the slide in
    /// left them. In and Out start on a trigger but pass on by themselves when their slide ends, so
    /// waiting for Idle or Standby means waiting for the slide.
    /// </summary>
    private static readonly AnimatorGraph Graph = new(
        [
            new(Standby, Slide(0, OffScreen, OffScreen, Ease.Linear)),
            new("In", Slide(0.4f, OffScreen, 0, Ease.OutExpo)),
            new(Idle),
            new("Out", Slide(0.4f, 0, OffScreen, Ease.InCubic)),
        ],
        [
            new(Standby, "In") { Trigger = "In", FadeSeconds = 0 },
            new("In", Idle) { AtEnd = true, FadeSeconds = 0 },
            new(Idle, "Out") { Trigger = "Out", FadeSeconds = 0 },
            new("Out", Standby) { AtEnd = true, FadeSeconds = 0 },
        ]);

    public BattlePartyInfoParams blueParams = null!;
    public BattlePartyInfoParams redParams = null!;

    /// <summary>The backdrop's own camera, when the backdrop has one that the opening tilts.</summary>
    public Camera? bgCamera;

    private readonly Animator battleInfoAnimator = new(Graph);
    private FadeGroup battleInfo = null!;
    private FadeGroup startCallImage = null!;
    private BattleVSPlayer vsPlayer = null!;
    private SceneObject blue = null!;
    private SceneObject red = null!;

    public static SceneObject Build(Camera camera, out BattleStartUI ui)
    {
        ui = new BattleStartUI(camera);
        return Kit.Stack(
            ui,
            Kit.Stack(
                ui.battleInfoAnimator,
                Kit.Backdrop(),
                Side(TeamId.Blue, out ui.blue),
                Side(TeamId.Red, out ui.red)).Stretched().As(out ui.battleInfo),
            BattleVSPlayer.Build(out ui.vsPlayer),
            Proclamation.Build("BATTLE START", Theme.Text.Display with { Size = 140 }, Theme.Colors.Gold, out ui.startCallImage).Inactive())
            .Stretched().Named(nameof(BattleStartUI));
    }

    public async Task Play()
    {
        blue.With(BattlePartyInfo.Build(blueParams, out var blueCard));
        red.With(BattlePartyInfo.Build(redParams, out var redCard));
        (blueCard.Alpha, redCard.Alpha) = (0, 0);
        // The cards fade in while their sides still stand off screen, so the slide brings in
        // finished cards.
        await Tween.Sequence(this).Append(blueCard.TweenAlpha(1, 0.1f)).Join(redCard.TweenAlpha(1, 0.1f));
        await Task.WhenAll(battleInfoAnimator.Reach(Idle, trigger: "In"), vsPlayer.FadeIn());
        await Wait.Seconds(3, DestroyToken);
        // The slide takes 0.4 s and the fade 0.5 s; waiting for all three lets the backdrop clear
        // fully before it is switched off.
        await Task.WhenAll(battleInfoAnimator.Reach(Standby, trigger: "Out"), battleInfo.TweenAlpha(0, 0.5f).ToTask(), vsPlayer.FadeOut());
        battleInfo.Object.IsActive = false;
        await Task.WhenAll(ToField(battleCamera), bgCamera is null ? Task.CompletedTask : ToField(bgCamera));

        var call = startCallImage.Object.Scaled(1.6f);
        (startCallImage.Alpha, call.IsActive) = (0, true);
        await Tween.Sequence(this).Append(startCallImage.TweenAlpha(1, 0.1f)).Join(call.Transform.TweenScale(1, 0.1f));
        await Wait.Seconds(2, DestroyToken);

        // Drawn out sideways as it fades, it reads as a blur.
        await Tween.Sequence(this)
            .Append(startCallImage.TweenAlpha(0, 0.5f)).Join(call.Transform.TweenScale(new Vector3(2.2f, 0.15f, 1), 0.5f));
        Object.Destroy();
    }

    /// <summary>The cards and the marks of the opening, to be shown once behind the curtain: their first drawing is slow.</summary>
    public SceneObject[] WarmUpPictures() =>
    [
        BattlePartyInfo.Build(blueParams, out _), BattlePartyInfo.Build(redParams, out _),
        Kit.Picture("Battle/versus_band"), Kit.Picture("Battle/versus"), Kit.Icon("Battle/rays", 900), Kit.Picture("Battle/proclamation"),
    ];

    protected override void OnStarted()
    {
        // Both cameras start tilted at the sky by different angles, and ToField later brings both
        // to the same pitch of 10.
        battleCamera.Object.Turned(pitch: SkywardPitch);
        bgCamera?.Object.Turned(pitch: BackdropSkywardPitch);
    }

    private static Task ToField(Camera camera) => camera.Transform.TweenLocalRotation(new(FieldPitch, 0, 0), 0.42f).ToTask();

    /// <summary>
    /// The side is named after its team, which is the path that Slide keys. The inner stack is left
    /// empty for the card that Play adds.
    /// </summary>
    private static SceneObject Side(TeamId team, out SceneObject cardPlace) =>
        Kit.Stack(
                Kit.Picture("Battle/versus_band")
                    .Tinted(team.ToColor()).Sized(1700, 620).At(-team.ToSign() * 790, 0, 0).Turned(roll: team.IsLeft() ? 0 : 180),
                Kit.Stack().At(-team.ToSign() * 560, 0, 0).As(out cardPlace))
            .Named($"{team}");

    /// <summary>
    /// Blue takes the negated offsets and Red the plain ones, so they move as mirror images.
    /// Sliding from 1700 to 0 takes Blue from (-1700, 60) to (0, 60) and Red from (1700, -60) to
    /// (0, -60).
    /// </summary>
    private static PropertyClip Slide(float seconds, float from, float to, Ease ease) => new PropertyClip(seconds)
        .Key(nameof(TeamId.Blue), CanvasProperty.AnchoredPosition, (0, new(-from, 60)), (seconds, new(-to, 60), ease))
        .Key(nameof(TeamId.Red), CanvasProperty.AnchoredPosition, (0, new(from, -60)), (seconds, new(to, -60), ease));
}
