/*
 * Checks the helpers that pick moments out of a battle animation: filters over the event stream of
 * a turn action, tests on animator states and steps, and the playing of a state started by a
 * trigger. The filter tests push known values through an R3 Subject and compare what comes out
 * with a table. A Subject replays nothing, so the subscription has to come before the first value.
 * The playing test drives the entered and exited streams by hand, and so decides the order in
 * which the animator seems to move.
 */
using R3;
using static Tavren.Battles.BattleAnimator;

namespace Tavren.Battles.Tests;

public sealed class ActionStreamTests
{
    /// <summary>
    /// The order and the gaps matter to the rows below: Skill3 is entered and left, Idle is entered
    /// but not left, and the one payload is an int.
    /// </summary>
    private static readonly TurnAction.Event[] OneAction =
    [
        TurnAction.Started,
        TurnAction.Step(TurnAction.StepEvent.Approaching),
        TurnAction.Step(TurnAction.StepEvent.Approached),
        TurnAction.AnimatorState(StateChange.OnEnter(State.Skill3)),
        TurnAction.Animation("Skill3_Hit"),
        TurnAction.InPlaying(7),
        TurnAction.AnimatorState(StateChange.OnExit(State.Skill3)),
        TurnAction.AnimatorState(StateChange.OnEnter(State.Idle)),
        TurnAction.Step(TurnAction.StepEvent.Leaving),
        TurnAction.Step(TurnAction.StepEvent.Leaved),
        TurnAction.Ending,
    ];

    /// <summary>
    /// Each row holds a name, a filter that ends in text so that streams of different types fit one
    /// signature, and the texts expected from OneAction. An empty expectation shows that near
    /// misses are dropped: Idle has no exit, and the payload 7 is not a string.
    /// </summary>
    public static TheoryData<string, Func<Observable<TurnAction.Event>, Observable<string>>, string[]> Filters => new()
    {
        { "started", events => events.Started().Select(_ => "S"), ["S"] },
        { "ending", events => events.Ending().Select(_ => "E"), ["E"] },
        { "steps", events => events.Step().Select(step => $"{step.Kind}"), ["Approaching", "Approached", "Leaving", "Leaved"] },
        { "approaching", events => events.Step().Approaching().Select(_ => "1"), ["1"] },
        { "approached", events => events.Step().Approached().Select(_ => "2"), ["2"] },
        { "leaving", events => events.Step().Leaving().Select(_ => "3"), ["3"] },
        { "leaved", events => events.Step().Leaved().Select(_ => "4"), ["4"] },
        { "clip events only", events => events.Animation().Select(each => each.Name), ["Skill3_Hit"] },
        { "entered", events => events.AnimatorState().OnEnter().Select(state => $"{state}"), ["Skill3", "Idle"] },
        { "left", events => events.AnimatorState().OnExit().Select(state => $"{state}"), ["Skill3"] },
        { "skill 3 begins", events => events.AnimatorState().OnEnter().Skill3().Select(_ => "go"), ["go"] },
        { "skill 3 ends", events => events.AnimatorState().OnExit().Skill3().Select(_ => "done"), ["done"] },
        { "idle is not left", events => events.AnimatorState().OnExit().Idle().Select(_ => "?"), [] },
        { "payload", events => events.InPlaying<int>().Args().Select(args => $"{args}"), ["7"] },
        { "other payload", events => events.InPlaying<string>().Args(), [] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Each_filter_keeps_only_its_own_events_of_an_action_and_passes_the_end_on(
        string name, Func<Observable<TurnAction.Event>, Observable<string>> filter, string[] expected)
    {
        var (source, seen, completed) = (new Subject<TurnAction.Event>(), new List<string>(), false);
        // The second callback receives the end of the stream, which the filter must pass on even
        // when it let no event through.
        filter(source).Subscribe(seen.Add, _ => completed = true);

        Array.ForEach(OneAction, source.OnNext);
        source.OnCompleted();

        Assert.True(completed, name);
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// The delegate types in the tuple choose between overloads of one name: the same IsIdle is
    /// taken once for a bare State and once for an IStateChangeOwner.
    /// </summary>
    [Fact]
    public void Every_state_filter_and_test_answers_to_its_own_state_alone()
    {
        (string Name, Func<Observable<State>, Observable<Unit>> Filter, Func<State, bool> Test, Func<IStateChangeOwner, bool> Owned)[] all =
        [
            ("Idle", TurnActionObservableHelpers.Idle, AnimatorStateHelper.IsIdle, AnimatorStateHelper.IsIdle),
            ("Attack", TurnActionObservableHelpers.Attack, AnimatorStateHelper.IsAttack, AnimatorStateHelper.IsAttack),
            ("Skill0", TurnActionObservableHelpers.Skill0, AnimatorStateHelper.IsSkill0, AnimatorStateHelper.IsSkill0),
            ("Skill1", TurnActionObservableHelpers.Skill1, AnimatorStateHelper.IsSkill1, AnimatorStateHelper.IsSkill1),
            ("Skill2", TurnActionObservableHelpers.Skill2, AnimatorStateHelper.IsSkill2, AnimatorStateHelper.IsSkill2),
            ("Skill3", TurnActionObservableHelpers.Skill3, AnimatorStateHelper.IsSkill3, AnimatorStateHelper.IsSkill3),
            ("DamageTaken", TurnActionObservableHelpers.DamageTaken, AnimatorStateHelper.IsDamageTaken, AnimatorStateHelper.IsDamageTaken),
            ("Down", TurnActionObservableHelpers.Down, AnimatorStateHelper.IsDown, AnimatorStateHelper.IsDown),
            ("Knockout", TurnActionObservableHelpers.Knockout, AnimatorStateHelper.IsKnockout, AnimatorStateHelper.IsKnockout),
            ("Forward", TurnActionObservableHelpers.Forward, AnimatorStateHelper.IsForward, AnimatorStateHelper.IsForward),
            ("Back", TurnActionObservableHelpers.Back, AnimatorStateHelper.IsBack, AnimatorStateHelper.IsBack),
        ];
        // Ties the table to allStates, names and order alike, so a state added without its row
        // fails here.
        Assert.Equal(all.Select(each => each.Name), allStates.Select(state => $"{state}"));

        foreach (var (name, filter, test, owned) in all)
        {
            var (states, signals) = (new Subject<State>(), new List<State>());
            // The filters emit a Unit that does not say which state caused it, so this captured
            // variable remembers the state being pushed.
            var current = State.Idle;
            filter(states).Subscribe(_ => signals.Add(current));
            foreach (var state in allStates)
            {
                // The assignment runs before OnNext is entered, so the callback already reads the
                // new state. For the row Skill1, signals ends as just Skill1.
                states.OnNext(current = state);
            }

            Assert.Equal([Enum.Parse<State>(name)], signals);
            Assert.Equal(signals, allStates.Where(test));
            // An exit is used here and an entry inside a whole event below, so the answer must
            // depend on the state and not on the moment or the wrapper.
            Assert.Equal(signals, allStates.Where(state => owned(StateChange.OnExit(state))));
            Assert.Equal(signals, allStates.Where(state => owned(TurnAction.AnimatorState(StateChange.OnEnter(state)))));
        }
    }

    [Fact]
    public void Every_step_test_answers_to_its_own_kind_alone_whether_given_a_bare_kind_or_a_step()
    {
        (Func<TurnAction.StepEvent, bool> Bare, Func<TurnAction.Event.Step, bool> OnStep)[] tests =
        [
            (TurnAction.IsApproaching, step => step.IsApproaching),
            (TurnAction.IsApproached, step => step.IsApproached),
            (TurnAction.IsLeaving, step => step.IsLeaving),
            (TurnAction.IsLeaved, step => step.IsLeaved),
        ];
        // GetValues sorts by numeric value and Zip pairs by position, so the tests above must
        // stand in the order of the enum's values.
        var kinds = Enum.GetValues<TurnAction.StepEvent>();

        foreach (var (kind, (bare, onStep)) in kinds.Zip(tests))
        {
            Assert.Equal([kind], kinds.Where(bare));
            Assert.Equal([kind], kinds.Where(each => onStep(TurnAction.Step(each))));
        }
    }

    /// <summary>
    /// Runs the observable and the Task form side by side on the same two streams, so both must
    /// keep to the same course.
    /// </summary>
    [Fact]
    public void A_triggered_state_plays_from_its_own_entry_and_finishes_only_when_it_is_left_after_that()
    {
        var (triggers, entered, exited) = (new List<string>(), new Subject<string>(), new Subject<string>());
        var play = AnimatorHelper.PlaySimpleTriggerStateAsObservable(triggers.Add, (entered, exited), "BeginAttack", "Attack");
        var (states, completed) = (new List<PlayState>(), false);

        play.Subscribe(states.Add, _ => completed = true);
        var done = AnimatorHelper.PlaySimpleTriggerState(triggers.Add, (entered, exited), "BeginAttack", "Attack");
        // Two entries, one from each form: the trigger is pulled before the animator has reported
        // anything.
        Assert.Equal(["BeginAttack", "BeginAttack"], triggers);

        // The state was still leaving from an earlier playing, and another was entered.
        exited.OnNext("Attack");
        entered.OnNext("Skill0");
        Assert.Equal([PlayState.Stanby], states);
        entered.OnNext("Attack");
        Assert.Equal([PlayState.Stanby, PlayState.Playing], states);
        Assert.False(done.IsCompleted);
        exited.OnNext("Attack");
        // The second exit comes after the end and must add no further Finished.
        exited.OnNext("Attack");

        Assert.Equal([PlayState.Stanby, PlayState.Playing, PlayState.Finished], states);
        Assert.True(completed && done.IsCompletedSuccessfully);
        Assert.Equal([1, 1, 1], new[] { Count(AnimatorHelper.Standby), Count(AnimatorHelper.Playing), Count(AnimatorHelper.Finished) });
        // Three answers for each of three states, laid end to end, so the true values fall on
        // places 0, 4 and 8, where state and test match.
        Assert.Equal(
            [true, false, false, false, true, false, false, false, true],
            states.SelectMany(state => new[] { state.IsStandby(), state.IsPlaying(), state.IsFinished() }));

        // The list is replayed in full during Subscribe, so the count is complete when it is
        // returned.
        int Count(Func<Observable<PlayState>, Observable<Unit>> moment)
        {
            var count = 0;
            moment(states.ToObservable()).Subscribe(_ => count++);
            return count;
        }
    }
}
