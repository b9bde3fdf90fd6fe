using Tavren.Battles;
using Tavren.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Arena;

/// <summary>
/// A battle stepped through by hand: each unit in turn is offered its castable skills, a skip, and refills, with no turn order, no
/// decision and no turn limit. The viewer plays the chosen skills itself, as the battle's facilitator.
/// </summary>
public sealed partial class BattleViewer : BattleStage
{
    public const string SCENE = "BattleViewer";

    private const int SPRefill = 100;
    private const int HPRefill = 1000;
    private const float PauseAfterTurnSeconds = 0.1f;

    // The battle's opening turns the camera to the sky; the viewer skips the opening and drops it to the field as the opening does.
    private const float FieldPitch = 10;
    private const float DropSeconds = 0.42f;

    public IBattleMatchSource? battleMatchSource;
    public SceneObject actionSelectorActions = null!;
    public Button exitButton = null!;
    public Button cameraResetButton = null!;
    public bool isExitable;
    public bool isBackable;
    public Button backButton = null!;
    public Slider timeScaleSlider = null!;
    public Button timeScaleResetButton = null!;
    public Label timeScaleText = null!;
    public Image dragSurface = null!;
    public PinchHandler pinchHandler = null!;

    private readonly ReactiveProperty<CombatUnit?> standaloneUnit = new();
    private readonly List<(Button Button, ICastableSkill Skill, CombatUnit Unit)> skillButtons = [];

    public BattleCamera BattleCamera => battleCamera;

    /// <summary>While it holds a unit, every other unit's turn passes at once.</summary>
    public ReadOnlyReactiveProperty<CombatUnit?> StandaloneUnit => standaloneUnit;

    /// <summary>The unit whose turn is being played by hand, if any.</summary>
    public CombatUnit? CurrentUnit { get; private set; }

    /// <summary>Ends when the stepping fails; it runs for as long as the viewer lives otherwise.</summary>
    public Task Stepping { get; private set; } = Task.CompletedTask;

    public Observable<Unit> OnBackAsObservable() => backButton.Clicks;

    public CombatUnitBody? FindBy(Guid unitId) => UnitBodies.SingleOrDefault(body => body.Unit.Id == unitId);

    /// <summary>With no enchantment that changes skill costs, this raises the unit's skill points by the refill.</summary>
    public static void ChargeSP(CombatUnit unit) => unit.PaySPCost(-SPRefill);

    protected override void OnStarted()
    {
        // The pinch handler takes the wheel as its second finger, so the wheel is not listened to as well.
        battleCamera.ConfigCamera(
            OnDraggingAsObservable(), Observable.Never<float>(), pinchHandler.PinchedAsObservable(), cameraResetButton.Clicks);
        battleController.BattleCamera = battleCamera;

        timeScaleSlider.Values.Subscribe(speed =>
        {
            Time.Scale = speed;
            timeScaleText.Text = $"x{speed:N2}";
        }).AddTo(this);
        timeScaleResetButton.Clicks.Subscribe(_ => timeScaleSlider.Value = 1).AddTo(this);

        (exitButton.Object.IsActive, backButton.Object.IsActive) = (isExitable, isBackable);
        exitButton.Clicks.Merge(backButton.Clicks).Subscribe(_ => Time.Scale = 1).AddTo(this);
        exitButton.Clicks.Where(_ => isExitable).Subscribe(_ => Scenes.Load(Home.SCENE)).AddTo(this);
        Stepping = Step();
    }

    /// <summary>For each drag that begins on the open field, its moves until it ends.</summary>
    public Observable<Observable<PointerEvent>> OnDraggingAsObservable() => dragSurface.OnPointer(PointerAction.BeginDrag)
        .Select(_ => dragSurface.OnPointer(PointerAction.Drag).TakeUntil(dragSurface.OnPointer(PointerAction.EndDrag)));

    protected override void Update()
    {
        foreach (var (button, skill, unit) in skillButtons)
        {
            button.Interactable = skill.CastableActions(unit).Any();
        }
    }

    private async Task Step()
    {
        try
        {
            var match = (battleMatchSource ?? throw new InvalidOperationException("The viewer has no match to show.")).ToBattleMatch();
            battleUI.Initialize(match);
            var field = match.ToBattlefield();
            foreach (var unit in field.AllUnits())
            {
                Deploy(unit);
            }

            await Wait.Frames(1, DestroyToken);

            battleUI.blueTeamStatusPanel.SetTeamBoard(field.Blue);
            battleUI.redTeamStatusPanel.SetTeamBoard(field.Red);
            battleUI.ShowUI();
            battleUI.startUI.Object.Destroy();

            // The viewer keeps its own speed, so the battle's speed and pause controls stay hidden.
            battleUI.SuspendUI();
            await Task.WhenAll(
                battleUI.curtain.Open(), battleCamera.MainCamera.Transform.TweenLocalRotation(new(FieldPitch, 0, 0), DropSeconds).ToTask());
            standaloneUnit.Value = null;
            while (true)
            {
                await Pass(field);
            }
        }
        catch (OperationCanceledException) when (IsDestroyed)
        {
        }
        catch (Exception error)
        {
            Log.Failure(error);
        }
    }

    /// <summary>
    /// Every unit of the field once. A pass in which no unit was handed a turn clears the standalone unit, which has left the
    /// field, and waits for the next frame, so that an empty field does not hold the game up.
    /// </summary>
    private async Task Pass(Battlefield field)
    {
        var wasAnyManual = false;
        foreach (var unit in field.AllUnits().ToList())
        {
            _ = FindBy(unit.Id);
            Log.Info("start turn.");
            if (standaloneUnit.Value is { } only && only.Id != unit.Id)
            {
                unit.Upkeep();
                unit.Cleanup();
                continue;
            }

            wasAnyManual = true;
            await ManualTurn(unit);
        }

        if (!wasAnyManual)
        {
            standaloneUnit.Value = null;
            await Wait.Frames(1, DestroyToken);
        }
    }
}
