/*
 * Battles on a small ring check what a unit's body shows and where it stands: damage pop-ups, the
 * knock-out, idle waits, moves and teleports. A test opens its battle with ring.Fighting, causes
 * something through Hurt, Pop or an event handler, steps Game for a set time or until a condition
 * holds, and then reads scales, positions and animator states from the scene. The length of a
 * frame decides how finely a motion can be seen, so the tests that time one set it themselves. The
 * sharing of steps and the move without duration are checked on BattleController directly, with no
 * battle.
 */
using R3;
using Tavren.Characters;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class BodyTests : RingTest
{
    [Fact]
    public void HitsOfOneFramePopUpInTurnAndThenGo()
    {
        ring.Fighting(Standoff());
        // Both hits land before a frame is stepped. At 0.2 s only the first text is up, at 0.5 s
        // both are, and 2 s later neither is left.
        Hurt(ring.Red.Unit, 11);
        Hurt(ring.Red.Unit, 22);

        Game.StepSeconds(0.2);
        Assert.Equal(["11"], PopUps());
        Game.StepSeconds(0.3);
        Assert.Equal(["11", "22"], PopUps());
        Game.StepSeconds(2);
        Assert.Empty(PopUps());

        IEnumerable<string> PopUps() =>
            ring.Red.Object.AllInDescendants<DamageText>().Select(text => text.Object.GetInDescendants<Label>()!.Text);
    }

    /// <summary>
    /// The pop-up's scale jolts in the text's plane, each jolt turned about from the last and smaller, and is back at rest before the
    /// text rises, while its label keeps its own scale. The same place in the same battle shakes its texts alike every time.
    /// </summary>
    [Theory]
    [InlineData(PopUpText.MessageType.Normal, new[] { 0.5f })]
    [InlineData(PopUpText.MessageType.CriticalDamage, new[] { 0.8f, 0.6f, 0.4f })]
    public void APopUpShakesItsOwnScaleInJoltsThatTurnAboutAndDieAwayAlikeInEveryBattle(PopUpText.MessageType type, float[] peaks)
    {
        var shaking = Shaking();
        // The two lists must match frame by frame and exactly, so a shake that drew on unseeded
        // chance would fail here.
        Assert.Equal(shaking, Shaking());
        Assert.True(shaking.All(frame => frame.LabelScale == Vector3.One), "The label's own scale is shaken.");
        Assert.True(shaking.All(frame => frame.Scale.Z == 1), "The shake leaves the text's plane.");
        Assert.Equal(Vector3.One, shaking[^1].Scale);
        Assert.True(shaking.Skip(200).All(frame => frame.Scale == Vector3.One), "The shake outlasts its fifth of a second.");

        var offsets = shaking.Select(frame => new Vector2(frame.Scale.X - 1, frame.Scale.Y - 1)).ToList();
        // A corner is a frame further from rest than the one before and no nearer than the one
        // after. The strict test on one side only lets a peak that spans two equal frames count
        // once.
        var corners = offsets.Where((offset, at) => at > 0 && at < offsets.Count - 1
            && offset.Length() > offsets[at - 1].Length() && offset.Length() >= offsets[at + 1].Length()).ToList();
        // A frame may fall just beside the true peak, hence the rounding to one decimal.
        Assert.Equal(peaks, corners.Select(corner => float.Round(corner.Length(), 1)));
        // A dot product below 0.1 means a turn of more than about 84 degrees. A normal text has
        // one peak, so it has no pairs to compare.
        Assert.All(corners.Zip(corners.Skip(1)), pair =>
            Assert.True(Vector2.Dot(Vector2.Normalize(pair.First), Vector2.Normalize(pair.Second)) < 0.1f));

        // The scales of the pop-up and of its label, a frame each thousandth of a second, from the frame it shows for a little longer
        // than its shake, each time in a fresh battle.
        List<(Vector3 Scale, Vector3 LabelScale)> Shaking()
        {
            ring.Fighting(Standoff());
            ring.Red.Pop("Miss", type);
            Game.FrameSeconds = 0.001;
            Game.StepUntil(() => ring.Red.Object.AllInDescendants<DamageText>().Any(), limitSeconds: 1);
            var text = ring.Red.Object.AllInDescendants<DamageText>().Single();
            var label = text.Object.GetInDescendants<Label>()!;
            var frames = new List<(Vector3, Vector3)>();
            for (var frame = 0; frame < 230; frame++)
            {
                // Recorded before the step, so that the first entry is the very frame in which the
                // text appeared.
                frames.Add((text.Transform.LocalScale, label.Transform.LocalScale));
                Game.Step();
            }

            // Without this the next call would open its battle at a thousandth of a second a
            // frame.
            Game.FrameSeconds = 0.05;
            return frames;
        }
    }

    [Theory]
    [InlineData(Dewdrop, 0, "Idle")]
    [InlineData(Golem, 1, "Knockout")]
    public void AnyLethalResultKnocksOutAndTheUnitKeepsItsCell(string code, float alpha, string state)
    {
        // The cases differ only in the third member: with a Dewdrop the body fades out in its idle
        // pose, with a Golem it stays opaque and lies knocked out.
        ring.Fighting(Duel(Member(Knight), Member(Dewdrop), Member(code, position: Formation.BackLeft)));
        Hurt(ring.Red.Unit, 99999);
        Game.StepSeconds(3);

        Assert.Equal((alpha, state), (ring.Red.Figure.Material.GetFloat(Material.Alpha), ring.Red.Object.Require<Animator>().State));
        Assert.Same(ring.Red.Unit, ring.Red.Unit.Cell.Unit);
    }

    [Fact]
    public void WaitingForIdleSaysWhetherTheUnitWasIdleAndEndsOnlyOnceItIs()
    {
        ring.Fighting(Standoff());
        var lines = new List<string>();
        // The log outlives the test, so the handler comes off in the finally block even when an
        // assertion fails.
        Log.Written += Collect;
        try
        {
            var animator = ring.Blue.BattleAnimator;
            var atRest = animator.WaitIdle();
            animator.PlayAttackAsObservable().Subscribe();
            // The attack needs a frame to take the animator out of idle before the second wait is
            // begun.
            Game.Step();
            var attacking = animator.WaitIdle();

            Assert.Equal((true, false), (atRest.IsCompleted, attacking.IsCompleted));
            Game.StepUntil(() => attacking.IsCompleted, limitSeconds: 10);
            Assert.Equal(["True", "False"], lines.Where(line => line is "True" or "False"));
        }
        finally
        {
            Log.Written -= Collect;
        }

        void Collect(LogEntry entry) => lines.Add(entry.Message);
    }

    [Fact]
    public void AUnitThatFallsDuringItsOwnActionGoesHomeFirst()
    {
        ring.Fighting(Duel(Member(Knight, level: 1, skills: 0), Member(Golem, level: 40)));
        var home = ring.Blue.Transform.Position;
        // Blue is struck down from inside its own blow, while it may still be away from its cell.
        ring.Red.Unit.Affected += _ => Hurt(ring.Blue.Unit, 99999);

        Assert.Equal(BattleResultType.Defeat, ring.Leave());
        Assert.Equal((home, "Knockout"), (ring.Blue.Transform.Position, ring.Blue.Object.Require<Animator>().State));
    }

    [Fact]
    public void StepsShareTheWayByTheirDurationsEvenWhenTheyHaveNone()
    {
        // The way is 4 long and the durations add up to 40, so the first step ends at 4 * 10 / 40
        // = 1 and the second at 4.
        Assert.Equal([1, 4], Ends(new(0, 10), new(0, 30)));
        // With a total of zero there are no shares to work out, and the first step already covers
        // the whole way.
        Assert.Equal([4, 4], Ends(new(1, 0), new(0, 0)));

        var points = new List<Vector3>();
        Game.Finish(BattleController.LinearMoving(Vector3.Zero, Vector3.One, duration: 0, points.Add));
        Assert.Equal([Vector3.One], points);

        static IEnumerable<float> Ends(params StepAtom[] atoms) =>
            BattleController.StepWay.Create(atoms, Vector3.Zero, new(4, 0, 0)).Select(way => way.Position.X);
    }

    [Fact]
    public void ATeleportingUnitVanishesWhereItStandsAndShowsAgainWholeAtEachWayPoint()
    {
        Game.FrameSeconds = 1.0 / 240;
        var body = ring.Fighting(Duel(Member(Puppeteer, skills: 0), Member(Golem, level: 40))).Blue;
        var (home, size) = (body.Transform.Position, body.Transform.LocalScale);
        Vector3[] wayPoints = [ring.Presenter.WorldCenter(), home];

        // A shot from afar is fired from the middle of the field. Each step takes a frame of delay (33 ms) and eight of vanishing (266 ms).
        var from = home;
        foreach (var point in wayPoints)
        {
            var gone = At(() => body.Transform.LocalScale.Length() < size.Length() / 2);
            // Compared exactly: the body may not move at all before it has shrunk to a thousandth
            // of its size.
            Assert.Equal((from, 0.001f * size), (gone.Position, gone.Scale));
            var back = At(() => body.Transform.LocalScale.Length() > size.Length() / 2);
            Assert.InRange(back.Time - gone.Time, 0.264, 0.272);
            Assert.Equal(0, Vector3.Distance(point, back.Position), 0.001f);
            Assert.Equal(size, back.Scale);
            // Taken from the body and not from the way point, which it meets only to within 0.001,
            // because the next round compares exactly.
            from = back.Position;
        }

        (double Time, Vector3 Position, Vector3 Scale) At(Func<bool> moment)
        {
            Game.StepUntil(moment, limitSeconds: 30);
            return (Time.Scaled.Seconds, body.Transform.Position, body.Transform.LocalScale);
        }
    }
}
