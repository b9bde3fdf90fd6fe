namespace Tavren.Engine;

/// <summary>Advances the animators that have started and are active.</summary>
internal sealed class AnimatorRunner
{
    private readonly List<Animator> animators = [];

    public void Add(Animator animator) => animators.Add(animator);

    public void Advance()
    {
        animators.RemoveAll(static animator => animator.IsDestroyed);
        for (var index = 0; index < animators.Count; index++)
        {
            switch (animators[index])
            {
                case { IsRunning: true, IsStarted: true } animator:
                    Log.Guard(static due => due.Advance((due.UsesRealTime ? Time.Real.Delta : Time.Delta) * due.Speed), animator);
                    break;
                case { IsRunning: true } unstarted:
                    // Those who listen to it have not started yet, but it must not be drawn unposed.
                    Log.Guard(static due => due.ShowFirstPose(), unstarted);
                    break;
            }
        }
    }
}
