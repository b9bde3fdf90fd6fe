namespace Tavren.Engine;

/// <summary>Advances the tweens that no sequence has taken over.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAll(EngineObject target) =>
        tweens.FindAll(tween => tween.Target == target && !tween.IsInSequence).ForEach(tween => tween.Kill());

    public void Advance()
    {
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsInSequence);

        // A tween made by a callback waits for the next frame.
        for (int index = 0, count = tweens.Count; index < count; index++)
        {
            try
            {
                tweens[index].Advance();
            }
            catch (Exception failure)
            {
                Log.Failure(failure);
                tweens[index].Kill();
            }
        }
    }
}
