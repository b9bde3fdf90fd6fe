/*
 * Checks when a scene object's hooks, routines, waits, tweens and subscriptions run, pause and
 * end. Each test starts its own HeadlessGame, builds objects, and moves time on by stepping that
 * game. Probe components write their hooks into the shared diary list, and AssertDiary compares
 * the whole list and then empties it. An expected list therefore covers just what happened since
 * the previous AssertDiary call, so the order of steps and assertions matters.
 */
using System.Collections;
using R3;

namespace Tavren.Engine.Tests;

public class LifeCycleTests
{
    private readonly List<string> diary = [];

    [Fact]
    public void HooksRunInOrderWithParentsStartedFirst()
    {
        using var game = new HeadlessGame();
        // The builder leaves the root unnamed, and the copy takes the last part of the template's
        // path plus "(Copy)", which gives "Cart(Copy)". The wheel is built as an argument of its
        // parent, so its created and enabled hooks come first, while started, update and late run
        // from the parent down.
        var copy = new Template("Things/Cart", () => new SceneObject("", new SceneObject("wheel", new Probe(diary)), new Probe(diary))).Instantiate();
        AssertDiary("wheel created", "wheel enabled", "Cart(Copy) created", "Cart(Copy) enabled");

        copy.Name = "cart";
        // Destroy does not act at once. The first step still runs started, update and late, and
        // then destroys the cart followed by its wheel; the second step adds nothing to the diary.
        copy.Destroy();
        Assert.False(copy.IsDestroyed);
        game.Step(2);

        AssertDiary(
            "cart started", "wheel started", "cart update", "wheel update", "cart late", "wheel late",
            "cart disabled", "cart destroyed", "wheel disabled", "wheel destroyed");
        Assert.True(copy.Find("wheel")!.IsDestroyed);
        Assert.Empty(Scenes.Objects(includeInactive: true));
    }

    [Fact]
    public void AnObjectIsUntaggedUntilTaggedAndATemplatesCopyKeepsTheTagsThatItsBuilderGives()
    {
        using var game = new HeadlessGame();
        // The copy's name comes from the path even though the builder names its object "crate",
        // but the builder's tag stays. The lid reads "Untagged" because a tag is not passed down
        // to children.
        var copy = new Template("Things/Crate", () => new SceneObject("crate", new SceneObject("lid")) { Tag = "Loot" }).Instantiate();

        Assert.Equal(("Crate(Copy)", "Loot"), (copy.Name, copy.Tag));
        Assert.Equal("Untagged", copy.Children[0].Tag);
    }

    [Fact]
    public void UnderAnInactiveParentOnlyTheCreatedHookRunsAndStartedRunsOnce()
    {
        using var game = new HeadlessGame();
        var parent = new SceneObject("parent").Inactive();
        // The created hook runs inside Instantiate, before the new name is set, so it is noted as
        // "a(Copy)" and the later hooks as "a".
        new Template("a", () => new SceneObject("", new Probe(diary))).Instantiate(parent).Name = "a";
        game.Step();
        AssertDiary("a(Copy) created");

        parent.IsActive = true;
        game.Step();
        parent.IsActive = false;
        game.Step();
        parent.IsActive = true;
        game.Step();

        // The second activation gives another "enabled" but no second "started".
        AssertDiary("a enabled", "a started", "a update", "a late", "a disabled", "a enabled", "a update", "a late");
    }

    [Fact]
    public void ASceneLoadResumesItsAwaiterBetweenCreatedAndStarted()
    {
        using var game = new HeadlessGame();
        var home = Scenes.Active;
        game.Game.Catalogue.AddScene("Battle", () => _ = new SceneObject("field", new Probe(diary)));

        var battle = game.Finish(Load());

        // The continuation after the await runs once the field is enabled and before it is
        // started. The list has a late entry but no update, so the object misses the update pass
        // of the frame in which it starts.
        AssertDiary("field created", "field enabled", "resumed", "field started", "field late");
        // An additive load leaves the active scene as it was, so a new loose object still lands in
        // the home scene and not in Battle.
        Assert.Equal(("field", home), (Assert.Single(battle.Roots).Name, new SceneObject("loose").Scene));
        Assert.Throws<KeyNotFoundException>(() => game.Open("Nowhere"));
        Assert.True(battle.IsLoaded);

        async Task<Scene> Load()
        {
            var scene = await Scenes.Load("Battle", SceneLoadMode.Additive);
            diary.Add("resumed");
            return scene;
        }
    }

    [Fact]
    public void ASingleLoadDestroysAllButThePersistentScene()
    {
        using var game = new HeadlessGame();
        game.Game.Catalogue.AddScene("Title", () => { });
        var (old, kept) = (new SceneObject("old"), new SceneObject("kept"));
        kept.MoveTo(Scenes.Persistent);

        Assert.Same(game.Open("Title"), Scenes.Active);
        Assert.Equal((true, false), (old.IsDestroyed, kept.IsDestroyed));
    }

    [Fact]
    public void DeactivationPausesRoutinesAndAnimatorsButNotTasksTweensOrTimers()
    {
        using var game = new HeadlessGame { FrameSeconds = 0.25 };
        var animator = new Animator(new AnimatorGraph([new("Idle", new PropertyClip(10))], []));
        var home = new SceneObject("home", animator);
        var (steps, ticks) = (0, 0);
        // StartRoutine runs Count up to its first yield straight away, so steps is 1 before any
        // frame and 2 after the first step.
        animator.StartRoutine(Count());
        Observable.Interval(TimeSpan.FromSeconds(0.25)).Subscribe(_ => ticks++).AddTo(home);
        var wait = Wait.Seconds(1, home.DestroyToken);
        home.Transform.TweenLocalX(8, 1);
        game.Step();

        home.IsActive = false;
        game.Step(3);
        Assert.Equal((2, 0.25f), (steps, animator.StateTime));
        // One active and three inactive frames of 0.25 seconds make the full second: four ticks, a
        // finished tween and a finished wait. The routine and the animator stand where the first
        // frame left them and go on from there when the object is active again.
        Assert.Equal((4, 8f, true), (ticks, home.Transform.LocalPosition.X, wait.IsCompletedSuccessfully));

        home.IsActive = true;
        game.Step();
        Assert.Equal((3, 0.5f), (steps, animator.StateTime));

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void DestructionEndsEverythingEvenForAnObjectThatWasNeverActive()
    {
        using var game = new HeadlessGame();
        var owner = new SceneObject("owner").Inactive();
        var signal = new Subject<int>();
        signal.Subscribe(_ => diary.Add("heard")).AddTo(owner);
        // Both tasks need five seconds and the test steps about 1.1, so they can end here just by
        // being cancelled with their owner.
        Task[] tasks = [Wait.Seconds(5, owner.DestroyToken), owner.Transform.TweenScale(2, 5).ToTask()];

        owner.Destroy(afterSeconds: 1);
        game.StepSeconds(0.9);
        Assert.False(owner.IsDestroyed);
        game.StepSeconds(0.2);
        signal.OnNext(1);

        Assert.All(tasks, task => Assert.True(task.IsCanceled));
        Assert.Empty(diary);
    }

    private void AssertDiary(params string[] expected)
    {
        Assert.Equal(expected, diary);
        diary.Clear();
    }
}
