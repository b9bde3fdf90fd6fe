/*
 * Plays preview scenes in a headless game and checks what a person pressing their buttons would
 * see. Each test starts its own game and opens one scene, then steps time forward and reads
 * labels, animator parameters or scene objects. The checkpoint and ending scenes are driven by
 * tapping buttons by name, while the animation scene runs by itself until its events have fired.
 * The stepped durations are part of the tests: a state or copy is asserted only after enough time
 * for it to appear.
 */
using R3;
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.UI;

namespace Tavren.Prototypes.Tests;

public sealed class PreviewSceneTests
{
    [Fact]
    public void TheCheckpointButtonsSetTheDungeonsParametersAndTheStateIsNamed()
    {
        using var game = Playtest.Start();
        var test = game.Open(PreviewScenes.CheckpointTestScene).Roots.Single().Require<Sprint11CheckpointTest>();
        game.Step();
        var animator = test.target.Object.Require<Animator>();
        var options = new List<int>();
        // Reads OptionState inside the click itself, so a value that is reset in later frames is
        // still caught. The readings are right only if the scene's own handler has already written
        // the parameter, so the order of subscribing matters.
        using var watch = Observable.Merge(test.selectButton.Clicks, test.unselectButton.Clicks, test.selectCancelButton.Clicks)
            .Subscribe(_ => options.Add(animator.GetInt("OptionState")));

        game.Tap("wakeupButton");
        game.StepSeconds(1.2);
        Assert.Equal("Standby", game.TextOf("stateText"));

        game.Tap("isOptionsButton");
        Assert.True(animator.GetBool("IsOptions"));
        game.StepSeconds(0.5);
        Assert.Equal("Options", game.TextOf("stateText"));
        foreach (var button in new[] { "selectButton", "unselectButton", "selectCancelButton" })
        {
            game.Tap(button);
            game.StepSeconds(0.1);
        }

        // One reading per tap, in the order tapped: select gives 1, unselect 2 and cancel 0. A
        // click raised twice or not at all would change the length of the list.
        Assert.Equal([1, 2, 0], options);
        game.Tap("isOptionsButton");
        Assert.False(animator.GetBool("IsOptions"));
        game.Tap("decideButton");
        game.StepSeconds(0.5);
        Assert.Equal("Standby", game.TextOf("stateText"));

        // The flag starts set, so the first tap clears it and the second sets it again before the
        // check is tried.
        game.Tap("isReachableButton");
        Assert.False(animator.GetBool("IsReachable"));
        game.Tap("isReachableButton");
        Assert.True(animator.GetBool("IsReachable"));
        game.Tap("isCheckedButton");
        game.StepSeconds(1);
        Assert.Equal("Checked", game.TextOf("stateText"));
        Assert.Equal(CheckpointBody.State.Checked, test.target.GetState());
        Assert.Null(Sprint11CheckpointTest.StateName("Elsewhere"));
    }

    [Theory]
    [InlineData(PreviewScenes.VictoryScene, "VICTORY")]
    [InlineData(PreviewScenes.DefeatScene, "DEFEAT")]
    public void EachEndingPlaysFromItsButtonAndIsConfiguredOnlyOnce(string scene, string title)
    {
        using var game = Playtest.Start();
        game.Open(scene);
        game.Step();
        // The title is hidden until the ending plays, so the search has to include inactive
        // objects.
        var label = Scenes.Components<Label>(includeInactive: true).Single(each => each.Text == title);
        Assert.False(label.Object.IsActiveInHierarchy);

        game.Tap("playButton");
        game.StepSeconds(2);
        Assert.True(label.Object.IsActiveInHierarchy);
        var again = new SceneObject("Sound").Add(new StubSoundController());
        // If neither case matched, nothing would be thrown, failure would be null and the message
        // check below would fail.
        var failure = Record.Exception(() =>
        {
            switch (Scenes.Components<BattleEnding>().Single())
            {
                case BattleEndingVictory victory:
                    victory.Configure(new(again.SoundManager));
                    break;
                case BattleEndingDefeat defeat:
                    defeat.Configure(new(again.SoundManager));
                    break;
            }
        });
        Assert.Equal("Already configured.", failure?.Message);
    }

    [Fact]
    public void EachAnimationEventLeavesOneMoreCopyWhereTheObjectStood()
    {
        using var game = Playtest.Start();
        var events = game.Open(PreviewScenes.AnimationEventScene).Roots.Single().Require<AnmEve>();
        var before = events.Player.Children.Count;
        var lines = new List<string>();
        Log.Written += entry => lines.Add(entry.Message);
        game.StepSeconds(1.1);

        // Skipping the earlier children works because new copies are appended after them.
        var copies = events.Player.Children.Skip(before).ToList();
        Assert.Equal(2, copies.Count);
        Assert.Same(copies[^1], events.tmpObj);
        Assert.All(lines, line => Assert.StartsWith("anm", line));
        // The object moves between the two events, so copies left at its position must lie apart.
        Assert.NotEqual(copies[0].Transform.Position, copies[1].Transform.Position);

        var lantern = Scenes.Objects().Single(each => each.Name == "lantern");
        // Calls the handler directly with another object: the copy takes the lantern's position
        // but still hangs under Player.
        events.SampleMethod(lantern);
        Assert.Equal(lantern.Transform.Position, events.tmpObj!.Transform.Position, new Near());
        Assert.Same(events.Player, events.tmpObj.Parent);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;

        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash; a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
