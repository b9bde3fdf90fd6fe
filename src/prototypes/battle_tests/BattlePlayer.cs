/*
 * Simulates a battle between the two teams of its setup and turns the battle's events into log
 * lines. OnStarted starts Run and keeps its task in Played, which others await for the outcome.
 * The simulator hands its events to Handle, which picks the method for each. The start event gives
 * every unit a body, and the later lookups by unit depend on that.
 */
using Tavren.Characters;

namespace Tavren.Battles;

/// <summary>
/// Plays one battle between the set teams with nothing shown, and writes every action and each of its effects to the engine's log.
/// </summary>
public sealed class BattlePlayer : Component, IBattleFacilitator
{
    private const int TurnLimit = 50;

    public BattleSetup setup = new();
    public DoNothingBattleController battleController = null!;
    public readonly List<IntangibleCombatUnitBody> unitBodies = [];
    /// <summary>
    /// The number of the turn in progress: it starts at 1 for the first log line and rises at each
    /// cleanup, so after n ended turns it stands at n + 1.
    /// </summary>
    public int turns = 1;

    /// <summary>The battle of this scene; it fails as the battle does.</summary>
    public Task<BattleEvent.Ended> Played { get; private set; } = null!;

    public Vector3 WorldCenter() => Vector3.Zero;

    public Vector3 WorldOn(TeamId team, Formation.Position position) => Vector3.Zero;

    public Task<UnitStep.Approached> Approach(CombatUnit active, UnitStep.Destination destination) =>
        battleController.Approach(Required(active), [], destination.SkipApproach);

    /// <summary>
    /// The block is never run: whatever an action wants played here is skipped, and its caller goes
    /// on at once.
    /// </summary>
    public Task Play(Func<BattleFacilitator.PlayContext, Task> block) => Task.CompletedTask;

    public FocusContext FocusCamera(CombatUnit target) => battleController.Focus(Required(target));

    public T MotionHandler<T>(CombatUnit unit)
        where T : ICharacterMotionHandler<T> => battleController.MotionHandler<T>(Required(unit));

    public void Deploy(CombatUnit unit) => unitBodies.Add(IntangibleCombatUnitBody.Create(unit));

    public IntangibleCombatUnitBody? BodyFor(CombatUnit unit) => BodyFor(unit.Id);

    /// <summary>
    /// The other lookups end in this search by id; it gives null for a unit that has not been
    /// deployed.
    /// </summary>
    public IntangibleCombatUnitBody? BodyFor(Guid unitId) => unitBodies.Find(body => body.Unit.Id == unitId);

    public ICombatUnitBody? FindBy(Guid unitId) => BodyFor(unitId);

    /// <summary>The lines of the battle log for one effect; the log screens write the same.</summary>
    public static IEnumerable<string> ToMessages(CombatUnit unit, ICombatUnitAffected? affected) => BattleLogText.ToMessages(unit, affected);

    public Task OnBattleStarted(BattleEvent.Started started)
    {
        Log.Info("Battle started.");
        foreach (var unit in started.Field.AllUnits())
        {
            Deploy(unit);
        }

        return Task.CompletedTask;
    }

    public Task OnActiveBeginning(BattleEvent.OnUpkeep upkeep) => Task.CompletedTask;

    public async Task OnBattleActionSelected(BattleEvent.ActionSelected selected)
    {
        var (active, action) = (selected.Active, selected.Selected.SelectedAction);
        Log.Info($"Turn {turns}: {active.UnitName}のターン");
        Log.Info(action.Localized(active.UnitName));
        // Subscribed before the action plays, so that its effects are caught, and disposed when
        // the method ends, even by an exception. If the subscriptions were left open, the third
        // turn would write each effect three times.
        using var effects = selected.Field.AllUnits()
            .Select(unit => unit.AffectedAsObservable().Select(affected => (Unit: unit, Affected: affected)))
            .Merge()
            .Subscribe(each =>
            {
                foreach (var line in ToMessages(each.Unit, each.Affected))
                {
                    Log.Info(line);
                }
            });
        await action.Play(this, TurnAction.NoDirection);
    }

    public Task OnBattleActiveTurnEnded(BattleEvent.OnCleanup cleanup)
    {
        turns++;
        return Task.CompletedTask;
    }

    public Task OnBattleEnded(BattleEvent.Ended ended)
    {
        Log.Info("Battle ended.");
        return Task.CompletedTask;
    }

    /// <summary>
    /// Played is null until this has run, so it may be awaited only after the player has started.
    /// Run is async, so an exception in it, such as the one for a missing team, ends up in this
    /// task and is not thrown here.
    /// </summary>
    protected override void OnStarted() => (Played = Run()).Forget();

    private async Task<BattleEvent.Ended> Run()
    {
        // Approach, FocusCamera and MotionHandler go through this controller, so it must exist
        // before the battle starts.
        battleController = new DoNothingBattleController();
        var blue = BattleMember.By(setup.blueComp ?? throw new InvalidOperationException("The blue team is not set."), EngageContext.PlainFactory);
        var red = BattleMember.By(setup.redComp ?? throw new InvalidOperationException("The red team is not set."), EngageContext.PlainFactory);
        var match = new BattleMatch(null, TurnLimit, null, [.. blue], null, [.. red]);
        return await BattleSimulator.Start(match, Handle);
    }

    /// <summary>
    /// An event without a case of its own is passed over with a completed task, so a new kind of
    /// event changes nothing here until it is given a case.
    /// </summary>
    private Task Handle(BattleEvent battleEvent) => battleEvent switch
    {
        BattleEvent.Started started => OnBattleStarted(started),
        BattleEvent.OnUpkeep upkeep => OnActiveBeginning(upkeep),
        BattleEvent.ActionSelected selected => OnBattleActionSelected(selected),
        BattleEvent.OnCleanup cleanup => OnBattleActiveTurnEnded(cleanup),
        BattleEvent.Ended ended => OnBattleEnded(ended),
        _ => Task.CompletedTask,
    };

    /// <summary>
    /// For callers that cannot go on without a body: it throws where BodyFor would give null.
    /// </summary>
    private IntangibleCombatUnitBody Required(CombatUnit unit) =>
        BodyFor(unit) ?? throw new InvalidOperationException($"{unit.UnitName} has no body.");
}
