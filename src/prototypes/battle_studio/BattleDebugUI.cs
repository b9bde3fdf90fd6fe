/*
 * Lets a developer read recent log lines and change the battle's speed while it runs. Build makes
 * the widgets and fills the component's fields; OnCreated starts collecting log lines, and
 * OnStarted hides the panel and wires the switch and slider. Speed goes round in a circle: the
 * battle's time state sets the label and slider, and a moved slider asks battleUI for a new speed.
 */
namespace Tavren.Battles;

/// <summary>A panel over a battle with the latest lines of the engine's log and a slider for the game's speed.</summary>
public sealed class BattleDebugUI : Component
{
    private const float SliderDelaySeconds = 0.2f;

    /// <summary>Speeds 1 to 5.</summary>
    private const float SliderMax = 40;

    /// <summary>Five whole lines, so that the open log ends above the status panels.</summary>
    private const float LogHeight = 198;

    public Button switchButton = null!;
    public Slider battleTimeScaler = null!;
    public Label timeScaleText = null!;
    public BattleUI battleUI = null!;
    public SceneObject logsTextArea = null!;
    public Label logsText = null!;
    public Button logsOpenButton = null!;
    public Button logsCloseButton = null!;

    public int maxLogSize;
    public List<EngineLog> logs = null!;
    public ReactiveProperty<bool> logsShown = null!;

    /// <summary>The switch that shows and hides the panel, with other tools beside it, and below them the panel.</summary>
    public static SceneObject Build(BattleUI battleUI, out BattleDebugUI panel, params ReadOnlySpan<EngineObject?> besideSwitch)
    {
        // Made first, because the out arguments below write into its fields. They are evaluated
        // before Kit.Panel is called, so the panel's widgets exist when it receives the component.
        panel = new BattleDebugUI { battleUI = battleUI };
        return Kit.Column(
                Kit.Row(Kit.SmallButton("デバッグ", out panel.switchButton)).With(besideSwitch).Spaced(Theme.Space.Tight),
                Kit.Panel(
                        panel,
                        Kit.Row(
                                Kit.Text("速度", Theme.Text.Small).Tinted(Theme.Colors.Gold),
                                Kit.Slider(out panel.battleTimeScaler, 0, SliderMax, wholeNumbers: true).Wide(300),
                                Kit.Text(out panel.timeScaleText, "", Theme.Text.Number).Wide(110))
                            .Spaced(Theme.Space.Normal),
                        Kit.Row(
                            Kit.SmallButton("ログを開く", out panel.logsOpenButton),
                            Kit.SmallButton("ログを閉じる", out panel.logsCloseButton)),
                        Kit.Well(Kit.Scroll(out _, Kit.Paragraph(out panel.logsText, "", Theme.Text.Note)).High(LogHeight)).As(out panel.logsTextArea))
                    .Spaced(Theme.Space.Normal).Wide(640))
            .Spaced(Theme.Space.Tight).AlignedAcross(Align.Start).Named(nameof(BattleDebugUI));
    }

    /// <summary>
    /// Ten slider steps make one unit of speed: 1 gives 0, 2.5 gives 15 and 5 gives 40, the
    /// slider's maximum. FromSliderValue must stay the inverse.
    /// </summary>
    public static float ToSliderValue(float speed) => (speed - 1) * 10;

    public static float FromSliderValue(float rawValue) => rawValue / 10 + 1;

    protected override void OnCreated()
    {
        (maxLogSize, logs, logsShown) = (20, [], new(false));
        MainThreadLog.Received().Subscribe(Add).AddTo(this);
        // Subscribing delivers the current false at once, so the log starts closed with only the
        // open button showing.
        logsShown.Subscribe(isShown =>
        {
            (logsCloseButton.Object.IsActive, logsTextArea.IsActive) = (isShown, isShown);
            logsOpenButton.Object.IsActive = !isShown;
        }).AddTo(this);
        logsOpenButton.Clicks.Subscribe(_ => logsShown.Value = true).AddTo(this);
        logsCloseButton.Clicks.Subscribe(_ => logsShown.Value = false).AddTo(this);
    }

    protected override void OnStarted()
    {
        // The switch stands outside this object, so it can still be clicked while the panel is
        // hidden.
        Object.IsActive = false;
        switchButton.Clicks.Subscribe(_ => Object.IsActive = !Object.IsActive).AddTo(this);
        battleUI.TimeStateAsObservable().Subscribe(state =>
        {
            timeScaleText.Text = $"{state.Speed:N2}";
            battleTimeScaler.Value = ToSliderValue(state.Speed);
        }).AddTo(this);
        // Waits until the slider has rested for 0.2 seconds, so that a drag asks for one speed.
        // The wait is in real time, so the game's speed does not stretch it.
        battleTimeScaler.Values.Skip(1)
            .Debounce(TimeSpan.FromSeconds(SliderDelaySeconds), Time.Real)
            .Subscribe(value => battleUI.ChangeTimeScale(FromSliderValue(value)))
            .AddTo(this);
    }

    private void Add(EngineLog log)
    {
        logs.Add(log);
        // The twenty-first line pushes out the first received: arrival decides what is dropped,
        // timestamps only the order shown.
        if (logs.Count > maxLogSize)
        {
            logs.RemoveAt(0);
        }

        // Among lines of the same moment, the later is the newer.
        logsText.Text = string.Join("\n", Enumerable.Reverse(logs).OrderByDescending(each => each.Timestamp).Select(each => each.Condition));
    }
}
