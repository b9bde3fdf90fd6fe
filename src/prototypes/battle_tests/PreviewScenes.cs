/*
 * Builds four scenes that each try one piece of the presentation without a battle. The checkpoint
 * scene ties a row of buttons to a test component. The two ending scenes share Ending, which sets
 * up the stage, the battle camera, two standing teams and a replay button. The last scene moves a
 * lantern round a figure and answers the events of its clip. Closeup gives the first and last
 * scenes their camera.
 */
using Tavren.Dungeons;
using Tavren.Engine.Figures;
using Tavren.Math;

namespace Tavren.Battles;

/// <summary>Scenes that try one piece of the presentation by hand: a checkpoint's animator, the two endings, an animation event.</summary>
public static class PreviewScenes
{
    public const string CheckpointTestScene = "Sprint11CheckpointTest";
    public const string VictoryScene = "BattleEndingVictory";
    public const string DefeatScene = "BattleEndingDefeat";
    public const string AnimationEventScene = "AnmEve";

    [Scene(CheckpointTestScene)]
    public static void CheckpointTest()
    {
        // Made by hand and part of no map; here it serves to choose the template of the body.
        var checkpoint = new DungeonMap.Checkpoint.Enemy(1, Vec2.Zero, DungeonMap.EnemyKind.Elite, null, false, false, false, []);
        var body = CheckpointBodyProvider.TemplateBy(checkpoint).Instantiate();
        // The test must exist before the controls, whose out arguments write the label and the
        // buttons straight into its fields.
        var test = new Sprint11CheckpointTest { target = body.Require<CheckpointBody>() };
        var controls = Kit.Panel(
                Kit.Row(Kit.Text("状態", Theme.Text.Caption), Kit.Text(out test.stateText, "", Theme.Text.Heading)).Spaced(Theme.Space.Wide),
                Kit.Grid(
                    4,
                    Theme.Size.Control,
                    Kit.SmallButton("起こす", out test.wakeupButton),
                    Kit.SmallButton("候補にする", out test.isOptionsButton),
                    Kit.SmallButton("選ぶ", out test.selectButton),
                    Kit.SmallButton("外す", out test.unselectButton),
                    Kit.SmallButton("候補に戻す", out test.selectCancelButton),
                    Kit.SmallButton("決める", out test.decideButton),
                    Kit.SmallButton("踏破済み", out test.isCheckedButton),
                    Kit.SmallButton("行ける", out test.isReachableButton)).Spaced(Theme.Space.Normal))
            .Spaced(Theme.Space.Normal).Wide(1080).Anchored(Anchor.Bottom, 0, Theme.Space.Margin);
        _ = new SceneObject(
            CheckpointTestScene,
            test,
            Figure.Create("stages/forest_map").Object,
            ParticleSystem.InWorld("falling_leaves").Object,
            Closeup(new(0, 3.9f, -6.2f), pitch: 33, "stages/forest_map"),
            body,
            new SceneObject("Canvas", new Canvas(), Kit.Plate(Kit.Text("チェックポイントの動き", Theme.Text.Title)).Anchored(Anchor.Top, 0, -Theme.Space.Margin), controls));
    }

    [Scene(VictoryScene)]
    public static void Victory()
    {
        // One and the same ending is built into the canvas, configured by its player component and
        // played by the button.
        var victory = new BattleEndingVictory();
        Ending(VictoryScene, BattleScenes.ArenaStage, victory.Build(), new BattleEndingVictoryPlayer { victory = victory }, victory.PlaySync);
    }

    [Scene(DefeatScene)]
    public static void Defeat()
    {
        // The same effects go to the defeat and, through Ending, to the camera, so the defeat
        // holds the very object that the camera draws with. The victory passes none, and Ending
        // then gets effects for the camera itself.
        var effects = BattleScenes.StageEffects();
        var defeat = new BattleEndingDefeat(effects);
        Ending(DefeatScene, BattleScenes.CavernStage, defeat.Build(), new BattleEndingDefeatPlayer { defeat = defeat }, defeat.PlaySync, effects);
    }

    /// <summary>A lantern circles the fighter, and at each beat of its clip leaves a copy of itself under her, so that a ring grows.</summary>
    [Scene(AnimationEventScene)]
    public static void AnimationEvent()
    {
        // Declared before it is assigned because the factory refers to the variable itself, which
        // must be set by the time the factory runs. Every lantern, copies included, thus carries
        // the CopySource without which SampleMethod throws.
        Template lantern = null!;
        lantern = new Template("props/lantern", () => Figure.Create("props/lantern").Object.With(new CopySource(lantern)));
        var player = Piece.Build("110005");
        // Both names are used again below: the clip moves "circler", and the event looks for
        // "lantern" under it.
        var circler = new SceneObject("circler", lantern.Instantiate().Named("lantern"));
        var clip = new PropertyClip(4, loops: true);
        // Nine keys from 0 to 4, the length of the clip. Step 8 has turned 8 * 45 = 360 degrees
        // and stands where step 0 does, so the loop closes without a jump.
        var ring = Enumerable.Range(0, 9).Select(step => (step * 0.5f, Around(step))).ToArray();
        clip.Key("circler", AnimatedProperty.LocalPosition, [.. ring.Select(key => new Keyframe<Vector3>(key.Item1, key.Item2, Ease.Linear))]);
        foreach (var step in Enumerable.Range(0, 8))
        {
            // The events fall midway between keys, at 0.25, 0.75 and so on to 3.75. The path
            // between keys is straight, so the lantern is then about 2.03 from the centre, not
            // 2.2.
            clip.Event(step * 0.5f + 0.25f, nameof(AnmEve.SampleMethod));
        }

        var events = new AnmEve { Player = player };
        var animator = new Animator(new AnimatorGraph([new("Circle", clip)], []));
        _ = new SceneObject(
            AnimationEventScene,
            events,
            animator,
            Figure.Create(BattleScenes.ForestStage).Object,
            Closeup(new(0, 3.4f, -6.5f), pitch: 22, BattleScenes.ForestStage),
            player,
            circler,
            new SceneObject("Canvas", new Canvas(), Kit.Plate(Kit.Text("アニメーションイベント", Theme.Text.Title)).Anchored(Anchor.Top, 0, -Theme.Space.Margin)));
        // The animator gives only the name of an event, so the lantern to copy is looked up here
        // each time.
        animator.Events.Where(name => name == nameof(AnmEve.SampleMethod))
            .Subscribe(_ => events.SampleMethod(circler.Find("lantern")))
            .AddTo(events);

        // A step is 45 degrees: step 0 gives (2.2, 1.1, 0) and step 2 gives (0, 1.1, 2.2).
        static Vector3 Around(int step) => new(float.Cos(step * float.Pi / 4) * 2.2f, 1.1f, float.Sin(step * float.Pi / 4) * 2.2f);
    }

    private static void Ending(string name, string stage, SceneObject ending, Component player, Action play, ScreenEffects? effects = null)
    {
        var figure = Figure.Create(stage);
        // The rig is built from the view in the stage's model, so a stage passed to Ending must
        // have one.
        var rig = BattleCamera.Build(figure.Model.View!, out var camera);
        camera.MainCamera.Effects = effects ?? BattleScenes.StageEffects();
        camera.MainCamera.Object.Add(BlurBloomEffect.StageGlow());
        // Needs the camera built above. The party uses this tool when it starts, to stand both
        // teams on their cells.
        var deployTool = BattleDeployTool.CenteredOnStage(camera);
        var party = new PreviewParty { deployTool = deployTool, setup = new BattleSetup { blueComp = TrialTeams.Company(), redComp = TrialTeams.Rivals() } };
        _ = new SceneObject(
            name,
            player,
            deployTool,
            party,
            figure,
            rig,
            new SceneObject(
                "Canvas",
                new Canvas(),
                ending,
                Kit.SmallButton("再生", out var playButton).Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin)));
        // The click calls the ending directly, which relies on the player component having
        // configured it at its start.
        playButton.Clicks.Subscribe(_ => play()).AddTo(player);
    }

    /// <summary>
    /// The atmosphere comes from the named stage's model, so pass the stage that the scene shows.
    /// </summary>
    private static SceneObject Closeup(Vector3 position, float pitch, string stage) => new SceneObject(
            "Main Camera",
            new Camera { FieldOfView = 40, Atmosphere = FigureModel.Of(stage).Atmosphere, Effects = BattleScenes.StageEffects() },
            BlurBloomEffect.StageGlow())
        .At(position.X, position.Y, position.Z).Turned(pitch: pitch);
}
