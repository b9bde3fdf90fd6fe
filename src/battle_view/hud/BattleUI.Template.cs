/*
 * Builds the display's object tree and fills the fields that the rest of BattleUI works with.
 * Build creates the component first, then lets each child's builder write its handle into it
 * through out arguments. The fields are null until then, so a BattleUI has to come from Build and
 * not from its constructor alone. What is hidden or shown afterwards is decided by the component's
 * own methods.
 */
namespace Tavren.Battles;

// The parts of the display, from back to front.
public sealed partial class BattleUI
{
    /// <summary>Over the scene that the battle is loaded on.</summary>
    private const int SortingOrder = 1;

    public TeamStatusPanel blueTeamStatusPanel = null!;
    public TeamStatusPanel redTeamStatusPanel = null!;
    public TurnNavigator turnNavigator = null!;
    public BattleStartUI startUI = null!;
    public BattleMenu menu = null!;
    public ScreenCurtain curtain = null!;
    public SceneObject cutInArea = null!;

    private readonly FpsMeter fpsMeter = new();
    /// <summary>
    /// It must carry a BattleCamera, which Shake requires.
    /// </summary>
    private Camera mainCamera = null!;
    private SceneObject topBorder = null!;
    private SceneObject infoPanel = null!;
    private Label infoText = null!;
    /// <summary>
    /// Holds both toggles, so showControls can hide them together without touching the tappable
    /// overlay.
    /// </summary>
    private SceneObject controlsContainer = null!;
    private ToggleButton forwardButton = null!;
    private ToggleButton puaseButton = null!;
    /// <summary>
    /// Fills the display, so a tap on open ground pauses like the pause toggle; the controls and
    /// dialogs come later in Build and lie in front of it.
    /// </summary>
    private Button tappableOverlay = null!;
    private Label fpsText = null!;
    private TeamOwnerStatus blueTeamOwnerStatus = null!;
    private TeamOwnerStatus redTeamOwnerStatus = null!;
    private BattleEndUI endUI = null!;

    /// <summary>
    /// The camera needs its Effects set, because the end screen is built with them.
    /// </summary>
    public static SceneObject Build(Camera camera, out BattleUI battleUI)
    {
        var ui = battleUI = new BattleUI { mainCamera = camera };
        const float Edge = Theme.Space.Wide;
        const float Button = Theme.Size.RoundButton;
        // The order of the arguments is the drawing order, so moving one changes what covers what.
        // They are also evaluated before the SceneObject is constructed, so endUI and the toggles
        // exist by the time OnCreated and OnStarted use them.
        return new SceneObject(
            nameof(BattleUI),
            new Canvas { SortingOrder = SortingOrder },
            ui,
            ui.fpsMeter,
            FormationGrid(out ui.blueTeamFormationGrid),
            FormationGrid(out ui.redTeamFormationGrid),
            Kit.Picture("Battle/top_border").Spanning(Anchor.TopLeft, Anchor.TopRight).High(190).As(out ui.topBorder),
            Kit.Stack(Kit.Icon("Battle/pause_off", Button).Anchored(Anchor.TopRight, -Edge, -130))
                .Stretched().Pressable(out ui.tappableOverlay),
            TurnNavigator.Build(out ui.turnNavigator).Anchored(Anchor.Top),
            TeamOwnerStatus.Build(TeamId.Blue, out ui.blueTeamOwnerStatus),
            TeamOwnerStatus.Build(TeamId.Red, out ui.redTeamOwnerStatus),
            TeamStatusPanel.Build(TeamId.Blue, out ui.blueTeamStatusPanel),
            TeamStatusPanel.Build(TeamId.Red, out ui.redTeamStatusPanel),
            Kit.Row(ToggleButton.Build("Battle/forward", out ui.forwardButton), ToggleButton.Build("Battle/pause", out ui.puaseButton))
                .Anchored(Anchor.TopRight, -Edge - Button - Theme.Space.Normal, -130).As(out ui.controlsContainer),
            Kit.Text(out ui.fpsText, "", Theme.Text.Small).Anchored(Anchor.TopLeft, Edge, -130),
            Kit.Banner(out ui.infoText).Anchored(Anchor.Top, 0, -182).Inactive().As(out ui.infoPanel),
            Kit.Stack().Stretched().As(out ui.cutInArea),
            BattleStartUI.Build(camera, out ui.startUI),
            BattleEndUI.Build(camera.Effects!, out ui.endUI),
            BattleMenu.Build(out ui.menu),
            ScreenCurtain.Build(out ui.curtain));
    }
}
