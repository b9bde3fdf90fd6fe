/*
 * Checks the timing and numbering of motions that follow the clock or a table rather than a
 * puppet's clip. The first test plays a motion on FrameClock, whose RunUntil steps time frame by
 * frame and completes the delays that have come due, and compares each report with its ideal
 * moment. The second reads the index tables and the flags of a chain of strikes directly.
 */
using R3;
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Units.Tests.Skills;

public sealed class MotionTimingTests
{
    [Theory]
    [InlineData(30f, 1f)]
    [InlineData(144f, 1f)]
    [InlineData(240f, 2f)]
    public void The_step_through_the_mist_keeps_its_ticks_at_sixty_a_second_of_battle_time_at_any_frame_rate(
        float framesPerSecond, float battleSpeed)
    {
        var clock = new FrameClock(1 / framesPerSecond, battleSpeed);
        var reported = new List<(Ch006Motion.Skill2 Moment, float At)>();
        var completed = false;
        new Ch006Motion.Handler(new Puppet(Unit(), new PuppetShow()), clock).PlaySkill2().Subscribe(
            moment => reported.Add((moment, clock.Now)), _ => completed = true);

        clock.RunUntil(() => completed);

        // Moments must come once each and in order, even when a slow frame covers several: at 30
        // frames a second one frame spans two ticks.
        Assert.Equal(EnumHelper.GetValues<Ch006Motion.Skill2>(), reported.Select(each => each.Moment));
        // A moment's numeric value is its tick, so tick 3 is due at 0.05 s. It may come up to one
        // frame late but not early, apart from float error.
        Assert.All(reported, each => Assert.InRange(each.At - (int)each.Moment / 60f, -1e-4f, clock.Frame + 1e-4f));
    }

    [Fact]
    public void The_kicker_s_chain_numbers_its_strikes_and_moves_on_only_to_another_foe()
    {
        // Strike, hitting and move index of each event in turn, "-" for none.
        Assert.Equal(
            "0-- 00- 0-- --0 1-- 11- 1-- --1 2-- 22- 2-- --2",
            string.Join(' ', EnumHelper.GetValues<Ch005Motion.Skill1>().Select(moment =>
                string.Concat(new[] { moment.ToStrikeIndex(), moment.Hitting(), moment.Move() }.Select(index => index?.ToString() ?? "-")))));
        // The twelve moments are numbered 0 to 11, so 12 is the first value outside them.
        Assert.Throws<ArgumentOutOfRangeException>("skill1", () => ((Ch005Motion.Skill1)12).ToStrikeIndex());

        // A missing next foe counts as another target, yet calls for no move: moving needs both a
        // next foe and a different one.
        var (foe, other) = (Unit(), Unit());
        Assert.Equal(
            ["same next", "another next moving", "another"],
            new Ch005Skill1.TurnAction.Ch005Skill1Moving[] { new(0, foe, foe), new(1, foe, other), new(2, other, null) }.Select(moving =>
                string.Join(' ', new[] { (moving.IsSame, "same"), (moving.IsAnotherTarget, "another"), (moving.HasNext, "next"), (moving.NeedMoving, "moving") }
                    .Where(test => test.Item1).Select(test => test.Item2))));
    }

    /// <summary>
    /// Each call makes its own battlefield, so units never compete for the cell. The body string
    /// selects the clips that a Puppet plays.
    /// </summary>
    internal static CombatUnit Unit(string body = "") => new Battlefield(StandardRandom.Create(1)).Deploy(
        TeamId.Red, Formation.FrontLeft, new SimpleCombatUnitSource(new CombatUnitDefine { Body = body, Health = 1 }), EngageContext.Plain);

    /// <summary>Scaled time that moves on one frame at a time, as a shown battle's does.</summary>
    private sealed class FrameClock(float frameSeconds, float speed) : IBattleClock
    {
        private readonly List<(float Due, TaskCompletionSource Done)> waiting = [];

        public float Frame => frameSeconds * speed;

        public float Now { get; private set; }

        public Task Delay(float seconds)
        {
            var done = new TaskCompletionSource();
            waiting.Add((Now + seconds, done));
            return done.Task;
        }

        public void RunUntil(Func<bool> finished)
        {
            for (var frames = 0; !finished(); frames++)
            {
                // The limit turns a motion that waits forever into a failed test instead of an
                // endless loop.
                Assert.True(frames < 10_000, "The motion never ends.");
                Now += Frame;
                // Completing a delay can resume code that asks for another, so the loop runs over
                // a copy. The small margin absorbs the error of summing frames.
                foreach (var due in waiting.Where(each => each.Due <= Now + 1e-6f).ToList())
                {
                    waiting.Remove(due);
                    due.Done.SetResult();
                }
            }
        }
    }
}
