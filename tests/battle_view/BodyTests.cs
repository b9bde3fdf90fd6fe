using R3;
using Tavren.Characters;
using Tavren.Characters.VisualEffects;
using Tavren.VisualEffects;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly Ring ring = new();

    private HeadlessGame Game => ring.Game;

    public void Dispose() => ring.Dispose();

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

    [Fact]
    public void OverlappingGlowsLeaveTheBodyAsItWas()
    {
        var body = ring.Fighting(Standoff()).Blue;
        body.Figure.Material.SetFloat(Material.Emission, 0.25f);
        var first = body.Object.Add(new EmissionEnhancer(_ => 2));
        Game.Step(2);
        var second = body.Object.Add(new EmissionEnhancer(_ => 1));
        Game.Step(2);

        first.Destroy();
        Game.Step();
        Assert.Equal(1, body.Figure.Material.GetFloat(Material.Emission));
        second.Destroy();
        Game.Step();
        Assert.Equal(0.25f, body.Figure.Material.GetFloat(Material.Emission));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEffectWaitsOutItsDelayPointsAtTheFoeAndEndsAfterItsDuration(bool isWorld)
    {
        var body = ring.Fighting(Standoff()).Red;
        var cell = body.Transform.Position;
        var definition = new BattleVFX.VFXDef { EffectObject = "common/burning", Delay = 0.5f, Duration = 2, IsWorld = isWorld };
        body.PlayEffect(definition, new SceneTransform(body.Transform));
        var effect = Scenes.Components<EffectPose>(includeInactive: true).Single().Object;
        body.Transform.Position += Vector3.UnitY;

        Game.StepSeconds(0.4);
        Assert.False(effect.IsActive);
        Game.StepSeconds(0.2);
        Assert.True(effect.IsActive);
        Assert.Equal(0, Vector3.Distance(cell + new Vector3(-1, isWorld ? 0 : 1, 0), effect.Transform.ToWorld(Vector3.UnitX)), 0.001f);
        Game.StepSeconds(2);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void AnEffectListPlaysEachActiveDefinitionOnItsOwnMomentsOfTheAction()
    {
        var body = ring.Fighting(Standoff()).Blue;
        var action = new Directed(body);
        var vfx = new BattleVFX
        {
            VfxDefs =
            [
                new() { EffectObject = "common/focus", TimingEvent = BattleVFX.TimingEvent.AnimeEnter },
                new() { EffectObject = "common/release", TimingEvent = BattleVFX.TimingEvent.AnimeExit },
                new() { EffectObject = "common/burning", TimingEvent = BattleVFX.TimingEvent.AnimeEvent, EventArg = "Attack_Hit" },
                new() { EffectObject = "common/brace", TimingEvent = BattleVFX.TimingEvent.Started, Active = false },
                new() { EffectObject = "common/fall", TimingEvent = BattleVFX.TimingEvent.Leaved },
            ],
        };
        new CommonVFXDirector(action, new ParentFinder(action), vfx).Direction();

        // Only the attack and the four skills are motions whose start or end an effect waits for.
        foreach (var state in Enum.GetValues<BattleAnimator.State>())
        {
            action.Send(TurnAction.AnimatorState(BattleAnimator.StateChange.OnEnter(state)));
        }

        action.Send(TurnAction.AnimatorState(BattleAnimator.StateChange.OnExit(BattleAnimator.State.DamageTaken)));
        action.Send(TurnAction.AnimatorState(BattleAnimator.StateChange.OnExit(BattleAnimator.State.Skill0)));
        action.Send(TurnAction.Animation("attack_hit"));
        action.Send(TurnAction.Animation("Attack_Hit"));
        action.Send(TurnAction.Animation("Attack_Hit"));
        action.Send(new TurnAction.Event.Started());
        action.Send(TurnAction.Step(TurnAction.StepEvent.Leaving));
        action.Send(TurnAction.Step(TurnAction.StepEvent.Leaved));

        var shown = body.Object.AllInDescendants<EffectPose>(includeInactive: true).CountBy(effect => effect.Object.Name);
        Assert.Equal(
            [("burning(Copy)", 2), ("fall(Copy)", 1), ("focus(Copy)", 5), ("release(Copy)", 1)],
            shown.Select(each => (each.Key, each.Value)).Order());

        // Once the action has ended, nothing more plays.
        action.DisposeBag.Dispose();
        action.Send(TurnAction.Animation("Attack_Hit"));
        Assert.Equal(9, body.Object.AllInDescendants<EffectPose>(includeInactive: true).Count());
    }

    [Fact]
    public void AShotWithALeadArrivesAsItsBlowLands()
    {
        Game.FrameSeconds = 1.0 / 60;
        ring.Fighting(Duel(Member(Witch, skills: 0), Member(Golem, position: Formation.BackLeft)));
        Game.StepUntil(() => ring.Red.Unit.Health < ring.Red.Unit.MaxHealth);

        var aim = ParentFinder.FindParent(ring.Red, BattleVFX.ParentBone.Chest).Position;
        Assert.InRange(Vector3.Distance(aim, Scenes.Components<Projectile>().Single().Transform.Position), 0, 1.5f);
    }

    [Fact]
    public void ALanceSetsOffWhatItPassesAndItsBurnShowsUntilItEnds()
    {
        Game.FrameSeconds = 1.0 / 60;
        ring.Fighting(Duel(Member(Witch, level: 1, skills: 2), Member(Dewdrop, level: 40), Member(Golem, level: 40, Formation.BackCenter)));
        var front = ring.Presenter.UnitBodies[1];
        ring.Blue.Unit.ChargeMana(20);

        Game.StepUntil(() => front.Object.FindNamed("1_pierce(Copy)") is not null);
        Game.StepUntil(() => Burns() == (true, true));
        Game.StepUntil(() => !front.Unit.HasEnchant<IgniteEnchant>());
        Game.Step();
        Assert.Null(front.Object.Find("burning(Copy)"));
        Assert.False(front.Object.Require<Collider>().Enabled);

        (bool OnBody, bool InPanel) Burns() => (front.Object.Find("burning(Copy)") is not null, Game.Has("Ignite"));
    }

    /// <summary>An action with no targets that a test plays by hand on one body.</summary>
    private sealed class Directed(CombatUnitBody body) : ITurnActionDirectionContext
    {
        private readonly Subject<Battles.TurnAction.Event> events = new();

        public ITurnAction TurnAction => null!;

        public Observable<Battles.TurnAction.Event> Events => events;

        public CompositeDisposable DisposeBag { get; } = [];

        public ICombatUnitBodyWithSubstance FindBody(CombatUnit unit) => body;

        public ICombatUnitBodyWithSubstance ActiveBody() => body;

        public void Send(Battles.TurnAction.Event actionEvent) => events.OnNext(actionEvent);
    }
}
