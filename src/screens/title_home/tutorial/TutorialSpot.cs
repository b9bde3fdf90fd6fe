namespace Tavren.Screens.TitleHome;

/// <summary>Shades the screen but for one control of another screen, points at it, and takes the tap in its place.</summary>
public sealed class TutorialSpot(EventMessage message) : CanvasComponent
{
    private const float ARROW_SIZE = 104;

    public Button Button = null!;

    private CutOutMask mask = null!;
    private SceneObject pointer = null!;
    private SceneObject hint = null!;

    /// <summary>What asks the control's screen to act.</summary>
    public EventMessage Message => message;

    /// <summary>Where on the screen the control is just now, if it is there at all.</summary>
    public Func<Box?>? Target { get; set; }

    public static SceneObject Build(out TutorialSpot spot, EventMessage message, string hint, Func<Box?>? target = null)
    {
        spot = new TutorialSpot(message) { Target = target };
        return Kit.Stack(
            spot,
            Kit.Spotlight(out spot.mask).With(
                Kit.Stack(
                        Kit.Icon(Icons.Pointer, ARROW_SIZE).With(new ArrowAnimation()),
                        Kit.Panel(Kit.Text(hint, Theme.Text.Heading)).Padded(Theme.Space.Margin, Theme.Space.Normal + 4).As(out spot.hint))
                    .Sized(ARROW_SIZE, ARROW_SIZE).Anchored(Anchor.Top, 0, ARROW_SIZE + 4).As(out spot.pointer)),
            Kit.Stack().Pressable(out spot.Button).Named($"{message}Button")).Stretched().Named($"{message}").Inactive();
    }

    public void Show()
    {
        Object.IsActive = true;
        Aim();
    }

    protected override void LateUpdate() => Aim();

    /// <summary>With nothing to point at, a tap anywhere moves on, so that the player is never locked out.</summary>
    private void Aim()
    {
        var target = UIController.instance.IsSettled ? Target?.Invoke() : null;
        var hole = target is { } box
            ? new Box(Rect.ScreenToLocal(box.Min), Rect.ScreenToLocal(box.Max)).Grow(new Vector2(Theme.Space.Tight))
            : new Box(Rect.Size, Rect.Size * 1.1f);
        Place(mask.Rect, hole);
        Place(Button.Rect, target is null ? Rect.Box : hole);
        pointer.IsActive = target is not null;

        // The hint lies towards the middle of the screen.
        var isOnLeft = hole.At(Anchor.Center).X < 0;
        hint.Anchored(isOnLeft ? Anchor.Left : Anchor.Right, (isOnLeft ? 1 : -1) * (ARROW_SIZE + Theme.Space.Normal), Theme.Space.Normal);
    }

    private static void Place(RectLayout rect, Box box) => (rect.AnchoredPosition, rect.SizeDelta) = (box.At(Anchor.Center), box.Size);
}
