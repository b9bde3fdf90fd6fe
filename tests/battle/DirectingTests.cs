/*
 * Checks how a turn action is wrapped in its direction, and that each event answers to the tests
 * of its own kind. Act supplies rules and a direction, and Body supplies the event stream; both
 * write to one shared list of steps, so the order of that list is what the tests compare. Play
 * with the standard direction begins the body's stream, lets Direction subscribe, sends Started,
 * runs the rules, sends Ending, and then closes the stream and the subscriptions. With NoDirection
 * the rules run alone.
 */
using R3;
using Tavren.Characters.VisualEffects;

namespace Tavren.Battles.Tests;

public sealed class DirectingTests
{
    /// <summary>
    /// When the rules fail, Ending is left out, but the stream is still ended and the subscriptions
    /// are released, and the exception reaches the caller.
    /// </summary>
    [Theory]
    [InlineData(false, "begin Started saw:Started rules Ending saw:Ending end completed unsubscribed")]
    [InlineData(true, "begin Started saw:Started rules end completed unsubscribed")]
    public async Task A_shown_action_opens_its_body_s_stream_around_the_rules_and_closes_it_even_when_they_fail(bool fails, string log)
    {
        var (steps, active) = (new List<string>(), new Ring().Blue());
        var body = new Body(active, steps);
        var play = new Act(active, steps, fails).Play(new BattleOnLogic.Facilitator(), TurnAction.StandardDirection(_ => body, null!));

        if (fails)
        {
            await Assert.ThrowsAsync<TimeoutException>(() => play);
        }
        else
        {
            await play;
        }

        // The stream ends before the direction lets go, so the body is free for the next action.
        Assert.Equal(log, string.Join(' ', steps));
    }

    [Fact]
    public async Task An_unshown_action_runs_its_rules_alone()
    {
        var (steps, active) = (new List<string>(), new Ring().Blue());

        await new Act(active, steps, fails: false).Play(new BattleOnLogic.Facilitator(), TurnAction.NoDirection);

        Assert.Equal(["rules"], steps);
    }

    /// <summary>
    /// An event of another kind must give false and also null from the matching nullable property,
    /// or the property's text would turn up in the answer. InPlaying belongs to none of these kinds
    /// and so gives an empty string.
    /// </summary>
    [Fact]
    public void Each_event_answers_to_the_kind_tests_of_its_own_kind_alone()
    {
        var change = BattleAnimator.StateChange.OnExit(BattleAnimator.State.Skill2);
        TurnAction.Event[] events =
        [
            TurnAction.Started, TurnAction.Ending, TurnAction.Animation("Hit"), TurnAction.AnimatorState(change), TurnAction.InPlaying(7),
            .. Enum.GetValues<TurnAction.StepEvent>().Select(TurnAction.Step),
        ];

        Assert.Equal(
            ["started", "ending", "animation Hit", "state Exit Skill2", "", "step Approaching approaching", "step Approached approached",
                "step Leaving leaving", "step Leaved leaved"],
            events.Select(Kinds));

        static string Kinds(TurnAction.Event each)
        {
            string?[] answers =
            [
                each.IsStared ? "started" : null,
                each.IsEnding ? "ending" : null,
                each.IsStep(out var step) ? $"step {each.StepKind} {Moving(step)}" : each.StepKind?.ToString(),
                each.IsAnimation(out var animation) ? $"animation {animation.Name}" : each.AnimationEventName,
                each.IsAnimatorState(out var state) && each.AnimatorStateChange == state.Changing
                    ? $"state {state.Changing.Moment} {state.State}"
                    : each.AnimatorStateChange?.ToString(),
            ];
            // OfType drops the nulls, so just the kinds that answered remain.
            return string.Join(' ', answers.OfType<string>());
        }

        static string Moving(TurnAction.Event.Step step) => string.Join(
            ',',
            new[] { (step.IsApproaching, "approaching"), (step.IsApproached, "approached"), (step.IsLeaving, "leaving"), (step.IsLeaved, "leaved") }
                .Where(test => test.Item1).Select(test => test.Item2));
    }

    private sealed class Act(CombatUnit active, List<string> steps, bool fails) : TurnAction<Act>(active)
    {
        public override int TurnCost => 0;

        protected override Task Play(IBattleFacilitator facilitator)
        {
            steps.Add("rules");
            // The failure travels in the returned task instead of being thrown on the spot, as it
            // would from an async method.
            return fails ? Task.FromException(new TimeoutException()) : Task.CompletedTask;
        }

        /// <summary>
        /// Runs after the stream has begun and before Started is sent; a later subscription would
        /// miss that event, because a Subject does not replay.
        /// </summary>
        protected override void Direction(DirectionContext context)
        {
            context.Events.Subscribe(each => steps.Add($"saw:{each.GetType().Name}"), _ => steps.Add("completed")).AddTo(context.DisposeBag);
            // This marker shows when the bag is emptied. It has to come after completed, since
            // disposing the subscription first would hide the end of the stream.
            context.DisposeBag.Add(Disposable.Create(() => steps.Add("unsubscribed")));
        }
    }

    private sealed class Body(CombatUnit unit, List<string> steps) : ICombatUnitBodyWithSubstance
    {
        private Subject<TurnAction.Event>? stream;

        public CombatUnit Unit => unit;

        public BattleAnimator BattleAnimator => new DoNothingBattleAnimator();

        public IReadOnlyList<ISwitchableParts> Parts => [];

        /// <summary>
        /// Throws so that a direction that reads the transform fails its test instead of going on
        /// unnoticed.
        /// </summary>
        public ITransform Transform => throw new NotSupportedException();

        /// <summary>
        /// Opens one stream at a time: a second begin before End is disposed fails the assertion.
        /// Disposing End makes the body free again and completes the stream.
        /// </summary>
        public (Observable<TurnAction.Event> Events, IDisposable End) BeginTurnAction()
        {
            Assert.Null(stream);
            steps.Add("begin");
            // The local keeps hold of the subject, because the field is cleared before the stream
            // is completed.
            var opened = stream = new Subject<TurnAction.Event>();
            return (opened, Disposable.Create(() =>
            {
                steps.Add("end");
                // Cleared before OnCompleted, so a handler of the end already finds the body free.
                stream = null;
                opened.OnCompleted();
            }));
        }

        public void OnTurnActionEvent(TurnAction.Event turnActionEvent)
        {
            // Recorded before it is passed on, so Started stands ahead of saw:Started in the log.
            // An event outside begin and end throws.
            steps.Add(turnActionEvent.GetType().Name);
            (stream ?? throw new InvalidOperationException("Not begin turn action yet.")).OnNext(turnActionEvent);
        }

        public void Pop(string message, PopUpText.MessageType messageType)
        {
        }

        public void PlayEffect(string effectName)
        {
        }

        public void PlayEffect(
            BattleVFX.VFXDef definition, ITransform parent, IEnumerable<ITransform>? targets = null, DirectionOption? option = null)
        {
        }
    }
}
