/*
 * Plays the captioned banner from one animator clip instead of tweens. Build assembles the tree
 * and names its nodes, Clip moves those nodes by path, and Graph runs the clip once per trigger
 * and returns to rest. Play mirrors the banner for its side, fires the trigger and waits until the
 * clip's state is left, after which CutInDefinition destroys the object.
 */
namespace Tavren.Battles;

/// <summary>A slanting band that tears open across the screen, with the character bursting out of it beside the skill's name.</summary>
public sealed class CutIn2 : CutInPlayer
{
    private const string Rest = "CutIN_Idle";
    private const string Tap = nameof(Tap);
    private const float Seconds = 1.5f;
    /// <summary>
    /// The closing takes the last 0.16 s, from 1.34 to 1.5, and the shade, band and flash all turn
    /// at this moment.
    /// </summary>
    private const float Closing = Seconds - 0.16f;
    private const float BandHeight = 500;
    private const float BandWidth = 3000;

    /// <summary>
    /// The rest state has no clip, and the clip's state returns to it by itself at the end. Neither
    /// transition blends, so the first keys are not softened by a fade.
    /// </summary>
    private static readonly AnimatorGraph Graph = new(
        [new(Rest), new("CutIN", Clip())],
        [new(Rest, "CutIN") { Trigger = Tap, FadeSeconds = 0 }, new("CutIN", Rest) { AtEnd = true, FadeSeconds = 0 }]);

    private readonly Animator animator = new(Graph);
    private SceneObject telop = null!;

    /// <summary>
    /// The names given here are the paths that Clip keys, such as band/window/hero, so renaming or
    /// re-nesting a node means changing both. The caption must not be null; CutInDefinition picks
    /// this banner only when there is one. The band is built at scale 0 and stays unseen until the
    /// clip opens it.
    /// </summary>
    public static SceneObject Build(CutInDefinition definition)
    {
        var cutIn = new CutIn2();
        var caption =
            Theme.Text.Display with { Size = 124, FillBottom = definition.Accent, OutlineColor = Theme.Colors.Ink, OutlineWidth = 0.08f };
        return Kit.Stack(
            cutIn,
            cutIn.animator,
            new SceneObject("shade", new Image { Color = Theme.Colors.Shade.WithAlpha(0), TakesPointer = false }).Stretched(),
            Kit.Stack(
                    Kit.Picture("Battle/cutin_band").Tinted(definition.Color).Stretched(),
                    Kit.Stack(
                        Kit.Icon("Battle/rays", 1900).Tinted(definition.Accent.WithAlpha(0.5f)).Glowing().At(-420, 0, 0).Named("rays"),
                        Streams(definition)).Clipped().Stretched().Named("light"),
                    Kit.Picture("Battle/cutin_edge").Anchored(Anchor.Top, 0, 14).Wide(BandWidth),
                    Kit.Stack(Kit.Icon(definition.Picture).Sized(BandWidth, definition.Height).Anchored(Anchor.Bottom).Named("hero"))
                        .Clipped().Stretched(new Edges(0, -BandHeight, 0, 0)).Named("window"),
                    Kit.Picture("Battle/cutin_edge").Anchored(Anchor.Bottom, 0, -14).Wide(BandWidth),
                    Kit.Column(
                            Kit.Text(definition.Line, Theme.Text.Outlined with { Size = 42 }).Aligned(Align.Center),
                            Kit.Text(definition.Caption!, caption).Aligned(Align.Center),
                            Kit.Divider())
                        .Spaced(0).Wide(860).As(out cutIn.telop).Named("telop"),
                    new SceneObject("flash", new Image { TakesPointer = false }).Stretched())
                .Sized(BandWidth, BandHeight).At(0, -50, 0).Turned(roll: 5).Scaled(0).Named("band")).Stretched();
    }

    public override async Task Play(bool inversion)
    {
        var side = inversion ? TeamId.Red : TeamId.Blue;
        Object.Facing(side);
        // Facing the words a second time undoes the mirroring they inherit from the whole banner,
        // so they stay readable on either side.
        telop.Facing(side);
        animator.SetTrigger(Tap);
        // The trigger makes the animator leave the rest state first, so that exit is passed over
        // and the end of the clip completes the wait.
        await animator.StateExited.FirstAsync(state => state != Rest, DestroyToken);
    }

    private static SceneObject Streams(CutInDefinition definition)
    {
        var streaks = new Emitter
        {
            Sprite = "Particle/needle",
            Rate = 46,
            Prewarm = true,
            Shape = EmitterShape.Box,
            At = new(12, 0, 0),
            Area = new(2, 2.5f, 0),
            Direction = -Vector3.UnitX,
            Speed = new(36, 60),
            Facing = ParticleFacing.Velocity,
            Life = 0.7f,
            Size = new(0.06f, 0.18f),
            Aspect = 40,
            Color = definition.Accent.WithAlpha(0.6f),
            Glow = 1,
        };
        // The motifs keep the streaks' box, direction and prewarming. They are slower but live
        // longer, so they cover a like distance: 7 to 14 for 3 s is 21 to 42, against 36 to 60 for
        // 0.7 s, about 25 to 42.
        var motifs = streaks with
        {
            Sprite = definition.Motif,
            Rate = 15,
            Speed = new(7, 14),
            Facing = ParticleFacing.Camera,
            Life = 3,
            Size = new(0.35f, 0.95f),
            Aspect = 1,
            Roll = new(-30, 30),
            Spin = new(-60, 60),
            Color = definition.Accent,
            Glow = 0,
        };
        return new SceneObject(
            "streams", new ParticleSystem(new() { Emitters = [streaks, motifs] }), new ParticleGraphic { TakesPointer = false });
    }

    // The picture and the words wait off screen until the band is open, so that each is rasterised at one size only.
    private static PropertyClip Clip() => new PropertyClip(Seconds)
        .Key("shade", CanvasProperty.Alpha, (0, 0), (0.12f, 0.55f), (Closing, 0.55f), (Seconds, 0))
        .Key(
            "band",
            AnimatedProperty.LocalScale,
            (0, new(1, 0.02f, 1)), (0.16f, Vector3.One, Ease.OutBack), (Closing, Vector3.One), (Seconds, new(1, 0, 1), Ease.InCubic))
        .Key("band/flash", CanvasProperty.Alpha, (0.06f, 1), (0.26f, 0), (Closing, 0), (Seconds, 1))
        .Key("band/light/rays", CanvasProperty.Angle, (0, 0), (Seconds, 24, Ease.Linear))
        .Key(
            "band/window/hero",
            CanvasProperty.AnchoredPosition,
            (0.17f, new(-2200, 0)), (0.42f, new(-480, 0), Ease.OutExpo), (Seconds, new(-400, 0), Ease.Linear))
        .Key(
            "band/telop",
            CanvasProperty.AnchoredPosition,
            (0.24f, new(1900, 0)), (0.5f, new(470, 0), Ease.OutExpo), (Seconds, new(420, 0), Ease.Linear));
}
