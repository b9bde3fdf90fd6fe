/*
 * Checks the timing, order and ending of tweens and sequences. Most tests pick a frame length that
 * makes the expected value easy to work out, step the HeadlessGame, and then read both the moved
 * value and the task from ToTask. The value field is what the To helper reads and writes, so a
 * test can change it while a tween waits.
 */
using System.Numerics;

namespace Tavren.Engine.Tests;

public class TweenTests
{
    private float value;

    [Fact]
    public void ATweenReadsItsStartWhenItBeginsAndEasesOut()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.5 };
        var task = To(20, 1).Delayed(1).ToTask();
        game.Step();
        // Changed during the delay, so the tween must start from 10 and not from 0. Halfway
        // through, the default easing has covered three quarters of the way: 10 + 0.75 × 10 =
        // 17.5.
        value = 10;

        game.Step(2);
        Assert.Equal((17.5f, false), (value, task.IsCompleted));
        game.Step();
        Assert.Equal((20f, true), (value, task.IsCompletedSuccessfully));
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(100)]
    public void ASequenceKeepsItsOrderAndLapsHoweverLongTheFrame(double frameSeconds)
    {
        using var game = new HeadlessGame { FrameSeconds = frameSeconds };
        var seen = new List<float>();
        var other = 0f;

        // The joined tween lasts longer than the first, so the callback waits for both and sees 1
        // + 5 = 6. A lap takes 0.3 + 0.7 + 0.1 seconds, so with frames of 100 seconds both laps
        // fit into one frame and must still call back in order. The second 6 shows that a lap
        // begins again from the starting values.
        game.Finish(Tween.Sequence()
            .Append(To(1, 0.1f)).Join(Tween.By(null, () => other, moved => other = moved, 5, 0.3f))
            .AppendCallback(() => seen.Add(value + other))
            .AppendInterval(0.7f)
            .Append(To(2, 0.1f))
            .AppendCallback(() => seen.Add(value))
            .Looped(2).ToTask());

        Assert.Equal([6, 2, 6, 2], seen);
    }

    [Fact]
    public void AnEmptySequenceCompletesOnTheNextUpdateEvenWhilePaused()
    {
        using var game = new HeadlessGame();
        Time.Scale = 0;
        var task = Tween.Sequence().ToTask();
        Assert.False(task.IsCompleted);

        game.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void KillingLeavesTheValueAndCancelsTheTask()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.25 };
        using var cancellation = new CancellationTokenSource();
        var task = To(4, 1).Eased(Ease.Linear).Alternating().ToTask(cancellation.Token);
        game.Step(5);

        cancellation.Cancel();
        game.Step();

        // After 1.25 seconds the tween has reached 4 and come a quarter of the way back, to 3. The
        // step after the cancellation would have taken it to 2.
        Assert.Equal((3f, true), (value, task.IsCanceled));
    }

    [Fact]
    public void AnEndlessSequenceEndsWithWhatItMoves()
    {
        using var game = new HeadlessGame();
        var arrow = new SceneObject("arrow");
        var bobbing = Tween.Sequence().Append(arrow.Transform.TweenLocalY(1, 1)).AppendCallback(() => { }).Looped();

        arrow.Destroy();
        game.Step(2);

        Assert.False(bobbing.IsActive);
    }

    [Fact]
    public void OverlappingShakesEndWhereTheyBegan()
    {
        using var game = new HeadlessGame();
        var camera = new SceneObject("camera").At(1, 2, 3).Transform;
        camera.Shake(0.5f, strength: 1);
        game.Step(5);
        Assert.NotEqual(new Vector3(1, 2, 3), camera.LocalPosition);

        // The second shake starts while the first has the camera displaced, yet the camera must
        // come to rest at its first position and not at the displaced one.
        game.Finish(camera.Shake(0.5f, strength: 1).ToTask());
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), camera.LocalPosition) < 1e-4f);
    }

    private Tween To(float end, float seconds) => Tween.To(null, () => value, moved => value = moved, end, seconds);
}
