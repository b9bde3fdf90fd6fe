namespace Tavren.Battles;

/// <summary>A unit, and the number of a turn in which it is expected to act.</summary>
public readonly record struct TurnUnit(int Turn, CombatUnit Unit)
{
    public static TurnUnit By(int turn, CombatUnit unit) => new(turn, unit);
}

/// <summary>
/// The order of the coming turns, as two lanes of icons that meet at the present one, and the count of turns that are left.
/// </summary>
public sealed class TurnNavigator(Func<TurnNavigatorUnitIcon> makeIcon) : Component
{
    private const int DisplayIcons = 5;
    private const float SlideDuration = 0.22f;

    private readonly List<TurnNavigatorUnitIcon> icons = [];
    private SceneObject iconsContainer = null!;
    private Label remainTurnText = null!;

    /// <summary>In order of creation.</summary>
    public IReadOnlyList<TurnNavigatorUnitIcon> Icons => icons;

    /// <param name="makeIcon">By default the icon with a lowered slot in the middle.</param>
    public static SceneObject Build(out TurnNavigator navigator, Func<TurnNavigatorUnitIcon>? makeIcon = null)
    {
        navigator = new TurnNavigator(makeIcon ?? TurnNavigatorIcon.Build);
        return Kit.Stack(
                navigator,
                Kit.Picture("Battle/turn_rail").Anchored(Anchor.Top),
                Kit.Stack().Anchored(Anchor.Top, 0, -76).As(out navigator.iconsContainer),
                Kit.Row(
                        Kit.Text("残り", Theme.Text.Small).Tinted(Theme.Colors.Gold),
                        Kit.Text(out navigator.remainTurnText, "", Theme.Text.Number))
                    .Centered().Spaced(Theme.Space.Tight).High(48).Anchored(Anchor.Top))
            .Named(nameof(TurnNavigator));
    }

    public void Init(int remainTurns) => remainTurnText.Text = $"{remainTurns}";

    /// <summary>Completes when the icons have settled. The forecast is endless, and only its beginning is read.</summary>
    public async Task Turn(IEnumerable<TurnUnit> turnUnits, int remainTurns)
    {
        Init(remainTurns);
        var coming = turnUnits.Take(DisplayIcons).ToList();
        var currentTurn = coming.Min(next => next.Turn);
        var wanted = coming.SelectMany(
            next => Enum.GetValues<TeamId>().Select(side => new TurnNavigatorUnitIcon.Kernel(side, next.Turn, next.Unit))).ToList();

        var olderTurn = icons.Count == 0 ? 0 : icons.Min(icon => icon.Value.Turn);
        var retired = icons.FindAll(icon => icon.Value.Turn == olderTurn || !wanted.Contains(icon.Value));
        icons.RemoveAll(retired.Contains);
        var frameouts = retired.Where(icon => icon.Value.Turn != olderTurn)
            .Select(icon => icon.Transform.TweenLocalY(icon.FrameoutY, SlideDuration).ToTask());

        foreach (var kernel in wanted.Except(icons.Select(icon => icon.Value)).ToList())
        {
            Enter(kernel, currentTurn);
        }

        var backToFront = retired.Concat(icons).OrderBy(icon => icon.Value.Turn).ThenBy(icon => icon.Value.SameTeamSide);
        foreach (var (index, icon) in backToFront.Index())
        {
            icon.Object.SiblingIndex = index;
        }

        await Task.WhenAll([.. frameouts, .. icons.Select(icon => PlaySlide(icon, currentTurn))]);
        retired.ForEach(icon => icon.Object.Destroy());
        icons.ForEach(icon => icon.Turn(currentTurn));
    }

    private static Task PlaySlide(TurnNavigatorUnitIcon icon, int currentTurn) =>
        icon.Rect.TweenAnchoredPosition(icon.IconPos(icon.Value.Side, icon.Value.Turn, currentTurn), SlideDuration).ToTask();

    private void Enter(TurnNavigatorUnitIcon.Kernel kernel, int currentTurn)
    {
        var icon = makeIcon();
        iconsContainer.With(icon);
        icon.Configure(kernel);
        icon.Rect.AnchoredPosition = icon.Frameout(icon.IconPos(kernel.Side, kernel.Turn, currentTurn));
        icon.Turn(currentTurn);
        icons.Add(icon);
    }
}
