namespace Tavren.Engine;

/// <summary>Adjusts a tween before it begins or is added to a sequence.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
        public T Eased(Ease ease) => tween.Set(() => tween.Ease = ease);

        public T Delayed(float seconds) => tween.Set(() => tween.Delay = seconds);

        public T Looped(int laps = Tween.Forever) => tween.Set(() => tween.Laps = laps);

        /// <summary>Loops a single tween there and back; each way is one lap.</summary>
        public T Alternating(int laps = Tween.Forever) => tween.Looped(laps).Set(() => tween.Alternates = true);

        public T InRealTime() => tween.Set(() => tween.UsesRealTime = true);

        public T OnComplete(Action callback) => tween.Set(() => tween.Completed += callback);

        public T OnKill(Action callback) => tween.Set(() => tween.Killed += callback);

        private T Set(Action change)
        {
            change();
            return tween;
        }
    }
}
