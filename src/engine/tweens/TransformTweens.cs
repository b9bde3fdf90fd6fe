namespace Tavren.Engine;

/// <summary>Tweens of an object's place.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tween TweenPosition(Vector3 end, float seconds) =>
            Tween.To(transform.Object, () => transform.Position, value => transform.Position = value, end, seconds);

        public Tween TweenLocalPosition(Vector3 end, float seconds) =>
            Tween.To(transform.Object, () => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds);

        public Tween TweenLocalX(float end, float seconds) =>
            Tween.To(transform.Object, () => transform.LocalPosition.X, transform.SetLocalX, end, seconds);

        public Tween TweenLocalXBy(float amount, float seconds) =>
            Tween.By(transform.Object, () => transform.LocalPosition.X, transform.SetLocalX, amount, seconds);

        public Tween TweenLocalY(float end, float seconds) =>
            Tween.To(transform.Object, () => transform.LocalPosition.Y, transform.SetLocalY, end, seconds);

        public Tween TweenScale(Vector3 end, float seconds) =>
            Tween.To(transform.Object, () => transform.LocalScale, value => transform.LocalScale = value, end, seconds);

        public Tween TweenScale(float end, float seconds) => transform.TweenScale(new Vector3(end), seconds);

        /// <summary>Turns the short way round to the given Euler angles.</summary>
        public Tween TweenLocalRotation(Vector3 degrees, float seconds) =>
            Tween.To(transform.Object, () => transform.LocalRotation, value => transform.LocalRotation = value, Rotations.FromEuler(degrees), seconds);

        /// <summary>
        /// Jolts the object about <paramref name="vibrato"/> times a second, dying away. The jolt is added to its position and taken
        /// back, so that a shake can overlap a move or another shake.
        /// </summary>
        public Tween Shake(float seconds, float strength, int vibrato = 10)
        {
            var jolts = int.Max(2, (int)(vibrato * seconds));
            var firstAngle = Random.Shared.NextSingle() * float.Tau;
            var applied = Vector3.Zero;
            return Tween.Progress(transform.Object, Show, seconds).Eased(Ease.Linear);

            void Show(float progress)
            {
                var jolt = (int)(progress * jolts);
                var offset = Vector3.Lerp(Corner(jolt), Corner(jolt + 1), progress * jolts - jolt);
                transform.LocalPosition += offset - applied;
                applied = offset;
            }

            // Each corner lies nearly opposite the last.
            Vector3 Corner(int jolt)
            {
                var (sin, cos) = float.SinCos(firstAngle + jolt * 2.6f);
                return jolt == 0 || jolt >= jolts ? Vector3.Zero : new Vector3(cos, sin, 0) * strength * (1 - (jolt - 1f) / jolts);
            }
        }

        /// <summary>
        /// Jolts the object's scale in its own plane <paramref name="vibrato"/> times a second, dying away, and sets it back. Each jolt
        /// points about opposite the last, turned at random by up to <paramref name="randomness"/> degrees either way.
        /// </summary>
        /// <param name="random">Where the turns come from, so that a caller that must show the same thing twice can seed its own.</param>
        public Tween ShakeScale(float seconds, float strength, int vibrato, float randomness, Random random)
        {
            var jolts = int.Max(2, (int)(vibrato * seconds));
            var corners = new Vector3[jolts + 1];
            var degrees = random.NextSingle() * 360;
            for (var jolt = 1; jolt < jolts; jolt++)
            {
                var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
                corners[jolt] = new Vector3(cos, sin, 0) * strength * (1 - (jolt - 1f) / jolts);
                degrees += 180 + (random.NextSingle() * 2 - 1) * randomness;
            }

            // The scale at rest is read when the shake begins, and is where it ends.
            return new ValueTween<Vector3>(
                transform.Object, () => transform.LocalScale, value => transform.LocalScale = value, rest => rest, Jolted, seconds)
                .Eased(Ease.Linear);

            Vector3 Jolted(Vector3 rest, Vector3 end, float progress)
            {
                var at = progress * jolts;
                var jolt = int.Min((int)at, jolts - 1);
                return rest + Vector3.Lerp(corners[jolt], corners[jolt + 1], at - jolt);
            }
        }

        public void SetLocalX(float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

        public void SetLocalY(float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };
    }
}
