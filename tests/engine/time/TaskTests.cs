/*
 * Checks how waits, async tasks and routines follow the game's frames and how their failures come
 * to light. Nothing moves until the HeadlessGame is stepped, so a test can note Time.FrameCount
 * after each wait and compare the list with exact frame numbers. Failures are expected either as
 * an exception out of Step or, for a routine, in its Failure.
 */
using System.Collections;

namespace Tavren.Engine.Tests;

public class TaskTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(128, true)]
    public void TheTimeScaleMovesScaledWaitsAndNotRealOnes(float scale, bool isScaledOver)
    {
        using var game = new HeadlessGame();
        Time.Scale = scale;
        var (scaled, real, longer) = (Wait.Seconds(10), Wait.RealSeconds(0.1), Wait.RealSeconds(1));

        // At scale 128 the 0.2 seconds count as 25.6, more than the ten waited for; at 0 and 1
        // they fall short. The real waits give the same result at all three scales.
        game.StepSeconds(0.2);

        Assert.Equal((isScaledOver, true, false), (scaled.IsCompleted, real.IsCompleted, longer.IsCompleted));
    }

    [Fact]
    public void TasksContinueOnTheMainThreadWithoutLosingAFrame()
    {
        using var game = new HeadlessGame();
        var mainThread = SystemEnvironment.CurrentManagedThreadId;
        var frames = new List<long>();

        game.Finish(Run());

        // A wait of zero seconds still takes a frame, from 1 to 2, and the background result
        // arrives in frame 6, the one after the condition was met.
        Assert.Equal([1, 2, 5, 6], frames);

        async Task Run()
        {
            await Note(Wait.NextFrame());
            await Note(Wait.Seconds(0));
            await Note(Wait.Until(() => Time.FrameCount == 5));
            await Note(Background.Run(() => 1));
        }

        async Task Note(Task task)
        {
            await task;
            Assert.Equal(mainThread, SystemEnvironment.CurrentManagedThreadId);
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void ADetachedFailureFailsTheStepUnlessItWasExpected()
    {
        using var game = new HeadlessGame();
        Fail("surprise").Forget();
        Assert.Contains("surprise", Assert.Throws<InvalidOperationException>(() => game.Step()).Message);

        // The message has to be announced before the step in which the failure surfaces, or that
        // step throws as the one above did.
        game.ExpectError("foreseen");
        Fail("foreseen").Forget();
        game.Step();

        static async Task Fail(string message)
        {
            await Wait.NextFrame();
            throw new IOException(message);
        }
    }

    [Fact]
    public void ARoutineRunsToItsFirstYieldAndWaitsForWhatItYields()
    {
        using var game = new HeadlessGame();
        var frames = new List<long>();
        // The list already holds frame 0 here because StartRoutine runs the body to its first
        // yield before it returns.
        var routine = new SceneObject("owner").Add(new Probe([])).StartRoutine(Outer());
        Assert.Equal([0], frames);

        game.ExpectError("broken");
        game.StepUntil(() => routine.IsFinished);

        Assert.Equal([0, 1, 5], frames);
        Assert.IsType<IOException>(routine.Failure);

        IEnumerator Outer()
        {
            frames.Add(Time.FrameCount);
            yield return new object?[] { null }.GetEnumerator();
            frames.Add(Time.FrameCount);
            yield return Wait.Frames(3);
            frames.Add(Time.FrameCount);
            // A yielded task that has failed ends the routine with the task's exception, so the
            // line after it does not run and -1 stays out of the list.
            yield return Task.FromException(new IOException("broken"));
            frames.Add(-1);
        }
    }
}
