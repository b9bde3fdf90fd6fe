/*
 * Assembles the slideshow's backgrounds under one root object that carries their manager. For each
 * type, Build asks Of for the stage and the screen, and CastOf for the figures, and joins them in
 * a stack with a SlideBackdrop, which shows the stage and the figures whenever the stack is
 * enabled. It then hands the stack to the manager, which has to happen before the manager starts
 * and gathers what it was given.
 */
using static Tavren.Prototypes.MockScreens;
using static Tavren.Prototypes.TutorialMockBgType;

namespace Tavren.Prototypes;

/// <summary>The 24 backgrounds, in the order of their type: each a stage and the screen drawn over it.</summary>
public static class TutorialMockBackgrounds
{
    /// <summary>
    /// Backgrounds that name the same stage share one object, since SlideStages keeps what it has
    /// built by this string.
    /// </summary>
    private const string HOME = "stages/home";
    private const string ARENA = "stages/arena";
    private const string FLOOR = "stages/forest_map";

    /// <summary>Where a departure screen's party stands: the first floor's battle ground.</summary>
    private const string PARTY_GROUND = "stages/forest_battle";

    /// <summary>
    /// Goes through every value of the enum, so a new type needs an arm in Of and a case in the
    /// manager's Place, or this throws.
    /// </summary>
    public static SceneObject Build(TutorialMockBgManager manager, SlideStages stages)
    {
        // The manager is a component of the root, and the stacks become the root's children,
        // because HideAllBg switches off the manager's own children.
        var root = new SceneObject("BackgroundManager", manager).Stretched();
        foreach (var bg in Enum.GetValues<TutorialMockBgType>())
        {
            var (stage, screen) = Of(bg);
            // Each background gets its own SlideBackdrop, and so its own figures, even where the
            // stage is shared.
            var shown = Kit.Stack(new SlideBackdrop(stages, stage, CastOf(bg)), screen).Stretched().Named($"{bg}");
            shown.SetParent(root);
            manager.Place(bg, shown);
        }

        return root;
    }

    /// <summary>
    /// A null stage leaves the camera on its own colour, and a null screen shows the stage with
    /// nothing over it. Screens are built anew for each type, so the before and after versions
    /// share no objects.
    /// </summary>
    private static (string? Stage, SceneObject? Screen) Of(TutorialMockBgType bg) => bg switch
    {
        BlackBg => (null, Night()),
        OpeningBg => ("stages/title", new SceneObject("Shade", new Image { Color = Theme.Colors.Shade.WithAlpha(0.4f) }).Stretched()),
        GuildBg => ("stages/shop", null),
        FirstCharaGetBg => (HOME, null),
        HomeBg => (HOME, Home()),
        DungeonBg => (FLOOR, FloorSelect()),
        DungeonFloorBg => (FLOOR, Kit.Banner(out _, "第1層　こもれびの遺跡").Anchored(Anchor.Top, 0, -120)),
        ReadyToExploreBeforeBg => (PARTY_GROUND, Exploration(member: null)),
        ReadyToExploreFormationBeforeBg => (HOME, Formation("編成", member: null)),
        CharacterSelectBg => (null, Kit.Stack(Night(), CharacterSelect()).Stretched()),
        ReadyToExploreFormationAfterBg => (HOME, Formation("編成", COMPANION)),
        ReadyToExploreAfterBg => (PARTY_GROUND, Exploration(COMPANION)),
        DungeonMapBeforeBg => (FLOOR, Kit.Plate(Kit.Text("宝箱 x0", Theme.Text.Small)).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin)),
        DungeonBattleBg => ("stages/forest_battle", Victory("戦闘開始！")),
        DungeonResultBg => ("stages/treasure_room", Screen("探索の成果")),
        DungeonMapAfterBg => (FLOOR, Kit.Plate(Kit.Text("宝箱 x2", Theme.Text.Small)).Anchored(Anchor.TopRight, -Theme.Space.Margin, -Theme.Space.Margin)),
        ViewArenaBg => (ARENA, null),
        ArenaBg => (ARENA, ArenaTop()),
        ReadyToMatchBeforeBg => (ARENA, Match(member: null)),
        ReadyToMatchFormationBeforeBg => (ARENA, Formation("アリーナ編成", member: null)),
        ReadyToMatchFormationAfterBg => (ARENA, Formation("アリーナ編成", COMPANION)),
        ReadyToMatchAfterBg => (ARENA, Match(COMPANION)),
        ArenaBattleBg => (ARENA, Victory("試合開始！")),
        ArenaResultBg => (ARENA, Screen("対戦結果", Kit.Panel(Kit.Heading("ランクポイント"), Kit.Text("1000 → 1025", Theme.Text.Display))
            .Spaced(Theme.Space.Normal).Anchored(Anchor.Center, 0, 60))),
        _ => throw new ArgumentOutOfRangeException(nameof(bg)),
    };

    /// <summary>
    /// Unlike Of, this falls back to an empty cast, so a type left out here simply has nobody on
    /// its stage. The two dungeon maps tell a story between them: before, the companion waits at
    /// Start and a mob at Battle; after, the companion stands at Battle and the mob is gone.
    /// </summary>
    private static (string Figure, Vector3 At)[] CastOf(TutorialMockBgType bg) => bg switch
    {
        DungeonBattleBg => [(COMPANION, new(-1.6f, 0, 0)), ("180001", new(0.9f, 0, -0.6f)), ("180003", new(2.2f, 0, 0.5f))],
        ArenaBattleBg => [(COMPANION, new(-1.6f, 0, 0)), ("110003", new(1.6f, 0, 0))],
        ReadyToExploreAfterBg or ReadyToMatchAfterBg => [(COMPANION, PartyStands)],
        HomeBg => [(COMPANION, Vector3.Zero)],
        DungeonMapBeforeBg => [.. Trail, (COMPANION, Start + Standing), ("dungeon/mob", Battle + Standing), ("dungeon/treasure", Treasure + Standing)],
        DungeonMapAfterBg => [.. Trail, (COMPANION, Battle + Standing), ("dungeon/treasure", Treasure + Standing)],
        _ => [],
    };

    // Left of the screen's middle, clear of the place's panel on the right.
    private static readonly Vector3 PartyStands = new(-2.2f, 0, 0);

    // Three checkpoints of the first floor's map: where the party starts, its first battle, and a treasure beyond.
    private static readonly Vector3 Start = new(5.5f, 0, 0.5f);
    private static readonly Vector3 Battle = new(8.8f, 0, 2.2f);
    private static readonly Vector3 Treasure = new(11, 0, -1.4f);
    /// <summary>
    /// Lifts a figure above the platform under it: the companion at Start stands at (5.5, 0.25,
    /// 0.5), while the platform lies at height 0.
    /// </summary>
    private static readonly Vector3 Standing = new(0, 0.25f, 0);

    /// <summary>
    /// The platforms alone, at ground height, the same for both maps; whoever stands on them is
    /// added by CastOf.
    /// </summary>
    private static (string Figure, Vector3 At)[] Trail => [("dungeon/platform", Start), ("dungeon/platform_mob", Battle), ("dungeon/platform_treasure", Treasure)];

    /// <summary>
    /// Fills the screen by itself, for backgrounds that have no stage behind them.
    /// </summary>
    private static SceneObject Night() =>
        Kit.Stack(new Image { Color = Theme.Colors.Ink }, Kit.Backdrop(), ParticleSystem.OnCanvas("ui/star_dust").Object).Stretched();

    /// <summary>
    /// The member changes only the strip of faces and the power. The companion standing on the
    /// ground comes from CastOf, so the two have to be kept in step.
    /// </summary>
    private static SceneObject Exploration(string? member) =>
        Departure("出発の準備", "第1層　こもれびの遺跡", "森にのまれた古い天文台。\nはぐれものたちが、すみついている。", "Dungeon/road_forest", "出発する", member);

    /// <summary>
    /// The arena's counterpart of Exploration, with the same split between the strip here and the
    /// figure in CastOf.
    /// </summary>
    private static SceneObject Match(string? member) =>
        Departure("対戦の準備", "フリーマッチ", "ランクの変わらない練習試合。\nお相手は、ふくろう商店の常連さん。", "arena/noon", "挑戦する", member);
}
