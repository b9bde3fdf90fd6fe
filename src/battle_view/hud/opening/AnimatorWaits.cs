namespace Tavren.Battles;

internal static class AnimatorWaits
{
    /// <summary>Sets a trigger, and completes when the animator next enters a state.</summary>
    public static Task Reach(this Animator animator, string state, string trigger) =>
        AnimatorHelper.PlaySimpleTriggerStateAsObservable(
                animator.SetTrigger, (animator.StateEntered, animator.StateExited), trigger, state)
            .Playing()
            .FirstAsync(animator.DestroyToken);
}
