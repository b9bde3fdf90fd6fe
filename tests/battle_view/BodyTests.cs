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
    /// The scale jolts in the text's plane, each jolt turned about from the last and smaller, and comes back whole before the text
    /// rises; a word is set at three quarters of its font size, which is three quarters of a plain figure's. The same unit shakes its texts
    /// alike in every battle.
    /// </summary>
    [Theory]
    [InlineData(PopUpText.MessageType.Normal, 2.25f, new[] { 0.5f })]
    [InlineData(PopUpText.MessageType.CriticalDamage, 5f, new[] { 0.8f, 0.6f, 0.4f })]
    public void APopUpIsSetAtItsSizeAndShakesInJoltsThatTurnAboutAndDieAwayAlikeInEveryBattle(
        PopUpText.MessageType type, float size, float[] peaks)
    {
        var shaking = Shaking();
        Assert.Equal(shaking, Shaking());
        Assert.All(shaking, scale => Assert.Equal(1, scale.Z));
        Assert.Equal(Vector3.One, shaking[^1]);

        var offsets = shaking.Select(scale => new Vector2(scale.X - 1, scale.Y - 1)).ToList();
        var corners = offsets.Where((offset, at) => at > 0 && at < offsets.Count - 1
            && offset.Length() > offsets[at - 1].Length() && offset.Length() >= offsets[at + 1].Length()).ToList();
        Assert.Equal(peaks, corners.Select(corner => float.Round(corner.Length(), 1)));
        Assert.All(corners.Zip(corners.Skip(1)), pair =>
            Assert.True(Vector2.Dot(Vector2.Normalize(pair.First), Vector2.Normalize(pair.Second)) < 0.1f));

        var (label, figures) = (Styled(type), Styled(PopUpText.MessageType.Damage));
        Assert.Equal(size / 4f, label.Size / figures.Size, 1e-4);

        // The scale of the pop-up's text, a frame each thousandth of a second, from the frame it shows until its shake is over.
        List<Vector3> Shaking()
        {
            ring.Fighting(Standoff());
            ring.Red.Pop("Miss", type);
            Game.FrameSeconds = 0.001;
            Game.StepUntil(() => ring.Red.Object.AllInDescendants<DamageText>().Any(), limitSeconds: 1);
            var text = ring.Red.Object.AllInDescendants<DamageText>().Single().Object.GetInDescendants<Label>()!;
            var scales = new List<Vector3>();
            for (var frame = 0; frame < 230; frame++)
            {
                scales.Add(text.Transform.LocalScale);
                Game.Step();
            }

            Game.FrameSeconds = 0.05;
            return scales;
        }

        static TextStyle Styled(PopUpText.MessageType type)
        {
            Kit.Text(out var label);
            DamageText.Apply(label, type);
            return label.Style;
        }
    }

    [Theory]
    [InlineData(Dewdrop, 0, "Idle")]
    [InlineData(Golem, 1, "Knockout")]
    public void AnyLethalResultKnocksOutAndTheUnitKeepsItsCell(string code, float alpha, string state)
    {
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
        Log.Written += Collect;
        try
        {
            var animator = ring.Blue.BattleAnimator;
            var atRest = animator.WaitIdle();
            animator.PlayAttackAsObservable().Subscribe();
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
        ring.Red.Unit.Affected += _ => Hurt(ring.Blue.Unit, 99999);

        Assert.Equal(BattleResultType.Defeat, ring.Leave());
        Assert.Equal((home, "Knockout"), (ring.Blue.Transform.Position, ring.Blue.Object.Require<Animator>().State));
    }

    [Fact]
    public void StepsShareTheWayByTheirDurationsEvenWhenTheyHaveNone()
    {
        Assert.Equal([1, 4], Ends(new(0, 10), new(0, 30)));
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
            Assert.Equal((from, 0.001f * size), (gone.Position, gone.Scale));
            var back = At(() => body.Transform.LocalScale.Length() > size.Length() / 2);
            Assert.InRange(back.Time - gone.Time, 0.264, 0.272);
            Assert.Equal(0, Vector3.Distance(point, back.Position), 0.001f);
            Assert.Equal(size, back.Scale);
            from = back.Position;
        }

        (double Time, Vector3 Position, Vector3 Scale) At(Func<bool> moment)
        {
            Game.StepUntil(moment, limitSeconds: 30);
            return (Time.Scaled.Seconds, body.Transform.Position, body.Transform.LocalScale);
        }
    }
}
