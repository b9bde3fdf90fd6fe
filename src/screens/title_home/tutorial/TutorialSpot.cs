namespace Tavren.Screens.TitleHome;

/// <summary>Shades the screen but for one control of another screen, points at it, and takes the tap in its place.</summary>
public sealed class TutorialSpot(EventMessage message) : CanvasComponent
{
    private const float ARROW_SIZE = 104;

    public Button Button = null!;

    private CutOutMask mask = null!;
    private SceneObject pointer = null!;
    private SceneObject arrow = null!;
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
                        Kit.Icon(Icons.Pointer, ARROW_SIZE).With(new ArrowAnimation()).As(out spot.arrow),
                        Kit.Panel(Kit.Text(hint, Theme.Text.Heading)).Padded(Theme.Space.Margin, Theme.Space.Normal + 4).As(out spot.hint))
                    .Sized(ARROW_SIZE, ARROW_SIZE).As(out spot.pointer)),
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
        if (target is not null)
        {
            PlacePointer(hole);
        }
    }

    /// <summary>
    /// The arrow stands above the control or, where that would hide some text of the screen or leave it, below it. The hint lies beside
    /// the arrow, towards the middle of the screen if there is room, or else beside the control.
    /// </summary>
    private void PlacePointer(Box hole)
    {
        var isOnLeft = hole.At(Anchor.Center).X < 0;
        var words = ScreenText.Outside(Object).ToList();
        var screen = new Box(Vector2.Zero, Screen.Size);
        var places = (
            from isByArrow in new[] { true, false }
            from isAbove in new[] { true, false }
            from isOnRight in new[] { isOnLeft, !isOnLeft }
            select (isAbove, isOnRight, isByArrow)).ToList();
        if (!places.Exists(place => IsClearAt(place, hole, words, screen)))
        {
            // Failing every place, the first one is kept.
            IsClearAt(places[0], hole, words, screen);
        }
    }

    private bool IsClearAt((bool IsAbove, bool IsOnRight, bool IsByArrow) place, Box hole, List<Box> words, Box screen)
    {
        var (above, right) = (place.IsAbove ? 1 : -1, place.IsOnRight ? 1 : -1);
        pointer.Anchored(place.IsAbove ? Anchor.Top : Anchor.Bottom, 0, above * (ARROW_SIZE + 4));
        arrow.Transform.LocalScale = new Vector3(1, above, 1);
        var (across, along) = place.IsByArrow
            ? (ARROW_SIZE + Theme.Space.Normal, Theme.Space.Normal)
            : ((ARROW_SIZE + hole.Size.X) / 2 + Theme.Space.Normal, -above * (4 + (ARROW_SIZE + hole.Size.Y) / 2));
        hint.Anchored(place.IsOnRight ? Anchor.Left : Anchor.Right, right * across, along);
        var (arrowBox, hintBox) = (pointer.Rect.ScreenBox, hint.Rect.ScreenBox);
        return Within(arrowBox, screen) && Within(hintBox, screen) && !words.Exists(word => ScreenText.Overlap(word, arrowBox) || ScreenText.Overlap(word, hintBox));
    }

    private static bool Within(Box inner, Box outer) => inner.Intersect(outer) == inner;

    private static void Place(RectLayout rect, Box box) => (rect.AnchoredPosition, rect.SizeDelta) = (box.At(Anchor.Center), box.Size);
}
