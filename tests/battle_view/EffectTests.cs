/*
 * Effects around fighting units are checked here: when they start and end, what they hang on,
 * where they point and what they leave behind. Some tests let a ring battle run until the wanted
 * moment comes, while others build a single effect, mover or finder by hand. For the latter,
 * Directed stands for a running action: Send pushes an event to whoever listens to Events,
 * disposing DisposeBag ends the action, and Aimed supplies its target. Many effects exist before
 * they are active, so they are often looked up with inactive objects included.
 */
using R3;
using Tavren.Characters.VisualEffects;
using Tavren.Engine.Figures;
using Tavren.VisualEffects;
using static Tavren.Battles.Tests.Ring;
using static Tavren.Characters.VisualEffects.BattleVFX;

namespace Tavren.Battles.Tests;

public sealed class EffectTests : RingTest
{
    [Fact]
    public void OverlappingGlowsLeaveTheBodyAsItWas()
    {
        var body = ring.Fighting(Standoff()).Blue;
        // A resting value that neither glow uses, so that the last assertion can tell it from
        // theirs.
        body.Figure.Material.SetFloat(Material.Emission, 0.25f);
        var first = body.Object.Add(new EmissionEnhancer(_ => 2));
        Game.Step(2);
        var second = body.Object.Add(new EmissionEnhancer(_ => 1));
        Game.Step(2);

        // The older glow goes first. If each merely put back the value it had found, the body
        // would now show 0.25 and later be left at 2; instead the remaining glow's 1 must show,
        // and then the resting value.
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
        // The effect is created at once but stays inactive during its delay, so it is found only
        // with inactive objects included.
        var effect = Scenes.Components<EffectPose>(includeInactive: true).Single().Object;
        // Moving the body after the effect was played tells the two cases apart: an effect in the
        // world stays at the old height, one on the body rises by 1 with it.
        body.Transform.Position += Vector3.UnitY;

        // The delay is 0.5 s, so the effect is still hidden at 0.4 s and shown at 0.6 s. It ends
        // at 0.5 + 2 = 2.5 s and is looked at again at 2.6 s.
        Game.StepSeconds(0.4);
        Assert.False(effect.IsActive);
        Game.StepSeconds(0.2);
        Assert.True(effect.IsActive);
        // The effect's own x axis must lead from Red's cell towards negative x, where Blue stands.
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
        new CommonVFXDirector(action, ParentFinder.For(action), vfx).Direction();

        // Only the attack and the four skills are motions whose start or end an effect waits for.
        foreach (var state in Enum.GetValues<BattleAnimator.State>())
        {
            action.Send(TurnAction.AnimatorState(BattleAnimator.StateChange.OnEnter(state)));
        }

        // Leaving DamageTaken sets off nothing, so the single release comes from Skill0.
        action.Send(TurnAction.AnimatorState(BattleAnimator.StateChange.OnExit(BattleAnimator.State.DamageTaken)));
        action.Send(TurnAction.AnimatorState(BattleAnimator.StateChange.OnExit(BattleAnimator.State.Skill0)));
        // The event's name is matched by case: this one plays nothing, while each of the two sent
        // next plays a burning.
        action.Send(TurnAction.Animation("attack_hit"));
        action.Send(TurnAction.Animation("Attack_Hit"));
        action.Send(TurnAction.Animation("Attack_Hit"));
        // The definition for this moment is not active, so no brace may appear among the effects
        // counted below.
        action.Send(new TurnAction.Event.Started());
        // Leaving and Leaved are separate moments, and only the second one plays the fall.
        action.Send(TurnAction.Step(TurnAction.StepEvent.Leaving));
        action.Send(TurnAction.Step(TurnAction.StepEvent.Leaved));

        var shown = body.Object.AllInDescendants<EffectPose>(includeInactive: true).CountBy(effect => effect.Object.Name);
        Assert.Equal(
            [("burning(Copy)", 2), ("fall(Copy)", 1), ("focus(Copy)", 5), ("release(Copy)", 1)],
            shown.Select(each => (each.Key, each.Value)).Order());

        // Once the action has ended, nothing more plays.
        action.DisposeBag.Dispose();
        action.Send(TurnAction.Animation("Attack_Hit"));
        // Still 2 + 1 + 5 + 1 = 9, because disposing the bag ended the director's subscription.
        Assert.Equal(9, body.Object.AllInDescendants<EffectPose>(includeInactive: true).Count());
    }

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 0.25)]
    public void AMoverNearsItsGoalOverItsDurationAndAFasterBattleHurriesItTwiceOver(float timeScale, double seconds)
    {
        // At double speed the way takes a quarter of the time, 1 / (2 * 2) = 0.25 s: the scaled
        // clock halves it once and the mover itself once more.
        Time.Scale = timeScale;
        var mover = new SceneObject("mover").At(1, 0, 0).Add(new EffectMover(new(GoalPosiotion: new(0, 2, 0))));
        var heights = new List<float>();
        // The small margin keeps rounding errors in the summed time from adding a frame.
        for (var time = 0.0; time < seconds - 1e-6; time += Game.FrameSeconds)
        {
            Game.Step();
            heights.Add(mover.Transform.Position.Y);
        }

        // The heights equal their own sorted list only if the mover never sinks back.
        Assert.Equal(heights.Order(), heights);
        Assert.Equal(2, heights[^1], 0.05f);
        Game.StepSeconds(1);
        // The mover rests where its last frame left it. Its x is still 1 although the goal's is 0,
        // so the goal is an offset from the start.
        Assert.Equal(new(1, heights[^1], 0), mover.Transform.Position);
    }

    [Fact]
    public void AShotWithALeadArrivesAsItsBlowLands()
    {
        Game.FrameSeconds = 1.0 / 60;
        ring.Fighting(Duel(Member(Witch, skills: 0), Member(Golem, position: Formation.BackLeft)));
        // Stops in the first frame in which Red has lost health, which is when the shot has to be
        // near the chest it was aimed at.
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
        // The burn has to show in both places at once, on the body and in the panel.
        Game.StepUntil(() => Burns() == (true, true));
        Game.StepUntil(() => !front.Unit.HasEnchant<IgniteEnchant>());
        // The enchantment ends in the unit first; the body gets one more frame to drop its effect.
        Game.Step();
        Assert.Null(front.Object.Find("burning(Copy)"));
        Assert.False(front.Object.Require<Collider>().Enabled);

        (bool OnBody, bool InPanel) Burns() => (front.Object.Find("burning(Copy)") is not null, Game.Has("Ignite"));
    }

    [Fact]
    public void WithoutAFieldAboveTheActorTheScenesMarksStandInForTheCentresAndALoneTargetWithoutItsAnchorShowsNothing()
    {
        ring.Fighting(Standoff());
        var (blue, red, battle) = (ring.Blue, ring.Red, ring.Presenter.Object);
        var barrel = Figure.Create("props/barrel");
        var animator = new DefaultBattleAnimator(new Animator(DefaultBattleAnimator.GraphFor(barrel.Model)));
        // A second body for Red's unit, with a barrel for its figure. Asked for the anchor it
        // yields nothing, but asked for the head it falls back on the barrel itself.
        var hollow = barrel.Object.With(new CombatUnitBody(red.Unit, barrel, animator, height: 1)).Require<CombatUnitBody>();
        (Parent, ParentBone)[] asked =
        [
            (Parent.Center, ParentBone.None), (Parent.MyTeamCenter, ParentBone.None), (Parent.OpponentTeamCenter, ParentBone.None),
            (Parent.TargetLineCenter, ParentBone.None), (Parent.Target, ParentBone.VFXAnchor), (Parent.Target, ParentBone.Head),
        ];

        // The field is looked for above the actor, so taking Blue out of the battle hides it. Only
        // the mark named TeamCenterR exists then, and only the opponent's centre is found.
        blue.Object.SetParent(null);
        var marked = new SceneObject("TeamCenterR");
        Assert.Equal([[], [], [marked.Transform], [], [], [barrel.Transform]], Found(hollow));

        blue.Object.SetParent(battle);
        var field = battle.Require<RangeVFXTarget>();
        var redFront = field.LineCenter(TeamId.Red, Formation.Line.Front);
        Assert.Equal(
            [[field.Center], [field.TeamCenter(TeamId.Blue)], [field.TeamCenter(TeamId.Red)], [redFront],
                [red.Figure.Bone("VFXAnchor")!.Transform], [red.Figure.Bone("Head")!.Transform]],
            Found(red));

        // The field names its marks as a scene would.
        Transform[] marks =
        [
            field.Center, field.TeamCenter(TeamId.Blue), field.TeamCenter(TeamId.Red), redFront,
            field.LineCenter(TeamId.Blue, Formation.Line.Back),
        ];
        Assert.Equal(
            ["Center", "TeamCenterL", "TeamCenterR", "TeamFrontCenterR", "TeamBackCenterL"], marks.Select(mark => mark.Object.Name));

        IEnumerable<Transform[]> Found(CombatUnitBody target)
        {
            // The finder is made at once, but the parents are looked up only as the assertion
            // reads them, so Blue must stay where it is until then.
            var finder = ParentFinder.For(new Directed(blue, target));
            return asked.Select(each => finder.FindParents(each.Item1, each.Item2).ToArray());
        }
    }

    /// <summary>An action that a test plays by hand on one body, with one target or none.</summary>
    private sealed class Directed(CombatUnitBody body, CombatUnitBody? target = null) : ITurnActionDirectionContext
    {
        private readonly Subject<Battles.TurnAction.Event> events = new();

        /// <summary>
        /// Null without a target, so a Directed made that way suits only code that does not look
        /// into the action.
        /// </summary>
        public ITurnAction TurnAction => target is null ? null! : new Aimed(body.Unit, target.Unit);

        public Observable<Battles.TurnAction.Event> Events => events;

        public CompositeDisposable DisposeBag { get; } = [];

        /// <summary>
        /// Every unit but the target's gets the acting body, even one that takes no part.
        /// </summary>
        public ICombatUnitBodyWithSubstance FindBody(CombatUnit unit) => unit == target?.Unit ? target : body;

        public ICombatUnitBodyWithSubstance ActiveBody() => body;

        public void Send(Battles.TurnAction.Event actionEvent) => events.OnNext(actionEvent);
    }

    private sealed class Aimed(CombatUnit active, CombatUnit target) : ISingleTargetAction
    {
        public CombatUnit Active => active;

        public CombatUnit Target => target;

        public int TurnCost => 0;

        /// <summary>
        /// The action is only ever looked at for its units, so a call to play or rate it fails
        /// loudly.
        /// </summary>
        public Task Play(IBattleFacilitator facilitator, Battles.TurnAction.DirectingOption option) => throw new NotSupportedException();

        public AI.TurnActionEfficacy Efficacy() => throw new NotSupportedException();
    }
}
