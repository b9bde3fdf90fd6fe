/*
 * Runs an animator over one small state graph in a headless game and compares what it reports with
 * an expected sequence. Watch merges entered states, exited states and clip events into the diary,
 * so order across the three streams is checked as one list. It subscribes before the game's first
 * step, which is why the expected lists begin with +Idle. The frame length is a parameter in two
 * tests because the reports must come out the same whatever it is.
 */
using System.Numerics;
using R3;

namespace Tavren.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// The Attack events are declared out of time order, and two share 0.5, so the graph also tests
    /// sorting: by time, then by declaration.
    /// </summary>
    private static readonly AnimatorGraph Fighter = new(
        [
            new("Idle", new PropertyClip(1, loops: true).Key("", AnimatedProperty.LocalPosition, (0, Vector3.Zero))),
            new("Attack", new PropertyClip(1).Event(1, "last").Event(0, "first").Event(0.5f, "hit").Event(0.5f, "again")
                .Key("", AnimatedProperty.LocalPosition, (0, Vector3.UnitX))) { IsUninterruptible = true },
            new("Down"),
            new("Knockout"),
        ],
        [
            new("Idle", "Down") { When = animator => animator.GetBool("IsFallen") },
            new(AnimatorTransition.Any, "Attack") { Trigger = "BeginAttack", FadeSeconds = 0.2f },
            new("Attack", "Idle") { AtEnd = true },
            new("Down", "Knockout") { AtEnd = true },
        ]);

    private static readonly string[] WholeAttack = ["+Attack", "first", "hit", "again", "last", "-Attack"];

    private readonly List<string> diary = [];

    [Theory]
    [InlineData(1.0 / 144)]
    [InlineData(0.5)]
    [InlineData(25.6)]
    public void AStateReportsEnterEveryEventOnceAndExitHoweverLongTheFrame(double frameSeconds)
    {
        // At 25.6 seconds a single frame swallows the whole one-second attack; at 0.5 the events
        // fall exactly on frame ends.
        using var game = new HeadlessGame { FrameSeconds = frameSeconds };
        Watch().SetTrigger("BeginAttack");

        game.StepSeconds(3);

        Assert.Equal(["+Idle", "-Idle", .. WholeAttack, "+Idle"], diary);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(25.6)]
    public void WhatIsAskedDuringAnAttackWaitsForItsEnd(double frameSeconds)
    {
        using var game = new HeadlessGame { FrameSeconds = frameSeconds };
        var animator = Watch();
        animator.SetTrigger("BeginAttack");
        // Take(1) asks only at the first attack's opening event; without it the second attack
        // would ask again and the attacks would not end. The held trigger wins over AtEnd, so
        // Idle, and with it the fall, comes after both attacks.
        animator.Events.Take(1).Subscribe(_ =>
        {
            animator.SetTrigger("BeginAttack");
            animator.SetBool("IsFallen", true);
        });

        game.StepSeconds(3);

        Assert.Equal(["+Idle", "-Idle", .. WholeAttack, .. WholeAttack, "+Idle", "-Idle", "+Down", "-Down", "+Knockout"], diary);
    }

    [Fact]
    public void ATransitionFadesFromOnePoseToTheNext()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.1 };
        var animator = Watch();
        animator.SetTrigger("BeginAttack");

        game.Step();
        // One 0.1 second frame is half of the 0.2 second fade, so X stands halfway between Idle's
        // 0 and Attack's 1.
        Assert.Equal(0.5f, animator.Transform.LocalPosition.X, 1e-3f);
        game.Step(2);
        Assert.Equal(1, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void TheFirstTriggerAndParameterSetOnAStillSceneAllocateNothing()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.1 };
        var animator = new SceneObject("fighter").Add(new Animator(Fighter));
        animator.BindAll();
        game.Step(2);

        // Binding and two steps come first, so set-up costs stay out of the count. Combo and Pause
        // appear in no transition of the graph.
        var before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetBool("IsFallen", false);
        animator.SetInt("Combo", 2);
        animator.SetTrigger("Pause");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Animator Watch()
    {
        var animator = new SceneObject("fighter").Add(new Animator(Fighter));
        animator.StateEntered.Select(state => $"+{state}")
            .Merge(animator.StateExited.Select(state => $"-{state}"))
            .Merge(animator.Events)
            .Subscribe(diary.Add);
        return animator;
    }
}
