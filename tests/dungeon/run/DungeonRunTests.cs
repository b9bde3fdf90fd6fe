/*
 * Drives a dungeon run through its states and checks the state it lands in, the party it keeps and
 * the events it raises. Begin takes a new run from Ready to a chosen checkpoint, WalkTo goes one
 * step further, and EndBattle settles a fight; they move the run through Go, which casts the
 * current state and asks for a transition. The constructor subscribes before a test acts, so the
 * events list holds what was raised, in order, from the beginning.
 */
using R3;
using Tavren.Battles;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dungeons.Tests;

public sealed class DungeonRunTests : IDisposable
{
    /// <summary>
    /// Shared by the tests and laid once, so checkpoints can be compared with those a run reports.
    /// </summary>
    private static readonly DungeonMap Map = Fixtures.Floor1.Generate(seed: 3);

    private readonly ICombatUnitConvertible hero = Fixtures.Unit();
    private readonly DungeonRun run = new();
    private readonly List<Event> events = [];

    /// <summary>
    /// A battle's end comes through the stream carried by its own BattleStarting event, not through
    /// the run's. Subscribing to it while the start is handled puts both in one list, the end after
    /// its start.
    /// </summary>
    public DungeonRunTests() => run.OnEvents().Subscribe(raised =>
    {
        events.Add(raised);
        (raised as Event.BattleStarting)?.OnBattleEnded.Subscribe(events.Add);
    });

    /// <summary>
    /// Looks the hero up in the current state at each call, so it must be read after the transition
    /// under test.
    /// </summary>
    private UnitCondition Hero => run.Current.Player.UnitConditions[hero];

    public void Dispose() => run.Dispose();

    /// <summary>
    /// A missed ordinary enemy lets the run go on without crates, but a missed boss, like a draw,
    /// counts as a defeat and leads to the question of continuing. The report carries that
    /// converted result, not the raw outcome.
    /// </summary>
    [Theory]
    [InlineData(false, BattleResultType.Victory, nameof(State.Standby), BattleResultType.Victory)]
    [InlineData(false, BattleResultType.Missed, nameof(State.Standby), BattleResultType.Missed)]
    [InlineData(false, BattleResultType.Draw, nameof(State.ContinueAsking), BattleResultType.Defeat)]
    [InlineData(true, BattleResultType.Victory, nameof(State.Finished), BattleResultType.Victory)]
    [InlineData(true, BattleResultType.Missed, nameof(State.ContinueAsking), BattleResultType.Defeat)]
    [InlineData(true, BattleResultType.Defeat, nameof(State.ContinueAsking), BattleResultType.Defeat)]
    public void ABattlesOutcomeDecidesTheNextStateTheReportAndTheCrates(bool isBoss, BattleResultType outcome, string next, BattleResultType reported)
    {
        var enemy = (Checkpoint.Enemy)(isBoss ? Map.Goal : Map.Start);
        Begin(enemy, isInBattle: true);

        EndBattle(outcome);

        Assert.Equal(next, run.Current.GetType().Name);
        Assert.Equal(outcome == BattleResultType.Victory ? enemy.RewardCrateRanks : [], run.Current.Player.TakenTreasures);
        Assert.Equal(enemy.Id, Assert.IsType<Event.BattleStarting>(events[0]).CheckpointId);
        var ended = Assert.IsType<Event.BattleEnded>(Assert.Single(events[1..]));
        // EndBattle sets lethal health whatever the outcome, so finding it here shows that the
        // report holds the party as it was after the battle.
        Assert.Equal((reported, true), (ended.Result, Assert.Single(ended.UnitConditions).Condition.Health.IsLethal));
    }

    /// <summary>Only a fallen boss leaves a run standing on the goal out of its battle.</summary>
    [Theory]
    [InlineData(true, nameof(State.OnBattle))]
    [InlineData(false, nameof(State.Finished))]
    public void ARunTakenUpOnTheGoalFightsItsBossOrEndsAsAClear(bool isInBattle, string first)
    {
        Begin(Map.Goal, isInBattle);

        Assert.Equal(first, run.Current.GetType().Name);
        if (!isInBattle)
        {
            Assert.Equal(ResultType.Clear, ((State.Finished)run.Current).ResultType);
            Go<State.Finished>(finished => finished.Complete());
            // A single event means that no battle was announced when the run was taken up on the
            // goal.
            Assert.Equal(ResultType.Clear, Assert.IsType<Event.ReturnToBase>(Assert.Single(events)).ResultType);
        }
    }

    [Fact]
    public void ContinuingRevivesThePartyForTheSameFightWithTheNextSeed()
    {
        // Mirrors how the run draws its battle seeds: the first number from the map's origin seed
        // belongs to the lost battle and the second to the fight after the revival. Reading them
        // in another order would break the comparison below.
        var seeds = new Random(Map.OriginSeed);
        Begin(Map.Goal, isInBattle: true);
        var lost = (State.OnBattle)run.Current;
        EndBattle(BattleResultType.Defeat);

        Go<State.ContinueAsking>(asking => asking.Asked(ContinueResult.Continue));
        Assert.Same(lost, run.Current.LastBattle().ForceUnwrap());
        Go<State.Continued>(paid => paid.Revive());

        Assert.Equal((seeds.Next(), seeds.Next()), (SeedOf(lost), SeedOf((State.OnBattle)run.Current)));
        // The lost battle left the hero at lethal health, and the revival brings it to 800 of
        // 1000.
        Assert.Equal(HealthState.Hurt(1000, 800), Hero.Health);
        Assert.Equal(["BattleStarting", "BattleEnded", "Continued", "BattleStarting"], events.Select(each => each.GetType().Name));

        static int? SeedOf(State.OnBattle battle) => battle.BattleMatch(null, new TeamComp()).Seed;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheServerHearsOfTheEnemiesFoughtAtTheRunsLevel(bool isResumed)
    {
        var deeper = Fixtures.Floor1.Generate(seed: 3, level: 7);
        // WalkTo calls Begin itself, so only the resumed case begins below; it starts inside the
        // battle, while the other arrives at it on foot.
        var enemy = isResumed ? deeper.Start : WalkTo<Checkpoint.Enemy>(deeper, []);
        if (isResumed)
        {
            Begin(enemy, isInBattle: true, map: deeper);
        }

        var battle = (State.OnBattle)run.Current;
        var reported = Assert.IsType<Event.BattleStarting>(Assert.Single(events)).Enemies;
        var fought = battle.BattleMatch(null, new TeamComp()).RedMembers.Select(member => member.Unit).ToList();
        Assert.Equal(((Checkpoint.Enemy)enemy).Comp!.UnitSetups().Count(), reported.Count);
        Assert.All(reported, unit => Assert.Equal(7, unit.Level));
        // Compares by reference: the units reported must be the very objects that fight, not equal
        // copies built a second time.
        Assert.Equal(reported, fought, ReferenceEqualityComparer.Instance);
    }

    [Theory]
    [InlineData(ContinueResult.GiveUp, ResultType.Failed)]
    [InlineData(ContinueResult.Return, ResultType.Retreat)]
    public void OnlyAPaidReturnEndsALostRunAsARetreat(ContinueResult answer, ResultType result)
    {
        Begin(Map.Goal, isInBattle: true);
        EndBattle(BattleResultType.Defeat);

        Go<State.ContinueAsking>(asking => asking.Asked(answer));
        // Giving up finishes the run at once. A paid return first passes through Continued, marked
        // as a retreat, and needs one more transition to finish.
        if (run.Current is State.Continued { IsRetreat: true })
        {
            Go<State.Continued>(paid => paid.Retreat());
        }

        Go<State.Finished>(finished => finished.Complete());
        Assert.Equal(new Event.ReturnToBase(result), events[^1]);
        Assert.Equal(answer == ContinueResult.Return, events.Contains(new Event.Continued()));
    }

    [Fact]
    public void AStepIsPickedChangedCancelledAndConfirmed()
    {
        Begin(Map.Start);
        var nexts = ((State.Standby)run.Current).Nexts();
        Go<State.Standby>(standby => standby.FaceTo(nexts[1]));
        Go<State.Confirming>(confirming => confirming.Select(nexts[0]));
        // Select is called on this state directly from here on, outside Transition, so the run
        // itself stays put and several answers can be tried. Null cancels back to standby, and
        // picking the same checkpoint again confirms the step.
        var picked = (State.Confirming)run.Current;

        Assert.Equal(nexts, picked.Nexts());
        Assert.Equal(Map.Start, Assert.IsType<State.Standby>(picked.Select(null)).Current);
        Assert.Equal(nexts[0], Assert.IsType<State.OnBattle>(Assert.IsType<State.Moving>(picked.Select(nexts[0])).Arrive()).Current);
    }

    [Fact]
    public void EachStateSaysWhichPartOfTheRunItIs()
    {
        var seen = new List<(string, bool, bool, bool, bool)>();
        // A new subscriber is given the current state at once, which is why Ready comes first in
        // the list although no transition led to it.
        using var watching = run.States.Subscribe(state =>
            seen.Add((state.GetType().Name, state.IsReady, state.IsInProcessing, state.IsStandby, state.IsFinished)));

        Begin(Map.Start);
        Go<State.Standby>(standby => standby.Retreat());
        Go<State.Finished>(finished => finished.Complete());

        Assert.Equal(
        [
            ("Ready", true, false, false, false), ("Generating", false, true, false, false), ("Generated", false, true, false, false),
            ("Standby", false, false, true, false), ("Finished", false, false, false, true), ("Ended", false, false, false, false),
        ], seen);
    }

    /// <summary>
    /// A rest restores 30% of the maximum health and the kettle adds 20%, so 100 becomes 600. The
    /// kettle is missing from the hero's relics, which hold the ones that work in battle, and a
    /// relic owned twice is listed twice.
    /// </summary>
    [Fact]
    public void ARestReportsTheHealedPartyAndResumedRelicsCount()
    {
        var (kettle, feather) = (new RestHealBooster { increaseHealRate = 0.2f }, new AgilityRelic { additionalAgi = 1 });
        var rest = WalkTo<Checkpoint.Rest>(kettle, feather, feather);

        Go<State.OnRest>(resting => resting.Healed());

        var rested = Assert.IsType<Event.Rested>(Assert.Single(events));
        Assert.Equal((rest.Id, HealthState.Hurt(1000, 600)), (rested.CheckpointId, rested.UnitConditions[0].Condition.Health));
        Assert.Equal([feather, feather], Hero.Relics);
    }

    [Fact]
    public void ARestThatWasNotTakenLeavesThePartyAsItCameAndReportsNothing()
    {
        WalkTo<Checkpoint.Rest>();
        // Healing previews the party as a rest would leave it, 100 + 300 = 400, without applying
        // anything; the hero still has 100 afterwards.
        var healing = ((State.OnRest)run.Current).Healing;

        Go<State.OnRest>(resting => resting.Unhealed());

        Assert.Equal((HealthState.Hurt(1000, 400), HealthState.Hurt(1000, 100)), (Assert.Single(healing).Condition.Health, Hero.Health));
        Assert.IsType<State.Standby>(run.Current);
        Assert.Empty(events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATreasureGivesItsCrateOrItsRelic(bool takesCrate)
    {
        var treasure = WalkTo<Checkpoint.Treasure>();

        Go<State.OnTreasure>(choice => takesCrate ? choice.TakeCrate() : choice.TakeRelic());
        // Choosing reports nothing yet. The event is raised when the taken state is completed, so
        // a caller must make both transitions.
        Assert.Empty(events);
        Go<State>(taken => takesCrate ? ((State.CrateTaken)taken).Completed() : ((State.RelicTaken)taken).Completed());

        Assert.Equal(takesCrate ? [treasure.Crate] : [], run.Current.Player.TakenTreasures);
        Assert.Equal(takesCrate ? [] : [treasure.Relic!], run.Current.Player.TakenRelics);
        Assert.Equal(
            [takesCrate ? new Event.TreasureCrateTaken(treasure.Id, treasure.Crate) : new Event.TreasureRelicTaken(treasure.Id, treasure.Relic!.Code)],
            events);
    }

    /// <summary>
    /// A transition names the state it was asked from and takes effect only while the run is still
    /// in that state. One asked during a notification waits until the subscribers have heard of the
    /// present state.
    /// </summary>
    [Fact]
    public void TransitionsWaitForTheNotificationAndStaleOnesAreDropped()
    {
        Begin(Map.Start);
        var standby = (State.Standby)run.Current;
        var seen = new List<string>();
        run.States.OfType<State, State.Confirming>().Subscribe(confirming =>
        {
            // Both requests wait, so "asked" and "Confirming" are noted before "Moving". Departing
            // then leaves the confirming state, which makes the cancel stale, and it is dropped.
            run.Transition(confirming, picked => picked.Depart());
            run.Transition(confirming, picked => picked.Cancel());
            seen.Add("asked");
        });
        // Skips the standby state that is replayed on subscribing.
        run.States.Skip(1).Subscribe(state => seen.Add(state.GetType().Name));

        // The exception reaches the caller and the run stays in standby, so the next request from
        // the same state still works.
        Assert.Throws<IOException>(() => run.Transition(standby, _ => throw new IOException()));
        run.Transition(standby, waiting => waiting.FaceTo(waiting.Nexts()[0]));
        // The run is already moving, so this request from the old standby state does nothing.
        run.Transition(standby, waiting => waiting.Retreat());

        Assert.Equal(["asked", "Confirming", "Moving"], seen);
    }

    [Fact]
    public void AFailingTransitionHoldsUpNoneAskedAfterIt()
    {
        Begin(Map.Start);
        var standby = (State.Standby)run.Current;
        run.States.OfType<State, State.Confirming>().Take(1).Subscribe(confirming =>
        {
            run.Transition(confirming, _ => throw new IOException());
            run.Transition(confirming, picked => picked.Depart());
        });

        // The waiting transition's exception comes out of the outer call, though its own step
        // succeeded. The departure queued behind the failure is still carried out.
        Assert.Throws<IOException>(() => run.Transition(standby, waiting => waiting.FaceTo(waiting.Nexts()[0])));
        Assert.IsType<State.Moving>(run.Current);
    }

    /// <summary>
    /// Puts the run on the given checkpoint with the hero at 100 of 1000 health, low enough for a
    /// heal to show. With isInBattle the run takes up that checkpoint's fight; without it, it
    /// stands there in standby, or is finished on the goal.
    /// </summary>
    private void Begin(Checkpoint at, bool isInBattle = false, Relic[]? relics = null, DungeonMap? map = null)
    {
        var party = new Dictionary<ICombatUnitConvertible, UnitCondition> { [hero] = new() { Health = HealthState.Hurt(1000, 100) } };
        Go<State.Ready>(ready => ready.Gen());
        Go<State.Generating>(generating => generating.Finish(map ?? Map));
        Go<State.Generated>(generated => generated.Start(party, [at], relics ?? [], [], isInBattle));
    }

    private T WalkTo<T>(params Relic[] relics)
        where T : Checkpoint => WalkTo<T>(Map, relics);

    private T WalkTo<T>(DungeonMap map, Relic[] relics)
        where T : Checkpoint
    {
        // Takes the first edge that ends in the wanted kind and begins on its near end, out of
        // battle, so the events list is still empty before the step. First throws if the map has
        // no such edge.
        var (from, to) = map.Entire.Edges.First(edge => edge.End is T);
        Begin(from, isInBattle: false, relics, map);
        Go<State.Standby>(standby => standby.FaceTo(to));
        Go<State.Confirming>(confirming => confirming.Depart());
        Go<State.Moving>(moving => moving.Arrive());
        return (T)to;
    }

    private void EndBattle(BattleResultType outcome)
    {
        BattleDecided[] ends = [BattleDecided.WonBy(TeamId.Blue), BattleDecided.WonBy(TeamId.Red), BattleDecided.Draw, BattleDecided.EscapeWas(TeamId.Red)];
        // Picks the one ending that reads as the wanted outcome from the blue side; Single fails
        // if none or several match. The updater sets the party to lethal health even after a
        // victory.
        Go<State.OnBattle>(battle => battle.BattleEnd(
            ends.Single(end => end.For(TeamId.Blue) == outcome), (_, old) => old.UpdateHealth(_ => HealthState.Lethal(1000))));
    }

    /// <summary>
    /// Reads the current state anew and fails the test if it is not a T, so a wrong turn shows up
    /// at the step where it happens. Passing State itself accepts whichever state the run is in.
    /// </summary>
    private void Go<T>(Func<T, State> next)
        where T : State => run.Transition(Assert.IsAssignableFrom<T>(run.Current), next);
}
