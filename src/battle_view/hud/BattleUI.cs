/*
 * Runs the display through a battle: warm-up, opening, play, pause and end. Speed and pause live
 * in timeState, which the toggles, the overlay and the menu change; OnStarted wires it to the
 * buttons, the menu and Time.Scale. The inBattle flag gates that path, so timeState reaches the
 * engine only between PlayStartPerformance and LeaveBattle. Initialize hands the match to the
 * panels and the opening screen, and PlayEndPerformance stores the chosen speed before it awaits
 * the player's next action.
 */
using Tavren.Engine.Audio;

namespace Tavren.Battles;

/// <summary>The battle's head-up display. It also owns the battle's speed, and through it the engine's time scale.</summary>
public sealed partial class BattleUI : Component, ICutInPlayable, ISoundPlayable, IBattleUI
{
    private const float ForwardSpeed = 2;

    /// <summary>
    /// While false, changes of timeState are kept but not applied to the engine.
    /// </summary>
    private readonly ReactiveProperty<bool> inBattle = new(false);
    private ReactiveProperty<TimeState> timeState = null!;
    /// <summary>
    /// The setting read at creation. It gives the scale on entering and leaving battle, and later
    /// speed changes do not alter it.
    /// </summary>
    private Config.BattleTimeScale originalBattleTimeScale;
    /// <summary>
    /// Read by ShowUI alone, so a change shows at its next call.
    /// </summary>
    private bool showFps = Game.Current.IsDevelopmentRun;
    private bool showControls = true;

    /// <summary>The controller's sound, or the HUD's own in a scene that runs without one.</summary>
    public SoundManager Sound { get; private set; } = null!;

    public void Initialize(BattleMatch match)
    {
        turnNavigator.Init(match.TurnLimit);
        blueTeamOwnerStatus.For(match.BlueOwner);
        redTeamOwnerStatus.For(match.RedOwner);
        startUI.blueParams = BattlePartyInfoParams.By(TeamId.Blue, match.BlueOwner, match.BlueMembers.Select(member => member.Unit));
        startUI.redParams = BattlePartyInfoParams.By(TeamId.Red, match.RedOwner, match.RedMembers.Select(member => member.Unit));
    }

    /// <summary>Shows every portrait and panel of the battle for two frames behind the curtain, since a first showing is slow.</summary>
    public async Task WarmUp(Battlefield field)
    {
        var units = field.AllUnits().ToList();
        var cutIns = units.SelectMany(unit => unit.AvailableSkills)
            .OfType<ICutInSkill>().Select(skill => CutInDefinition.Load(skill.CutIn).Picture);
        var icons = units.SelectMany(unit => new[] { unit.Define.Icon, unit.Define.IconForBattleStatusPanel }).OfType<string>();
        // Distinct, because units may share a cut-in or an icon.
        var pictures = Kit.Stack([.. cutIns.Concat(icons).Distinct().Select(key => Kit.Icon(key)), .. startUI.WarmUpPictures()]);
        cutInArea.With(pictures);

        // The head-up display too, at the sizes at which it will be shown.
        var hidden = Array.FindAll(Displays, part => !part.IsActive);
        // Only the parts that were inactive are turned on and later off again, so one already on
        // display stays there.
        SetActive(true, hidden);
        await Wait.Frames(3, DestroyToken);
        SetActive(false, hidden);
        pictures.Destroy();
    }

    /// <summary>
    /// The flag is raised last, so the battle's speed does not apply to the opening.
    /// </summary>
    public async Task PlayStartPerformance()
    {
        await startUI.Play();
        ShowUI();
        inBattle.Value = true;
    }

    public Task<BattleEndAction> PlayEndPerformance(BattleResultType result)
    {
        // Restores the normal scale first, so the end screen does not run at the battle's speed or
        // stand still. timeState keeps its value and can still be stored below.
        LeaveBattle();
        if (GameController.TryGetInstance(out var controller))
        {
            controller.Config.SetBattleTimeScale(timeState.Value.ToBattleTimeScale);
        }

        SuspendUI();
        return endUI.PlayAndWaitAction(result);
    }

    /// <summary>Gives the engine its normal time scale back.</summary>
    public void LeaveBattle() => inBattle.Value = false;

    public async Task DisplayInfo(string? message, float duration)
    {
        // An empty message returns at once, without waiting for the duration.
        if (!string.IsNullOrEmpty(message))
        {
            (infoText.Text, infoPanel.IsActive, infoPanel.Transform.LocalScale) = (message, true, new Vector3(0.4f, 1, 1));
            _ = infoPanel.Transform.TweenScale(1, 0.16f).Eased(Ease.OutBack);
            await Wait.Seconds(duration, DestroyToken);
            infoPanel.IsActive = false;
        }
    }

    public Task Play(string source, bool inversion) => CutInDefinition.Load(source).Play(cutInArea, inversion);

    public void PlaySE(string key, float volume = 1, float delay = 0) => AudioManager.Current.PlayEffect(key, volume, delay);

    public void HideUI() => SetActive(false, [.. Displays, .. Controls]);

    public void ShowUI()
    {
        // The menu is left out, since its visibility follows the paused state.
        SetActive(true, [.. Displays, forwardButton.Object, tappableOverlay.Object]);
        (controlsContainer.IsActive, fpsText.Object.IsActive) = (showControls, showFps);
    }

    /// <summary>
    /// The team panels and turn display stay visible, unlike after HideUI.
    /// </summary>
    public void SuspendUI() => SetActive(false, Controls);

    public void SetFpsVisibility(bool isVisible) => showFps = isVisible;

    public void SetControlsVisibility(bool isVisible) => showControls = isVisible;

    public Observable<TimeState> TimeStateAsObservable() => timeState;

    /// <summary>
    /// Throws for a speed below 1 or above Time.MaxScale; a pause is kept while the speed changes.
    /// </summary>
    public void ChangeTimeScale(float speed) => timeState.Value = timeState.Value.ChangeSpeed(speed);

    public Task Shake(BattleCameraShakeOption? option = null)
    {
        var (duration, strength, vibrato) = (option ?? BattleCameraShakeOption.Default()).ToTweenShakeOption();
        return mainCamera.Object.Require<BattleCamera>().Shake(duration, strength, vibrato);
    }

    protected override void OnCreated()
    {
        (originalBattleTimeScale, Sound) = GameController.TryGetInstance(out var controller)
            ? (controller.Config.GetBattleTimeScale(), controller.SoundManager)
            : (Config.BattleTimeScale.Normal, Object.GetOrAdd<StubSoundController>().SoundManager);
        endUI.Configure(new BattleEndUIConfig(Sound));
        // Made here and not in an initializer, because its first value depends on the stored
        // setting.
        timeState = new(TimeState.Of(originalBattleTimeScale, paused: false));
    }

    // Several of these write the time scale and the last write wins, so their order is behaviour: a battle that opens at the stored
    // double speed runs at 1.7, although it has turned on the toggle that stands for 2.
    protected override void OnStarted()
    {
        // Emits on a change of either source, so raising inBattle applies the current state at
        // once.
        timeState.CombineLatest(inBattle, (state, isOn) => (State: state, IsOn: isOn))
            .Where(now => now.IsOn).Subscribe(now => Apply(now.State)).AddTo(this);
        // A reactive property emits its current value on subscription. Without the skip, the
        // toggle's initial false would reset a stored double speed to 1.
        forwardButton.isOn.Skip(1).Subscribe(isOn => ChangeTimeScale(isOn ? ForwardSpeed : 1)).AddTo(this);
        // Only turning on pauses; turning off is ignored, as Apply does that itself when the
        // battle resumes.
        puaseButton.isOn.Skip(1).Where(isOn => isOn).AsUnitObservable().Merge(tappableOverlay.Clicks)
            .Subscribe(_ => timeState.Value = timeState.Value.Pause()).AddTo(this);
        // Subscribed after Apply's stream, so on entering battle this write comes last.
        inBattle.Subscribe(isOn => Time.Scale = originalBattleTimeScale.ToTimeScale(isOn)).AddTo(this);
        fpsMeter.MeasuredAsObservable().Subscribe(fps => fpsText.Text = $"{fps:F2} FPS").AddTo(this);
        timeState.Subscribe(state => menu.Object.IsActive = state.IsPaused).AddTo(this);
        // Every operation resumes, surrender and forced victory included, so the time scale does
        // not stay at 0 after them.
        menu.OperatedAsObservable().Subscribe(_ => timeState.Value = timeState.Value.Resume()).AddTo(this);
        HideUI();
    }

    /// <summary>
    /// The time scale outlives this display, so one destroyed in mid-battle must still give it
    /// back.
    /// </summary>
    protected override void OnDestroyed() => LeaveBattle();

    private SceneObject[] Displays =>
    [
        turnNavigator.Object, blueTeamStatusPanel.Object, redTeamStatusPanel.Object, blueTeamOwnerStatus.Object, redTeamOwnerStatus.Object,
        topBorder,
    ];

    private SceneObject[] Controls => [forwardButton.Object, puaseButton.Object, fpsText.Object, tappableOverlay.Object, menu.Object];

    private static void SetActive(bool isActive, SceneObject[] parts) => Array.ForEach(parts, part => part.IsActive = isActive);

    /// <summary>
    /// Turning a toggle can set timeState again and run this method inside itself. The scale is
    /// written last, from the state passed in, so the outer call's value wins over the nested
    /// one's.
    /// </summary>
    private void Apply(TimeState state)
    {
        forwardButton.Turn(state.IsForwarding);
        forwardButton.Object.IsActive = !state.IsPaused;
        puaseButton.Turn(state.IsPaused);
        Time.Scale = state.ToTimeScaleValue;
    }

    /// <summary>How fast a battle runs, and whether it is paused.</summary>
    public readonly record struct TimeState
    {
        /// <summary>
        /// Zero is not a valid speed: a pause is a separate flag, so that resuming finds the old
        /// speed again.
        /// </summary>
        private TimeState(float speed, bool isPaused)
        {
            Speed = speed is >= 1 and <= Time.MaxScale
                ? speed
                : throw new ArgumentOutOfRangeException(nameof(speed), speed, "Battle time sclae is out of range value.");
            IsPaused = isPaused;
        }

        public float Speed { get; }

        public bool IsPaused { get; }

        public bool IsForwarding => Speed > 1;

        /// <summary>
        /// At speed 2 this gives 0 while paused and 2 after Resume.
        /// </summary>
        public float ToTimeScaleValue => IsPaused ? 0 : Speed;

        /// <summary>
        /// The setting knows two speeds, so anything above 1, such as 1.7 or 2, is stored as
        /// Double.
        /// </summary>
        public Config.BattleTimeScale ToBattleTimeScale => IsForwarding ? Config.BattleTimeScale.Double : Config.BattleTimeScale.Normal;

        public static TimeState Of(Config.BattleTimeScale value, bool paused) => new(value.ToTimeScale(isInBattle: true), paused);

        public TimeState Pause() => new(Speed, isPaused: true);

        public TimeState Resume() => new(Speed, isPaused: false);

        public TimeState ChangeSpeed(float speed) => new(speed, IsPaused);
    }
}
