using System.Diagnostics;
using System.Reflection;
using Tavren.Characters;
using Tavren.Characters.VisualEffects;
using Tavren.Engine.Audio;

namespace Tavren.Battles;

/// <summary>Shows one battle from start to end, pacing the turn loop by answering each of its events.</summary>
public sealed partial class BattlePresenter : BattleStage
{
    private const float ActionNameSeconds = 1;
    private const float PauseAfterActionSeconds = 0.3f;

    /// <summary>The assemblies whose code a shown battle runs: its own, the rules, the units' skills, the engine, the core and the interface.</summary>
    private static readonly Assembly[] ShownCode =
    [
        typeof(BattlePresenter).Assembly, typeof(CombatUnit).Assembly, typeof(DefaultAttack).Assembly, typeof(Game).Assembly,
        typeof(Maybe<>).Assembly, typeof(SEPlayer).Assembly,
    ];

    /// <summary>Set by the caller before <see cref="Launch"/>.</summary>
    public BattleMatch battleMatch = null!;

    /// <summary>Seconds of scaled time between actions, after which Red wins.</summary>
    public int timelimit = 600;

    private readonly IScreenController screenController = new ScreenController();
    private readonly Subject<BattleEvent.Ended> battleEnded = new();
    private bool wasBattleStarted;
    private bool isPlayingAction;
    private float elapsedTime;
    private BattleDecided? forceDecided;

    public TimeSpan ElapsedTime => TimeSpan.FromSeconds(elapsedTime);

    public TimeSpan RemainTime => TimeSpan.FromSeconds(float.Max(timelimit - elapsedTime, 0));

    public bool IsTimeout => RemainTime == TimeSpan.Zero;

    /// <summary>Each event of the turn loop, before it is shown.</summary>
    public event Action<BattleEvent>? Handling;

    /// <summary>Loads a battle scene over the present ones, shows the match in it, and unloads it whatever the outcome.</summary>
    public static Task<BattleEvent.Ended> Show(string sceneName, BattleMatch match) =>
        SceneLoadHelper.Visit(sceneName, (BattlePresenter presenter) =>
        {
            presenter.battleMatch = match;
            return presenter.Launch();
        });

    /// <summary>Shows the match or, when the settings skip battles, plays it unseen.</summary>
    public static async Task<BattleEvent.Ended> ShowOrSkip(string sceneName, BattleMatch match) =>
        GameController.Instance.Config.IsBattleSkip
            ? (await new BattleOnLogic.Emulator().Emulate(match)).Ended
            : await Show(sceneName, match);

    /// <summary>Plays the match, and completes once the player has left the end screen and the curtain has closed.</summary>
    public async Task<BattleEvent.Ended> Launch()
    {
        // The presenter starts before its children do.
        await Wait.Until(() => IsStarted && battleUI.IsStarted, DestroyToken);
        try
        {
            return await BattleSimulator.Start(battleMatch, Handle).WaitAsync(DestroyToken);
        }
        finally
        {
            battleUI.LeaveBattle();
            screenController.SleepTimeout = SleepTimeout.SystemSetting;
        }
    }

    public Observable<BattleEvent.Ended> BattleEndedAsObservable() => battleEnded;

    public void SetFpsVisibility(bool isVisible) => battleUI.SetFpsVisibility(isVisible);

    public void SetControlsVisibility(bool isVisible) => battleUI.SetControlsVisibility(isVisible);

    protected override void OnStarted()
    {
        battleController.BattleCamera = battleCamera;
        battleUI.curtain.JustClose();
        battleUI.menu.OperatedAsObservable().Subscribe(operation => forceDecided = operation switch
        {
            BattleMenu.Operation.Surrender => BattleDecided.WonBy(TeamId.Red),
            BattleMenu.Operation.ForceVictory => BattleDecided.WonBy(TeamId.Blue),
            _ => forceDecided,
        }).AddTo(this);
    }

    protected override void Update()
    {
        if (wasBattleStarted && !isPlayingAction)
        {
            elapsedTime += Time.Delta;
        }
    }

    private async Task Handle(BattleEvent battleEvent)
    {
        Handling?.Invoke(battleEvent);
        switch (battleEvent)
        {
            case BattleEvent.Loading loading:
                Log.Info("Battle loading.");
                battleUI.Initialize(loading.Match);
                break;
            case BattleEvent.Started started:
                await OnBattleStarted(started.Field);
                break;
            case BattleEvent.BattleLoop loop:
                await battleUI.turnNavigator.Turn(loop.Programs.Select(next => TurnUnit.By(next.Turn, next.Unit)), loop.RemainTurns);
                break;
            case BattleEvent.TurnElapsed elapsed:
                Log.Info($"Turn elapsed: {elapsed.ElapsedTurns}");
                break;
            case BattleEvent.OnUpkeep upkeep:
                Log.Info($"AT Begin: {upkeep.Active.UnitName}");
                break;
            case BattleEvent.ActionSelected selected:
                await OnBattleActionSelected(selected);
                break;
            case BattleEvent.OnCleanup cleanup:
                OnCleanup(cleanup);
                break;
            case BattleEvent.Deciding deciding:
                OnBattleDeciding(deciding);
                break;
            case BattleEvent.Ended ended:
                await OnBattleEnded(ended);
                break;
        }
    }

    private async Task OnBattleStarted(Battlefield field)
    {
        Log.Info("Battle started.");
        DeployField(field);
        screenController.SleepTimeout = SleepTimeout.NeverSleep;
        // The code and the sounds of the skills too, which are first needed in the middle of the battle.
        Background.Run(CompileShownCode).Forget();
        AudioManager.Current.FindAll().Forget();
        var rehearsal = RehearsedEffects(field);
        Object.With(rehearsal);
        foreach (var body in UnitBodies)
        {
            body.Figure.PaintFaces();
        }

        await battleUI.WarmUp(field);
        rehearsal.Destroy();
        await battleUI.curtain.Open();
        battleUI.Sound.Play(Bgm.ArenaBattle);
        await battleUI.PlayStartPerformance();
        wasBattleStarted = true;
    }

    private static int CompileShownCode()
    {
        var started = Stopwatch.GetTimestamp();
        var count = Precompiler.Compile(ShownCode);
        if (count > 0)
        {
            Log.Info($"Compiled {count} methods ahead in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s.");
        }

        return count;
    }

    private async Task OnBattleActionSelected(BattleEvent.ActionSelected step)
    {
        var (active, action) = (step.Active, step.Selected.SelectedAction);
        Log.Info($"AT: {action.Localized(active.UnitName)}");
        Log.Info($"行動評価値: {step.Selected.Efficacy}");
        if (step.Selected.AffectorSigil is { } sigil)
        {
            Log.Info(sigil.SigilName);
            BodyFor(active).Pop($"{sigil.SigilName}発動", PopUpText.MessageType.Normal);
        }

        var isUnnamed = action.IsDefaultAttack() || action.IsWait() || action.IsStun() || action.IsDown() || action.HasCutInAction();
        using (ActionPlayingScope())
        using (LogEffects(step.Field))
        {
            await Task.WhenAll(
                battleUI.DisplayInfo(isUnnamed ? "" : action.Localized(), ActionNameSeconds),
                action.Play(this, TurnAction.StandardDirection(BodyFor, VFXDirector.Instance)));
        }

        await Wait.Seconds(PauseAfterActionSeconds, DestroyToken);
    }

    private void OnCleanup(BattleEvent.OnCleanup cleanup)
    {
        Log.Info($"AT End: {cleanup.Active.UnitName}");
        if (cleanup.PlayedAction.IsStun())
        {
            BodyFor(cleanup.Active).Pop("スタン", PopUpText.MessageType.Normal);
        }
    }

    // The later decision wins, so running out of time overrides a forced victory.
    private void OnBattleDeciding(BattleEvent.Deciding deciding)
    {
        if (forceDecided is { } forced)
        {
            deciding.ForceDecide(forced);
        }

        if (IsTimeout && deciding.Source is null)
        {
            deciding.ForceDecide(BattleDecided.WonBy(TeamId.Red));
        }
    }

    private async Task OnBattleEnded(BattleEvent.Ended ended)
    {
        var result = ended.Decided.For(TeamId.Blue);
        Log.Info($"Battle ended. {result.Localized()}");
        foreach (var body in UnitBodies)
        {
            body.Freeze();
        }
        ended.Action = await battleUI.PlayEndPerformance(result);
        await battleUI.curtain.Close();

        // Those told of the end may already show a screen of their own, which need not keep the display awake.
        screenController.SleepTimeout = SleepTimeout.SystemSetting;
        battleEnded.OnNext(ended);
    }

    /// <summary>The particles of every effect that the units' skills may show, since each one's first showing is slow.</summary>
    private SceneObject RehearsedEffects(Battlefield field)
    {
        var lists = field.AllUnits().SelectMany(unit => unit.AvailableSkills)
            .Select(skill => (skill as IShownSkill)?.Vfx)
            .OfType<string>().Distinct();
        var templates = lists.SelectMany(key => VFXDirector.Instance.Load(key).VfxDefs).Select(each => each.EffectObject).Distinct();
        return new SceneObject("rehearsal").With([.. templates.Select(key => EffectTemplate.Load(key).Particles())]).At(WorldCenter());
    }

    private IDisposable ActionPlayingScope()
    {
        isPlayingAction = true;
        return DisposeScope.Begin(() => isPlayingAction = false);
    }

    private static IDisposable LogEffects(Battlefield field) => field.AllUnits()
        .Select(unit => unit.AffectedAsObservable().SelectMany(affected => BattleLogText.ToMessages(unit, affected).ToObservable()))
        .Merge()
        .Subscribe(Log.Info);
}
