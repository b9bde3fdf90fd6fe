/*
 * Shows a skill's banner as one tween sequence over two images: a tinted band and a picture that
 * Build leaves fully transparent. Build stores both in the component that it puts in the stack,
 * and Play animates them, its task ending with the sequence.
 */
namespace Tavren.Battles;

/// <summary>A band that slides in from the side, and a picture that drifts across it.</summary>
public sealed class CutIn : CutInPlayer
{
    private const float BandHeight = 520;

    private Image background = null!;
    private Image foreground = null!;

    public static SceneObject Build(CutInDefinition definition)
    {
        var cutIn = new CutIn();
        return Kit.Stack(
            cutIn,
            Kit.Picture(out cutIn.background, "Battle/cutin_band")
                .Tinted(definition.Color).Spanning(Anchor.Left, Anchor.Right).High(BandHeight),
            Kit.Icon(out cutIn.foreground, definition.Picture)
                .Sized(BandHeight * 2, BandHeight).Tinted(Color.White.WithAlpha(0))).Stretched();
    }

    public override Task Play(bool inversion)
    {
        Object.Facing(inversion ? TeamId.Red : TeamId.Blue);
        background.Transform.SetLocalX(background.Rect.Size.X);
        // The picture drifts for 1.2 s and its fade-out is inserted at 1 s for 0.2 s, so both end
        // together.
        return Tween.Sequence(this)
            .Append(background.Transform.TweenLocalX(0, 0.16f))
            .Join(foreground.TweenAlpha(1, 0.1f))
            .Join(foreground.Transform.TweenLocalXBy(100, 1.2f))
            .Insert(1, foreground.TweenAlpha(0, 0.2f))
            .ToTask();
    }
}
