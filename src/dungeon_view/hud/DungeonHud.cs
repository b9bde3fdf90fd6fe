/*
 * Builds the canvas that lies over the dungeon map and gives callers one object through which to
 * update it. Build has to run first, since it fills the fields; Introduce and Seat then supply the
 * floor and the party, and the Show and Update methods redraw from whatever they are passed, so
 * the state of the run is not kept here. The public buttons and dialogs are laid out here and left
 * for the caller to listen to and open. The curtain is active from the start with the floor's
 * title on it, until OpenCurtain fades it away.
 */
using Tavren.Battles;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>All that lies over the map: the party, its haul, the buttons, the dialogs and the curtain.</summary>
public sealed class DungeonHud : Component
{
    /// <summary>
    /// The number of panels is fixed: a smaller party leaves seats empty, and members past the
    /// third get no panel.
    /// </summary>
    private const int Seats = 3;
    private const float CurtainSeconds = 0.5f;

    /// <summary>How far right of the middle the hint stands, between the floor's name and the haul.</summary>
    private const float HintAside = 190;

    public Button retreatButton = null!;
    public Button lastBattleButton = null!;
    public Button returnToCurrentButton = null!;
    public RetreatDialog retreatConfirmDialog = null!;
    public ContinueDialog continueDialog = null!;
    public TreasureSelectPanel treasureSelectPanel = null!;
    public BattleLogDialog battleLogDialog = null!;

    /// <summary>Asks for the second tap while a destination is proposed, over the map's top edge, where it covers no checkpoint that a tap may take.</summary>
    public SceneObject departHint = null!;

    /// <summary>
    /// Holds occupied seats only, so UpdateStatusPanels never asks for the condition of an empty
    /// one.
    /// </summary>
    private readonly Dictionary<ICombatUnitConvertible, DungeonUnitStatusPanel> statusPanels = [];
    private Label floorText = null!;
    private Label levelText = null!;
    private TakenTreasure takenTreasureBronze = null!;
    private TakenTreasure takenTreasureSilver = null!;
    private TakenTreasure takenTreasureGold = null!;
    private SceneObject relicIconContainer = null!;
    private SceneObject statusContainer = null!;
    private SceneObject tutorialContainer = null!;
    private FadeGroup curtain = null!;
    private FloorTitle title = null!;

    /// <summary>
    /// The curtain comes last among the children so that it lies over the buttons and dialogs too;
    /// a new element belongs before it. The hint and the button back to the current place start
    /// inactive, and nothing in this class switches them on.
    /// </summary>
    public static SceneObject Build(out DungeonHud hud)
    {
        const float Margin = Theme.Space.Wide;
        hud = new DungeonHud();
        return new SceneObject(
            "Canvas",
            new Canvas(),
            hud,
            Kit.TitleBar(out hud.floorText, "").With(Kit.Text(out hud.levelText, "", Theme.Text.Outlined)),
            Kit.Row().Spaced(Theme.Space.Tight)
                .Anchored(Anchor.TopLeft, Theme.Space.Margin, -Theme.Size.TitleBar - Margin).As(out hud.relicIconContainer),
            Kit.Row(
                    TakenTreasure.Build(CrateRank.Bronze, out hud.takenTreasureBronze),
                    TakenTreasure.Build(CrateRank.Silver, out hud.takenTreasureSilver),
                    TakenTreasure.Build(CrateRank.Gold, out hud.takenTreasureGold))
                .Spaced(Theme.Space.Margin).Anchored(Anchor.TopRight, -Margin, -Theme.Space.Margin),
            Kit.Plate(Kit.Text("もう一度タップで出発", Theme.Text.Small).Tinted(Theme.Colors.Gold))
                .Anchored(Anchor.Top, HintAside, -Theme.Space.Margin).As(out hud.departHint).Inactive(),
            Kit.Row().Anchored(Anchor.BottomLeft, Margin, Margin).As(out hud.statusContainer),
            Kit.Row(
                    Kit.SmallButton("現在地へ", out hud.returnToCurrentButton).Inactive(),
                    Kit.SmallButton("バトルログ", out hud.lastBattleButton),
                    Kit.SecondaryButton("帰還する", out hud.retreatButton).Wide(260))
                .Anchored(Anchor.BottomRight, -Margin, Margin),
            Kit.Stack().Stretched().As(out hud.tutorialContainer),
            TreasureSelectPanel.Build(out hud.treasureSelectPanel),
            BattleLogDialog.Build(out hud.battleLogDialog),
            RetreatDialog.Build(out hud.retreatConfirmDialog),
            ContinueDialog.Build(out hud.continueDialog),
            Kit.Stack(new Image { Color = Theme.Colors.Ink }, FloorTitle.Build(out hud.title))
                .Stretched().As(out hud.curtain).Named("curtain"));
    }

    /// <summary>Names the floor, over the map and on the curtain that it is built behind.</summary>
    public void Introduce(IOptions floor, int level)
    {
        (floorText.Text, levelText.Text) = ($"{floor.FloorName} {floor.LocationName}", $"Lv.{level}");
        title.Show(floor);
    }

    /// <summary>
    /// Each call appends three more panels to the row, so one call per HUD is expected; later
    /// changes of health go through UpdateStatusPanels.
    /// </summary>
    public void Seat(IEnumerable<ICombatUnitConvertible> units, Func<ICombatUnitConvertible, UnitCondition> conditionOf)
    {
        // Copied once, because the lookup by seat below would otherwise walk the sequence again
        // for each seat.
        var party = units.ToList();
        for (var seat = 0; seat < Seats; seat++)
        {
            statusContainer.With(DungeonUnitStatusPanel.Build(out var panel));
            // Past the end of the party this yields null: with two members, seats 0 and 1 match
            // and seat 2 goes to Nobody.
            if (party.ElementAtOrDefault(seat) is { } unit)
            {
                panel.SetIcon(Sprite.At(unit.Define.IconForBattleStatusPanel!), unit.Define.UnitName);
                statusPanels[unit] = panel;
            }
            else
            {
                panel.Nobody();
            }
        }

        // Needed at the end, since Seat gives a new panel its icon and name but no health.
        UpdateStatusPanels(conditionOf);
    }

    public void UpdateStatusPanels(Func<ICombatUnitConvertible, UnitCondition> conditionOf)
    {
        foreach (var (unit, panel) in statusPanels)
        {
            panel.SetCondition(conditionOf(unit));
        }
    }

    /// <summary>
    /// Expects the whole haul and not just the new crates, because each counter is set to its full
    /// count. Bronze, Gold, Bronze gives 2, 0 and 1, and only a counter whose number rose plays its
    /// pop.
    /// </summary>
    public void ShowTakenTreasures(IReadOnlyList<CrateRank> ranks)
    {
        takenTreasureBronze.Count = ranks.Count(rank => rank == CrateRank.Bronze);
        takenTreasureSilver.Count = ranks.Count(rank => rank == CrateRank.Silver);
        takenTreasureGold.Count = ranks.Count(rank => rank == CrateRank.Gold);
    }

    /// <summary>A run only ever gains relics, so those already shown stay.</summary>
    public void ShowTakenRelics(IReadOnlyList<Relic> relics)
    {
        // The icons in the row tell how many relics are already shown: with two icons and three
        // relics, only the third is added. This needs the list to grow at its end, and the
        // container to hold nothing but relic icons.
        foreach (var relic in relics.Skip(relicIconContainer.Children.Count))
        {
            relicIconContainer.With(RelicIcon.Build(out var icon, size: 88));
            icon.SetRelic(relic);
        }
    }

    /// <summary>
    /// Build must have run, as the tutorial's spotlight fits itself to the rectangle of the retreat
    /// button.
    /// </summary>
    public DungeonTutorial AddTutorial() =>
        new Template(nameof(DungeonTutorial), () => DungeonTutorial.Build(retreatButton.Rect))
            .Instantiate<DungeonTutorial>(tutorialContainer);

    public async Task OpenCurtain()
    {
        await curtain.TweenAlpha(0, CurtainSeconds);
        // Switched off only after the fade. CloseCurtain does not switch the title on again, so a
        // later closing shows the plain dark curtain.
        curtain.Object.IsActive = title.Object.IsActive = false;
    }

    /// <summary>
    /// Starts from clear, whatever alpha the curtain was left with, and completes once it is
    /// opaque, so that a caller can await it before changing what lies behind.
    /// </summary>
    public async Task CloseCurtain()
    {
        (curtain.Alpha, curtain.Object.IsActive) = (0, true);
        await curtain.TweenAlpha(1, CurtainSeconds);
    }
}
