/*
 * Turns button clicks into the parameters of one checkpoint's animator and shows the state it is
 * in on a label. All the wiring is made in OnStarted, which finds the animator on the target's
 * object, so target, buttons and label must be assigned before then. Commands flow from the
 * buttons to the animator, and the label is fed back from the animator's StateEntered stream.
 */
using Tavren.Dungeons;

namespace Tavren.Battles;

/// <summary>Drives one checkpoint's animator by hand, with the parameters that the dungeon sets, and names each state it enters.</summary>
public sealed class Sprint11CheckpointTest : Component
{
    public static readonly IReadOnlyList<string> stateNames =
        ["Ready", "Standby", "Options", "Selected", "Unselected", "Checked", "Unreachable", "Deciding", "Arrival"];

    public CheckpointBody target = null!;
    public Button wakeupButton = null!;
    public Button isOptionsButton = null!;
    public Button selectButton = null!;
    public Button unselectButton = null!;
    public Button selectCancelButton = null!;
    public Button decideButton = null!;
    public Button isCheckedButton = null!;
    public Button isReachableButton = null!;
    public Label stateText = null!;

    /// <summary>
    /// These flags are kept here and not read back from the animator. With these starting values
    /// the first click sends true for IsOptions and IsChecked, but false for IsReachable.
    /// </summary>
    private readonly Toggle isOptions = new(false);
    private readonly Toggle isChecked = new(false);
    private readonly Toggle isReachable = new(true);

    /// <summary>None for a state outside the nine.</summary>
    public static string? StateName(string stateInfo) => stateNames.FirstOrDefault(name => name == stateInfo);

    protected override void OnStarted()
    {
        var animator = target.Object.Require<Animator>();
        // The state the animator already stands in is read directly; later ones come through
        // StateEntered below. A name outside the list leaves the label's text as it was.
        stateText.Text = StateName(animator.State) ?? stateText.Text;
        wakeupButton.Clicks.Subscribe(_ => animator.SetTrigger("Wakeup")).AddTo(Object);
        isOptionsButton.Clicks.Subscribe(_ => animator.SetBool("IsOptions", isOptions.Flip())).AddTo(Object);
        // Three buttons share one number, so the last click decides: select sends 1, unselect 2
        // and cancel 0.
        Observable.Merge(
                selectButton.Clicks.Select(_ => 1),
                unselectButton.Clicks.Select(_ => 2),
                selectCancelButton.Clicks.Select(_ => 0))
            .Subscribe(option => animator.SetInt("OptionState", option)).AddTo(Object);
        decideButton.Clicks.Subscribe(_ => animator.SetTrigger("Decide")).AddTo(Object);
        isCheckedButton.Clicks.Subscribe(_ => animator.SetBool("IsChecked", isChecked.Flip())).AddTo(Object);
        isReachableButton.Clicks.Subscribe(_ => animator.SetBool("IsReachable", isReachable.Flip())).AddTo(Object);
        animator.StateEntered.Subscribe(state => stateText.Text = StateName(state) ?? stateText.Text).AddTo(Object);
    }

    /// <summary>A value that each click turns over.</summary>
    private sealed class Toggle(bool initial)
    {
        private bool value = initial;

        /// <summary>
        /// Stores the new value and returns it, so a toggle made with false gives true on its first
        /// flip.
        /// </summary>
        public bool Flip() => value = !value;
    }
}
