/*
 * Drives one checkpoint through the graph in CheckpointAnimation and lets callers await each step.
 * It wakes from Ready to Standby, becomes an option, is selected or unselected, and Decide then
 * leads a selected one to Arrival and the others back to Standby. The graph's transitions pick the
 * next state from the parameters set here, while the marker and the colliders are switched
 * directly.
 */
namespace Tavren.Dungeons;

/// <summary>A checkpoint on the map. Each step sets its animator's parameters, and ends when the animator has followed.</summary>
/// <param name="colliders">Where it is tapped: on its symbol, and on its platform.</param>
public sealed class CheckpointBody(DungeonMap.Checkpoint checkpoint, Animator animator, IReadOnlyList<Collider> colliders, SceneObject marker)
    : Component
{
    /// <summary>The states of its animator, by name.</summary>
    public enum State
    {
        Ready,
        Standby,
        Options,
        Selected,
        Unselected,
        Deciding,
        Arrival,
        Checked,
        Unreachable,
    }

    /// <summary>
    /// Cast to int for the animator, where the graph's conditions compare with the same values.
    /// </summary>
    public enum OptionState
    {
        None,
        Selected,
        Unselected,
    }

    public DungeonMap.Checkpoint Checkpoint => checkpoint;

    /// <summary>Whether a tap takes it, which only an option's does.</summary>
    public bool IsTapped
    {
        get => colliders[0].Enabled;
        private set
        {
            foreach (var collider in colliders)
            {
                collider.Enabled = value;
            }
        }
    }

    /// <summary>
    /// Single throws unless exactly one name matches, so each animator state must bear the name of
    /// a State member.
    /// </summary>
    public State GetState() => Enum.GetValues<State>().Single(state => CheckpointBodyHelper.Is(animator.State, state));

    public Observable<PointerEvent> OnPointerClickAsObservable() => Object.OnPointer(PointerAction.Click);

    public void Check() => animator.SetBool(CheckpointAnimation.IsChecked, true);

    /// <summary>For the rest of the run.</summary>
    public void CloseOff() => animator.SetBool(CheckpointAnimation.IsReachable, false);

    public async Task Wakeup()
    {
        if (GetState() == State.Ready)
        {
            animator.SetTrigger(CheckpointAnimation.Wakeup);
            // If Check was called beforehand, the graph wakes it into Checked instead of Standby,
            // hence the two.
            await Entering(State.Standby, State.Checked);
        }
    }

    public async Task Optionalize()
    {
        if (GetState() != State.Options)
        {
            (IsTapped, marker.IsActive) = (true, false);
            // A Decide trigger still waiting would otherwise carry the option straight on to
            // Deciding.
            animator.ResetTrigger(CheckpointAnimation.Decide);
            animator.SetBool(CheckpointAnimation.IsOptions, true);
            await Choose(OptionState.None, State.Options);
        }
    }

    /// <summary>
    /// Expects an option: the graph enters Selected only from Options and Unselected, so from
    /// Standby the task would keep waiting.
    /// </summary>
    public async Task Select()
    {
        if (GetState() != State.Selected)
        {
            marker.IsActive = true;
            await Choose(OptionState.Selected, State.Selected);
        }
    }

    public Task Unselect()
    {
        marker.IsActive = false;
        return Choose(OptionState.Unselected, State.Unselected);
    }

    public async Task Decide()
    {
        if (!GetState().IsDecided())
        {
            IsTapped = false;
            animator.SetTrigger(CheckpointAnimation.Decide);
            // Left on, this would send a checkpoint that falls back to Standby into Options again.
            animator.SetBool(CheckpointAnimation.IsOptions, false);
            await Entering(State.Arrival, State.Standby, State.Unreachable);
            marker.IsActive = false;
        }
    }

    public Task CheckAsync()
    {
        Check();
        return Being(State.Checked);
    }

    protected override void OnCreated()
    {
        (IsTapped, marker.IsActive) = (false, false);
        // Standby gives way to Unreachable while this is false, so it is set before the checkpoint
        // wakes.
        animator.SetBool(CheckpointAnimation.IsReachable, true);
    }

    private Task Choose(OptionState option, State shown)
    {
        animator.SetInt(CheckpointAnimation.OptionState, (int)option);
        return Being(shown);
    }

    /// <summary>
    /// Entering hears only states entered after its call, so a state already reached must be
    /// answered here at once.
    /// </summary>
    private Task Being(State state) => GetState() == state ? Task.CompletedTask : Entering(state);

    private Task<string> Entering(params State[] states) =>
        animator.StateEntered.FirstAsync(name => states.Any(state => CheckpointBodyHelper.Is(name, state)), DestroyToken);
}
