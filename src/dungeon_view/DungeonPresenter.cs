using Tavren.Battles;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dungeons;

/// <summary>Runs one floor: it shows each state of the run, and asks for the next when the player or the scene has answered.</summary>
public sealed partial class DungeonPresenter(FloorView floor, DungeonPlane plane, DungeonCamera dungeonCamera, DungeonHud hud)
    : Component, IDungeonPresenter
{
    private readonly DungeonRun run = new();
    private readonly Subject<Event> breakdown = new();
    private readonly BattleLogViewModel battleLogViewModel = new();
    private ConfigContext? config;
    private PartyData? party;
    private Piece piece = null!;

    /// <summary>The last battle fought here, and how it was ended from outside if it was, which its log must show.</summary>
    private (State.OnBattle Battle, BattleForcedEnd? ForcedEnd) lastEnd;

    public State Current => run.Current;

    public FloorView Floor => floor;

    private ConfigContext Config => config ?? throw new InvalidOperationException("Dungeon presenter is unconfigured.");

    /// <summary>The party that set out: a resumed run keeps its own, whatever the player's dungeon party has become meanwhile.</summary>
    private PartyData PlayerComp => party ??= Config.InitialState.Formation is { } cells ? new([.. cells]) : Config.PlayerData.DungeonParty;

    private IEnumerable<ICombatUnitConvertible> Units => PlayerComp.UnitSetups().Select(setup => setup.Unit);

    private static SoundManager Sound => GameController.Instance.SoundManager;

    public void Configure(Action<ConfigContext> fill)
    {
        if (config is not null)
        {
            throw new InvalidOperationException("Already configured.");
        }

        fill(config = new ConfigContext());
    }

    public Observable<Event> OnEvents() => run.OnEvents().Merge(breakdown);

    protected override void OnStarted() => Attempt(Begin);

    protected override void OnDestroyed() => run.Dispose();

    private static void Trace(string message) => DebugUtil.Log($"[Dungeon]{message}");

    private void Begin()
    {
        hud.Introduce(Config.MapOptions, Config.Level);
        hud.Seat(Units, Config.InitialState.UnitState);
        if (Config.MapOptions.Code == DungeonCode.Floor1Tutorial)
        {
            Attempt(Guide);
        }

        Watch(hud.returnToCurrentButton.Clicks, _ => dungeonCamera.ReturnToCurrent());
        Watch(hud.retreatButton.Clicks, _ => Attempt(OfferRetreat));
        Watch(hud.lastBattleButton.Clicks, _ => Attempt(ShowLastBattle));
        hud.battleLogDialog.battleLogs.Follow(battleLogViewModel);
        Watch(run.States.Select(state => state.Player).DistinctUntilChanged().Where(player => player.WasUnitJoined), ShowPlayer);
        Watch(run.States.OfType<State, IPlayingState>().Select(state => state.Current).DistinctUntilChanged(), ShowCurrent);
        Watch(run.States, state =>
        {
            hud.retreatButton.Interactable = state.IsStandby;
            hud.lastBattleButton.Interactable = !state.LastBattle().IsNothing;
            hud.departHint.IsActive = state is State.Confirming;
            Attempt(() => React(state));
        });
        run.Transition((State.Ready)Current, ready => ready.Gen());
    }

    private void ShowPlayer(PlayerState player)
    {
        DebugUtil.Log("[dungeon]player state changed.");
        hud.UpdateStatusPanels(unit => player.UnitConditions[unit]);
        hud.ShowTakenTreasures(player.TakenTreasures);
        hud.ShowTakenRelics(player.TakenRelics);
    }

    private void ShowCurrent(DungeonMap.Checkpoint current)
    {
        DebugUtil.Log($"[dungeon]current changed. ({current.Id})");
        floor.CloseOffFrom(current);
    }

    private async Task Guide()
    {
        // A run taken up past its first battle goes on as it would have: with the guide.
        var tutorial = hud.AddTutorial();
        Watch(
            run.States.Where(state => state is State.Standby { Player.BattleTimes: > 0 }).Take(1),
            _ => tutorial.NotifyCheckpointBattleEnded());
        await tutorial.WaitReturnToBaseSelected();
        Retreat();
    }

    private async Task OfferRetreat()
    {
        if (await Suspended(hud.retreatConfirmDialog.ConfirmRetreat))
        {
            Retreat();
        }
    }

    private void Retreat()
    {
        if (Current is State.Standby standby)
        {
            run.Transition(standby, state => state.Retreat());
        }
    }

    private Task ShowLastBattle()
    {
        var battle = Current.LastBattle().ForceUnwrap();
        return ShowBattleLog(MatchOf(battle) with { ForcedEnd = lastEnd.Battle == battle ? lastEnd.ForcedEnd : null });
    }

    private async Task ShowBattleLog(BattleMatch match)
    {
        await battleLogViewModel.Play(match);
        await hud.battleLogDialog.Show();
    }

    /// <summary>Keeps the player's hands off the camera while a dialog is open.</summary>
    private async Task<T> Suspended<T>(Func<Task<T>> dialog)
    {
        dungeonCamera.Suspend();
        var answer = await dialog();
        dungeonCamera.Resume();
        return answer;
    }

    private void Watch<T>(Observable<T> values, Action<T> show) => values.Subscribe(value => Attempt(() => show(value))).AddTo(this);

    private void Attempt(Action step) => Attempt(() =>
    {
        step();
        return Task.CompletedTask;
    });

    /// <summary>Nothing else would move a run on after a failed step, so the failure ends its events, and its opener takes over.</summary>
    private void Attempt(Func<Task> step)
    {
        Follow().Forget();

        async Task Follow()
        {
            try
            {
                await step();
            }
            catch (Exception failure) when (failure is not OperationCanceledException && !IsDestroyed)
            {
                breakdown.OnCompleted(R3.Result.Failure(failure));
            }
        }
    }

    /// <summary>What the opener of the scene says of the run.</summary>
    public sealed class ConfigContext
    {
        /// <summary>Without one the floor is random.</summary>
        public int? Seed { get; set; }

        public PlayerData PlayerData { get; set; } = null!;

        public DungeonMap.IOptions MapOptions { get; set; } = null!;

        public int Level { get; set; }

        public InitialState InitialState { get; set; } = InitialState.FromBeginning();

        /// <summary>Takes the price of a paid answer to the continue question: false if the server refused it, and nothing was paid.</summary>
        public Func<ContinuePayment, Task<bool>> Pay { get; set; } = _ => Task.FromResult(true);

        /// <summary>Has the server take a rest, with the party as healed: false if it refused it, and the party stays as it came.</summary>
        public Func<Event.Rested, Task<bool>> Rest { get; set; } = _ => Task.FromResult(true);

        /// <summary>
        /// Completes once the server holds what the run has won so far, and fails if it refused any of it: the run then stops where the
        /// server stands, so that nothing is shown that it does not hold.
        /// </summary>
        public Func<Task> Settled { get; set; } = () => Task.CompletedTask;
    }

    /// <param name="IsReturn">To go home with the haul; else to fight the lost battle again, with the party revived.</param>
    public sealed record ContinuePayment(bool IsReturn, IReadOnlyList<(ICombatUnitConvertible Unit, UnitCondition Condition)> Revived);
}
