using System.Diagnostics.CodeAnalysis;
using Tavren.Characters.VisualEffects;

namespace Tavren.Battles;

/// <summary>The vocabulary of a playing action: how it is directed, and the events that its body reports.</summary>
public static class TurnAction
{
    public static readonly DirectingOption.DoNothing NoDirection = new();
    public static readonly Event.Started Started = new();
    public static readonly Event.Ending Ending = new();

    public enum StepEvent
    {
        Approaching,
        Approached,
        Leaving,
        Leaved,
    }

    public static DirectingOption.Standard StandardDirection(Func<CombatUnit, ICombatUnitBodyWithSubstance> findBody, IVFXDirector vfx) =>
        new(findBody, vfx);

    public static bool IsApproaching(StepEvent kind) => kind == StepEvent.Approaching;

    public static bool IsApproached(StepEvent kind) => kind == StepEvent.Approached;

    public static bool IsLeaving(StepEvent kind) => kind == StepEvent.Leaving;

    public static bool IsLeaved(StepEvent kind) => kind == StepEvent.Leaved;

    public static Event.Step Step(StepEvent kind) => new(kind);

    public static Event.Animation Animation(string name) => new(name);

    public static Event.AnimatorState AnimatorState(BattleAnimator.StateChange stateChange) => new(stateChange);

    public static Event.InPlaying<T> InPlaying<T>(T args) => new(args);

    /// <summary>The body of a single-target action's target.</summary>
    public static ICombatUnitBodyWithSubstance Target(this ITurnActionDirectionContext context) =>
        context.FindBody(((ISingleTargetAction)context.TurnAction).Target);

    /// <summary>The bodies of a multi-target action's targets.</summary>
    public static IEnumerable<ICombatUnitBodyWithSubstance> Targets(this ITurnActionDirectionContext context) =>
        ((IMultiTargetAction)context.TurnAction).Targets.Select(context.FindBody);

    /// <summary>Whether an action is played on a visible body.</summary>
    public abstract class DirectingOption
    {
        private DirectingOption()
        {
        }

        public bool IsDoNothing => this is DoNothing;

        public bool IsStandard([NotNullWhen(true)] out Standard? standard) => (standard = this as Standard) is not null;

        public sealed class DoNothing : DirectingOption;

        public sealed class Standard(Func<CombatUnit, ICombatUnitBodyWithSubstance> findBody, IVFXDirector vfx) : DirectingOption
        {
            public IVFXDirector VFX => vfx;

            public ICombatUnitBodyWithSubstance FindBody(CombatUnit unit) => findBody(unit);
        }
    }

    /// <summary>Something that happens while an action plays.</summary>
    public abstract record Event
    {
        public bool IsStared => this is Started;

        public bool IsEnding => this is Ending;

        /// <summary>The kind of a step, and nothing for any other event.</summary>
        public StepEvent? StepKind => (this as Step)?.Kind;

        /// <summary>The clip's event name, and nothing for any other event.</summary>
        public string? AnimationEventName => (this as Animation)?.Name;

        /// <summary>The animator's change, and nothing for any other event.</summary>
        public BattleAnimator.StateChange? AnimatorStateChange => (this as AnimatorState)?.Changing;

        public bool IsStep([NotNullWhen(true)] out Step? step) => (step = this as Step) is not null;

        public bool IsAnimation([NotNullWhen(true)] out Animation? animation) => (animation = this as Animation) is not null;

        public bool IsAnimatorState([NotNullWhen(true)] out AnimatorState? state) => (state = this as AnimatorState) is not null;

        public sealed record Started : Event;

        public sealed record Step(StepEvent Kind) : Event
        {
            public bool IsApproaching => TurnAction.IsApproaching(Kind);

            public bool IsApproached => TurnAction.IsApproached(Kind);

            public bool IsLeaving => TurnAction.IsLeaving(Kind);

            public bool IsLeaved => TurnAction.IsLeaved(Kind);
        }

        /// <summary>A named moment of the running clip.</summary>
        public sealed record Animation(string Name) : Event;

        public sealed record AnimatorState(BattleAnimator.StateChange Changing) : Event, BattleAnimator.IStateChangeOwner
        {
            public BattleAnimator.State State => Changing.State;

            BattleAnimator.State BattleAnimator.IStateChangeOwner.AnimatorState => State;

            public bool IsEnter => Changing.IsEnter;

            public bool IsExit => Changing.IsExit;
        }

        /// <summary>A message from an action's body to its own direction.</summary>
        public sealed record InPlaying<T>(T Args) : Event;

        public sealed record Ending : Event;
    }
}
