/*
 * Builds the tweens that bring screens, curtains, buttons and modal panels in and out. An Init
 * method puts its target in the starting state at once, and the matching Animate method returns
 * the motion to the resting state, so Init has to run first. AnimateIn combines these pairs for a
 * whole screen, while Open and Close wrap the dialog steps in switching the panel's object on and
 * off.
 */
namespace Tavren.UI;

/// <summary>How screens, curtains and modal panels come and go. Each Init sets the state that its Animate starts from.</summary>
public static class UIAnimateUtil
{
    private const float SLIDE = 20;
    private const float SLIDE_SECONDS = 0.2f;
    private const float FADE_SECONDS = 0.3f;

    /// <summary>
    /// The offset here and the distance in AnimateTitle must cancel out: a title resting at x 100
    /// is put at 80 and slides back to 100. The home buttons mirror this from the right.
    /// </summary>
    public static void InitTitle(FadeGroup group, RectLayout rect) => InitSlide(group, rect, -SLIDE);

    public static Sequence AnimateTitle(FadeGroup group, RectLayout rect) => AnimateSlide(group, rect, SLIDE);

    public static void InitHomeButtons(FadeGroup group, RectLayout rect) => InitSlide(group, rect, SLIDE);

    public static Sequence AnimateHomeButtons(FadeGroup group, RectLayout rect) => AnimateSlide(group, rect, -SLIDE);

    public static void InitContent(FadeGroup group) => group.Alpha = 0;

    public static Tween AnimateContent(FadeGroup group) => group.TweenAlpha(1, FADE_SECONDS);

    public static void InitScreenCurtain(Image curtain) => (curtain.Color, curtain.Object.IsActive) = (Color.Black, true);

    /// <summary>
    /// Expects a curtain that is already active and dark, since it only fades from the present
    /// alpha. The object is switched off at the end, so the next use has to switch it on again.
    /// </summary>
    public static Tween AnimateScreenCurtain(Image curtain) =>
        curtain.TweenAlpha(0, FADE_SECONDS).OnComplete(() => curtain.Object.IsActive = false);

    /// <summary>
    /// Needs no Init: the callback makes the curtain clear and active when the sequence runs, just
    /// before the fade. The curtain stays active and opaque afterwards.
    /// </summary>
    public static Sequence AnimateCloseScreenCurtain(Image curtain) => Tween.Sequence(curtain)
        .AppendCallback(() => (curtain.Alpha, curtain.Object.IsActive) = (0, true))
        .Append(curtain.TweenAlpha(1, FADE_SECONDS));

    public static Task OpenScreenCurtain(Image curtain) => AnimateScreenCurtain(curtain).ToTask();

    public static Task CloseScreenCurtain(Image curtain) => AnimateCloseScreenCurtain(curtain).ToTask();

    /// <summary>A whole screen's entrance: the curtain lifts, and then title and content come in. More can be joined to it.</summary>
    public static Sequence AnimateIn(this ScreenFrameView view)
    {
        // All starting states are set before the sequence is built, so title and content are
        // already hidden while the curtain lifts.
        InitScreenCurtain(view.screenCurtain);
        InitTitle(view.titleGroup, view.titleRect);
        InitContent(view.contentGroup);
        // The curtain takes 0.3 seconds; then the title (0.2) and the content (0.3) start
        // together, which makes 0.6 in all.
        return Tween.Sequence(view)
            .Append(AnimateScreenCurtain(view.screenCurtain))
            .Append(AnimateTitle(view.titleGroup, view.titleRect))
            .Join(AnimateContent(view.contentGroup));
    }

    public static void InitArenaButtons(RectLayout rank, RectLayout free, RectLayout room) =>
        rank.Transform.LocalScale = free.Transform.LocalScale = room.Transform.LocalScale = Vector3.Zero;

    /// <summary>
    /// The delays stagger the buttons with some overlap: rank grows from 0.08 to 0.18 seconds, free
    /// from 0.12 to 0.22, and room from 0.16 to 0.26.
    /// </summary>
    public static Sequence AnimateArenaButtons(RectLayout rank, RectLayout free, RectLayout room) => Tween.Sequence()
        .Join(rank.Transform.TweenScale(1, 0.1f).Delayed(0.08f))
        .Join(free.Transform.TweenScale(1, 0.1f).Delayed(0.12f))
        .Join(room.Transform.TweenScale(1, 0.1f).Delayed(0.16f));

    // Dialogs open and close without motion, but each passes through these three, so that one change would give it to them all.
    public static void InitDialog(Image background, RectLayout panel)
    {
    }

    public static Sequence AnimateOpenDialog(Image background, RectLayout panel) => Tween.Sequence(panel);

    public static Sequence AnimateCloseDialog(Image background, RectLayout panel) => Tween.Sequence(panel);

    /// <summary>
    /// Does not call InitDialog; a caller that doesn't go through Open has to do so itself
    /// beforehand.
    /// </summary>
    public static Sequence AnimateOpen(this IModalOpenable modal) => AnimateOpenDialog(modal.BackgroundPanel, modal.ModalRect);

    public static Sequence AnimateClose(this IModalOpenable modal) => AnimateCloseDialog(modal.BackgroundPanel, modal.ModalRect);

    /// <summary>Shows a panel that a screen keeps of its own, outside the stack.</summary>
    public static Task Open<T>(T modal)
        where T : Component, IModalOpenable
    {
        InitDialog(modal.BackgroundPanel, modal.ModalRect);
        modal.Object.IsActive = true;
        return modal.AnimateOpen().ToTask();
    }

    public static async Task Close<T>(T modal)
        where T : Component, IModalOpenable
    {
        // The panel is switched off only after the closing sequence, so that any motion given to
        // it would be seen.
        await modal.AnimateClose();
        modal.Object.IsActive = false;
    }

    private static void InitSlide(FadeGroup group, RectLayout rect, float offset)
    {
        // The shift is relative to the present position, so a second Init without the slide in
        // between would move the resting place by another 20.
        group.Alpha = 0;
        rect.Transform.SetLocalX(rect.Transform.LocalPosition.X + offset);
    }

    private static Sequence AnimateSlide(FadeGroup group, RectLayout rect, float distance) =>
        Tween.Sequence(group).Append(group.TweenAlpha(1, SLIDE_SECONDS)).Join(rect.Transform.TweenLocalXBy(distance, SLIDE_SECONDS));
}
