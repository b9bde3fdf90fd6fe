using Tavren.Engine.Figures;
using static Tavren.Dungeons.CheckpointBody.State;

namespace Tavren.Dungeons;

/// <summary>The animator graph that all checkpoints share, with its parameters and the names of the parts that it moves.</summary>
internal static class CheckpointAnimation
{
    public const string Wakeup = "Wakeup";
    public const string Decide = "Decide";
    public const string OptionState = "OptionState";
    public const string IsOptions = "IsOptions";
    public const string IsChecked = "IsChecked";
    public const string IsReachable = "IsReachable";

    public const string Platform = "platform";
    public const string Symbol = "symbolContainer";
    public const string Beacon = "beacon";
    public const string Lamp = "lamp";

    /// <summary>The symbol's size and its hop above the platform at its largest, when it is the proposed destination.</summary>
    public const float LargestSymbol = 1.15f;
    public const float HighestHop = 0.14f;

    /// <summary>The size of the rings and the word at their smallest and at their largest, which also carry the word away from the place.</summary>
    public const float SmallestBeacon = 0.9f;
    public const float LargestBeacon = 1.15f;

    private static readonly Color Dimmed = Color.Hex(0x77789a);

    /// <summary>
    /// The symbol of a checkpoint that the party can no longer reach, a little smaller than the rest: any smaller, and an option in
    /// front of it, grown as it is proposed, would hide more than a quarter of it.
    /// </summary>
    private const float DimmedSymbol = 0.9f;

    /// <summary>Where the symbol goes to make room for the piece.</summary>
    private static readonly Vector3 Aside = new(1.05f, 0, 0.35f);

    /// <summary>Of the part's figure and of any figure on it, such as a symbol's glow.</summary>
    private static readonly AnimatedProperty<Color> Tint = new(
        part => part.Require<Figure>().Material.Color,
        (part, color) =>
        {
            foreach (var figure in part.SelfAndDescendants(includeInactive: true).Select(each => each.Get<Figure>()).OfType<Figure>())
            {
                figure.Material.Color = color;
            }
        },
        Color.Lerp);

    /// <summary>An even scale, at 0 of which the part is switched off.</summary>
    private static readonly AnimatedProperty<float> Size = new(
        part => part.Transform.LocalScale.X, (part, size) => part.Scaled(size).IsActive = size > 0, float.Lerp);

    public static AnimatorGraph Graph { get; } = new(
        [
            // Its length keeps the floor's name on the curtain long enough to read.
            Look(Ready, seconds: 0.9f, loops: false),
            Look(Standby),
            Look(Options, symbol: 1.08f, hop: 0.12f, beacon: 1),
            Look(Selected, seconds: 0.6f, symbol: LargestSymbol, hop: HighestHop, beacon: LargestBeacon),
            Look(Unselected, beacon: SmallestBeacon),
            Look(Deciding, seconds: 0.15f, loops: false),
            Look(Arrival, place: Aside),
            Look(Checked, symbol: 0, place: Aside, lamp: 1),
            Look(Unreachable, symbol: DimmedSymbol, tint: Dimmed),
        ],
        [
            Way(Ready, Checked, animator => animator.GetBool(IsChecked)) with { Trigger = Wakeup, AtEnd = true },
            Way(Ready, Standby) with { Trigger = Wakeup, AtEnd = true },
            .. Ways([Standby, Arrival, Unreachable], Checked, animator => animator.GetBool(IsChecked)),
            Way(Standby, Unreachable, animator => !animator.GetBool(IsReachable)),
            Way(Standby, Options, animator => animator.GetBool(IsOptions)),
            .. Ways([Selected, Unselected], Options, animator => Is(animator, CheckpointBody.OptionState.None)),
            .. Ways([Options, Unselected], Selected, animator => Is(animator, CheckpointBody.OptionState.Selected)),
            .. Ways([Options, Selected], Unselected, animator => Is(animator, CheckpointBody.OptionState.Unselected)),
            .. Ways([Standby, Options, Selected, Unselected], Deciding).Select(way => way with { Trigger = Decide }),
            Way(Deciding, Arrival, animator => Is(animator, CheckpointBody.OptionState.Selected)) with { AtEnd = true, FadeSeconds = 0.5f },
            Way(Deciding, Standby) with { AtEnd = true },
        ]);

    private static bool Is(Animator animator, CheckpointBody.OptionState option) => animator.GetInt(OptionState) == (int)option;

    private static AnimatorTransition Way(CheckpointBody.State from, CheckpointBody.State to, Func<Animator, bool>? when = null) =>
        new($"{from}", $"{to}") { When = when, FadeSeconds = to is Checked or Unreachable ? 0.4f : 0.15f };

    private static IEnumerable<AnimatorTransition> Ways(
        CheckpointBody.State[] from, CheckpointBody.State to, Func<Animator, bool>? when = null) =>
        from.Select(state => Way(state, to, when));

    private static AnimatorState Look(
        CheckpointBody.State state,
        float seconds = 1.1f,
        bool loops = true,
        float symbol = 1,
        float hop = 0,
        float beacon = 0,
        float lamp = 0,
        Vector3 place = default,
        Color? tint = null) =>
        new($"{state}", new PropertyClip(seconds, loops)
            .Key(Symbol, Size, (0, symbol))
            .Key(Symbol, AnimatedProperty.LocalPosition, (0, place), (seconds / 2, place + Vector3.UnitY * hop), (seconds, place))
            .Key(Symbol, Tint, (0, tint ?? Color.White))
            .Key(Platform, Tint, (0, tint ?? Color.White))
            .Key(Beacon, Size, (0, beacon))
            .Key(Lamp, Size, (0, lamp)));
}
