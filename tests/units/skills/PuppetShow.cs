/*
 * Plays the visual side of a battle in simulated time, filling the roles of facilitator, clock,
 * sound, cut-in, interface and effect director with one object. Whatever takes time goes through
 * After or Delay into a queue, and RunTimers empties it by jumping from one due time to the next.
 * Run does this for a whole match and Play for a single action. What was shown is gathered in Seen
 * and Switched for the tests to inspect.
 */
using System.Numerics;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Characters.VisualEffects;

namespace Tavren.Units.Tests.Skills;

/// <summary>Shows a battle with puppets on a stepped clock, so that every direction and presentation block runs.</summary>
internal sealed class PuppetShow : IBattleFacilitator, IBattleClock, ICutInPlayable, ISoundPlayable, IBattleUI, IVFXDirector
{
    /// <summary>
    /// Load puts a definition under each of these names into every effect, so a search by any of
    /// them succeeds whatever the key.
    /// </summary>
    public static readonly string[] CustomEffects = ["弾", "移動", "ヒット1", "風", "バフ", "ヒール", "爆発ヒット", "箱ヒール", "箱爆発"];

    /// <summary>
    /// Entries with the same due time come out in no guaranteed order, so steps that need one must
    /// differ in time.
    /// </summary>
    private readonly PriorityQueue<Action, float> timers = new();
    private readonly Dictionary<CombatUnit, Puppet> puppets = [];

    public float Now { get; private set; }

    /// <summary>The names of the effects, cues, cut-ins and added clip events that were shown.</summary>
    public HashSet<string?> Seen { get; } = [];

    public IEnumerable<Puppet> Puppets => puppets.Values;

    /// <summary>Each part of a body turned on or off, in order, as "name on" or "name off".</summary>
    public List<string> Switched { get; } = [];

    /// <summary>A handler to give in place of the animated one, for a motion that reports what no clip does.</summary>
    public object? Motions { get; set; }

    public BattleEvent.Ended Run(BattleMatch match)
    {
        // The started step gives every unit its puppet before any action looks one up. Selected
        // actions are played, and all other steps finish at once.
        var battle = BattleSimulator.Start(match, step =>
        {
            (step as BattleEvent.Started)?.Field.AllUnits().ToList().ForEach(Deploy);
            return step is BattleEvent.ActionSelected { Selected.SelectedAction: var action }
                ? action.Play(this, TurnAction.StandardDirection(unit => puppets[unit], this))
                : Task.CompletedTask;
        });
        RunTimers();

        // With the queue empty nothing can wake the battle any more. Checking here names the seed,
        // where GetResult would block on an unfinished task.
        Assert.True(battle.IsCompleted, $"The battle of seed {match.Seed} hangs.");
        return battle.GetAwaiter().GetResult();
    }

    /// <summary>Shows one action on a field whose units have all been given puppets.</summary>
    public void Play(ITurnAction action)
    {
        var played = action.Play(this, TurnAction.StandardDirection(unit => puppets[unit], this));
        // Only this moves the clock, so the result must be asked for afterwards; GetResult then
        // also rethrows an exception from the action.
        RunTimers();
        played.GetAwaiter().GetResult();
    }

    public void Note(string? name) => Seen.Add(name);

    /// <summary>Runs the clock until nothing is left to happen.</summary>
    public void RunTimers()
    {
        while (timers.TryDequeue(out var timer, out var due))
        {
            // The time is set before the timer runs, so delays that it starts count from its own
            // due time. They join the queue and are run by this same loop.
            Now = due;
            timer();
        }
    }

    public void After(float seconds, Action action) => timers.Enqueue(action, Now + seconds);

    public Task Delay(float seconds)
    {
        var elapsed = new TaskCompletionSource();
        // Even a delay of zero goes through the queue, so the task is never complete on return.
        After(seconds, elapsed.SetResult);
        return elapsed.Task;
    }

    public Vector3 WorldCenter() => Vector3.Zero;

    /// <summary>
    /// The teams stand mirrored about x = 0, further out with a higher line value. With sign 1,
    /// line value 1 and column value 2, the point is (-3, 0, 2).
    /// </summary>
    public Vector3 WorldOn(TeamId team, Formation.Position position) =>
        new(-team.ToSign() * (2 + (int)position.Line), 0, (int)position.Column);

    public async Task<UnitStep.Approached> Approach(CombatUnit active, UnitStep.Destination destination)
    {
        var puppet = puppets[active];
        // The starting position is recorded before the move. The puppet then goes straight to the
        // last way point, so there must be at least one.
        var approached = new UnitStep.Approached(
            puppet.Position, [.. this.ToPosition(active, destination)], point => puppet.MoveTo(point, 0.2f));
        await puppet.MoveTo(approached.WayPoints[^1], 0.2f);
        return approached;
    }

    public Task Play(Func<BattleFacilitator.PlayContext, Task> block) => block(new(unit => puppets[unit], this, this, this, this));

    public FocusContext FocusCamera(CombatUnit target) => new(() => { }, () => { }, () => { });

    /// <summary>
    /// The replacement serves only the handler type that it implements; other characters keep their
    /// animated motions.
    /// </summary>
    public T MotionHandler<T>(CombatUnit unit)
        where T : ICharacterMotionHandler<T> => Motions is T motions ? motions : T.Animated(puppets[unit], this);

    public void Deploy(CombatUnit unit) => puppets[unit] = new Puppet(unit, this);

    public void PlaySE(string key, float volume = 1, float delay = 0) => Note(key);

    /// <summary>
    /// Shaking takes its full duration, so whatever awaits it is held up as long.
    /// </summary>
    public Task Shake(BattleCameraShakeOption? option = null) => Delay(option?.Duration ?? BattleCameraShakeOption.Default().Duration);

    public IDisposable DisplayFormationGrids(params TeamId[] teams) => R3.Disposable.Empty;

    public IDisposable HighlightCells(IEnumerable<(TeamId Team, Formation.Position Position)> cells) => R3.Disposable.Empty;

    public Task Play(string source, bool inversion)
    {
        Note(source);
        return Delay(1);
    }

    public BattleVFX Load(string key) =>
        new() { VfxDefs = [.. CustomEffects.Select(name => new BattleVFX.VFXDef { Name = name, EffectObject = key })] };

    /// <summary>
    /// Load stores its key as the EffectObject of each definition, so the first one is enough to
    /// note which effect was loaded.
    /// </summary>
    public void Direct(ITurnActionDirectionContext context, BattleVFX vfx, DirectionOption? option) => Note(vfx.VfxDefs[0].EffectObject);

    /// <summary>
    /// The active body serves as the parent, whichever parent or bone is asked for.
    /// </summary>
    public IEnumerable<ITransform> FindParents(ITurnActionDirectionContext context, BattleVFX.Parent parent, BattleVFX.ParentBone bone) =>
        [context.ActiveBody().Transform];

    public ITransform FindParent(ICombatUnitBodyWithSubstance body, BattleVFX.ParentBone bone) => body.Transform;
}
