/*
 * Covers its parent with one image and moves through four states, from which the image's alpha and
 * activity follow. Open and Close start a timed change in Fade, while JustOpen and JustClose go
 * straight to an end state. Both routes pass through Set, which kills the running fade before it
 * changes anything.
 */
using Tavren.UI;

namespace Tavren.Battles;

/// <summary>Something that hides a scene while it is built or torn down.</summary>
public interface IScreenCurtain
{
    Task Open();

    Task Close();
}

/// <summary>A full-screen cover. A fade that another call interrupts ends as cancelled.</summary>
public sealed class ScreenCurtain : Component, IScreenCurtain
{
    private const float FadeSeconds = 0.5f;

    private readonly Image image = new() { Color = Theme.Colors.Ink };
    private Tween? fade;

    public enum State
    {
        Open,
        Opening,
        Closed,
        Closing,
    }

    public State Current { get; private set; }

    /// <summary>A curtain over its whole parent.</summary>
    public static SceneObject Build(out ScreenCurtain curtain, bool defaultIsOpen = false)
    {
        curtain = new ScreenCurtain();
        var root = Kit.Stack(curtain, new SceneObject("image", curtain.image).Stretched()).Stretched().Named("curtain");
        curtain.Set(defaultIsOpen ? State.Open : State.Closed);
        return root;
    }

    public Task Open() => Current is State.Open or State.Opening ? Task.CompletedTask : Fade(State.Opening, State.Open);

    public Task Close() => Current is State.Closed or State.Closing ? Task.CompletedTask : Fade(State.Closing, State.Closed);

    public void JustOpen() => Set(State.Open);

    public void JustClose() => Set(State.Closed);

    private Task Fade(State through, State end)
    {
        // Set must come first, because the target is worked out from the alpha it leaves: opening
        // starts at 1 and fades to 0, closing starts at 0 and fades to 1.
        Set(through);
        fade = image.TweenAlpha(1 - image.Alpha, FadeSeconds).OnComplete(() => Set(end));
        return fade.ToTask();
    }

    private void Set(State state)
    {
        fade?.Kill();
        Current = state;
        image.Alpha = state is State.Closed or State.Opening ? 1 : 0;
        // The image stays active through both fades and goes off only in the Open state.
        image.Object.IsActive = state != State.Open;
    }
}
