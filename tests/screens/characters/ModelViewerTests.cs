/*
 * Tests the model viewer at three depths: its pause and number helpers on a bare instance, its
 * opening and closing from the character detail, and its controls on a loaded figure. The last
 * group goes through Open, which loads the viewer over the home scene and hands back its root
 * component. From there the tests press buttons, turn the wheel or drag, and read the figure, the
 * camera, the animator and the particle systems. Leaving the viewer matters as much as using it,
 * since it hides home and changes the global time scale.
 */
using System.Numerics;
using Tavren.Characters;
using Tavren.Engine.Figures;
using Tavren.Screens.Characters;

namespace Tavren.Screens.Tests;

public sealed class ModelViewerTests
{
    [Fact]
    public void PausingHoldsTheScaleThatResumingGivesBack()
    {
        var viewer = new ModelViewer();
        viewer.timeScale.Value = 2;
        viewer.TogglePause();
        // A reset during the pause must neither start time again nor overwrite the held 2. Once
        // resumed, the same call does set 1.
        viewer.ResetTimeScale();
        Assert.Equal(0, viewer.timeScale.Value);
        viewer.TogglePause();
        Assert.Equal(2, viewer.timeScale.Value);
        viewer.ResetTimeScale();
        Assert.Equal(1, viewer.timeScale.Value);
    }

    [Fact]
    public void TurnsZoomsAndColoursKeepToTheirBounds()
    {
        var viewer = new ModelViewer();
        // Turns go in quarter steps from a yaw of 90 and wrap at 360, so the second step after 180
        // gives 0.
        Assert.Equal([180, 270, 0, 90], Enumerable.Range(0, 4).Select(_ => viewer.Turn(1)));
        // At 0.1 a notch, the step that the wheel test below measures, 0.15 would fall to 0.05 and
        // is held at 0.1, while 4.9 arrives at 5.
        Assert.Equal([0.1f, 5f], [ModelViewer.Zoomed(0.15f, -1), ModelViewer.Zoomed(4.9f, 1)]);
        Assert.Equal([128f, null], [ModelViewer.ToFloat("128"), ModelViewer.ToFloat("abc")]);
        // Colour channels run from 0 to 1 and are shown as 0 to 255. 300 / 255 lies above 1 and is
        // capped at 255.
        Assert.Equal(["128", "255"], [ModelViewer.FieldText(128 / 255f), ModelViewer.FieldText(300 / 255f)]);
    }

    [Fact]
    public void TheDetailOpensTheViewerOverAHiddenHomeWhoseBackButtonShowsHomeAgain()
    {
        using var game = Playtest.AtHome();
        var character = GameController.Instance.PlayerManager.GetCharacterList()[0];
        game.Show(new UICharacterDetailPresenter(character, [character]));

        game.Use("modelViewerButton");
        game.Settle();
        var viewer = Scenes.Find(ModelViewer.SCENE)!.RootComponent<ModelViewer>();
        // Home stays loaded beneath the viewer, so the detail is still there to return to; it just
        // cannot be tapped meanwhile.
        Assert.NotNull(Scenes.Find(TitleHome.Home.SCENE));
        Assert.False(game.CanTap("modelViewerButton"));
        Assert.Equal(character.Master.Body, viewer.Puppet!.Figure.Model.Key);

        game.Use("backButton");
        game.Settle();
        Assert.Null(Scenes.Find(ModelViewer.SCENE));
        Assert.True(game.CanTap("modelViewerButton"));
    }

    [Fact]
    public void TheViewerStaysShutWhileTheDetailSavesOnItsWayOut()
    {
        using var game = Playtest.AtHome();
        var character = GameController.Instance.PlayerManager.GetCharacterList()[0];
        var detail = game.Show(new UICharacterDetailPresenter(character, [character]));
        // Using an item leaves something to save, so the back button has to send a request before
        // the detail can close. Without it there would be no wait in which to tap the viewer
        // button. The lookup throws if the account holds no such item.
        detail.ViewModel.UseExpItem(detail.ViewModel.ExpItemListProperty.CurrentValue.First(item => item.Quantity > 0));
        game.Server.Latency = 2;

        game.Tap("backButton");
        // A few frames let the closing begin, while the 2 second latency keeps the reply
        // outstanding.
        game.Step(4);
        game.Tap("modelViewerButton");
        game.Settle();
        Assert.Null(Scenes.Find(ModelViewer.SCENE));
        Assert.False(game.IsOpen<UICharacterDetailPresenter>());
        Assert.True(game.CanTap("homeButton"));
    }

    [Fact]
    public void TheViewerTurnsZoomsAnimatesAndChangesTheFaceOfTheFigureAndGivesTimeBackOnLeaving()
    {
        using var game = Playtest.AtHome();
        var viewer = Open(game);
        game.Use("rightTurnButton", "AttackButton", "scrollButtonsSwitch", "Eye3Button", "Mouth2Button");
        var figure = viewer.Puppet!.Figure;
        Assert.Equal(180, figure.Object.Transform.EulerAngles.Y, 1);
        Assert.Equal("Attack", figure.Object.Require<Animator>().State);
        Assert.Equal((Eyes.Closed, Mouth.Firm), (figure.HeldEyes, figure.HeldMouth));

        // Away from the player widens the view, towards narrows it; a list under the pointer keeps the wheel.
        var size = viewer.mainCamera.OrthographicSize;
        // Both expectations count from the size read before the first turn: two notches out give
        // +0.2, and one back in leaves +0.1.
        game.Wheel("dragArea", 2);
        Assert.Equal(size + 0.2f, viewer.mainCamera.OrthographicSize, 3);
        game.Wheel("dragArea", -1);
        Assert.Equal(size + 0.1f, viewer.mainCamera.OrthographicSize, 3);

        game.Use("pauseButton");
        Assert.Equal(0, Time.Scale);
        game.Use("backButton");
        game.Settle();
        // The pause set the global scale to 0, so without this the game would stand still after
        // the viewer closes.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ASkillsMotionShowsTheEffectsThatItsBattleShowsOnTheModel()
    {
        using var game = Playtest.AtHome();
        var viewer = Open(game, GameController.Instance.CharacterMasterDao.FindByCode(110001));
        int Effects() => viewer.Object.AllInDescendants<ParticleSystem>().Count();
        // The model may bring particle systems of its own, so effects are judged against this
        // baseline and not against zero.
        var before = Effects();

        // The model holds a motion's last pose, and the same motion played again over it shows its effects again.
        foreach (var run in new[] { "first", "second" })
        {
            game.Use("Skill1Button");
            game.StepSeconds(0.3);
            Assert.True(Effects() > before, $"the skill's motion shows none of its effects the {run} time");
            game.StepSeconds(3);
            Assert.Equal(before, Effects());
        }

        // Leaving the held pose for another motion must not set off the skill's effects again.
        game.Use("IdleButton");
        game.StepSeconds(3);
        Assert.Equal(before, Effects());
    }

    [Fact]
    public void AMotionsEndShowsTheEffectsThatABattleShowsAsTheBodyLeavesItAndThePoseStays()
    {
        using var game = Playtest.AtHome();
        var viewer = Open(game, GameController.Instance.CharacterMasterDao.FindByCode(110001));
        var animator = viewer.Puppet!.Figure.Object.Require<Animator>();
        var length = animator.Graph["Skill2"].Clip!.Duration;
        float? shownAt = null;

        game.Use("Skill2Button");
        // The limit of 300 frames ends the loop if the effect does not appear. shownAt is then
        // null and compares as -1, which fails instead of hanging.
        for (var frame = 0; frame < 300 && shownAt is null; frame++)
        {
            game.Step();
            // Reads the animator's time on the first frame in which the effect exists. It has to
            // equal the clip's full length, so an effect shown early fails too.
            shownAt = viewer.Object.AllInDescendants<ParticleSystem>().Any(each => each.Object.Name == "2_ready(Copy)") ? animator.StateTime : null;
        }

        Assert.Equal((length, "Skill2"), (shownAt ?? -1, animator.State));
    }

    [Fact]
    public void ADragMovesTheCameraOrTurnsTheModelFromWhereTheyStoodAsItBegan()
    {
        using var game = Playtest.AtHome();
        var viewer = Open(game);
        var (camera, puppet) = (viewer.mainCamera.Transform, viewer.Puppet!.Transform);
        var (from, yaw) = (camera.Position, puppet.EulerAngles.Y);

        // Dividing by the screen scale keeps the expected travel independent of the canvas scale:
        // this drag moves the camera by 0.5, and the same one turns the model by 80 degrees in
        // free turn.
        game.Drag("dragArea", new Vector2(100 / Canvas.ScreenScale, 0));
        Assert.Equal(from.X - 0.5f, camera.Position.X, 0.02f);

        game.Use("freeTurnButton");
        game.Drag("dragArea", new Vector2(100 / Canvas.ScreenScale, 0));
        // Adding 360 before the remainder keeps the angle from going negative: a yaw of 30 gives
        // 310, and one of 90 gives 10.
        Assert.Equal((yaw - 80 + 360) % 360, puppet.EulerAngles.Y, 1);
        Assert.Equal(from.X - 0.5f, camera.Position.X, 0.02f);

        // The battle view puts the camera back as it stood when the model came, and the model back in the middle.
        puppet.Position = new(1, 0, 0);
        game.Use("battleAngleButton");
        Assert.Equal((from, Vector3.Zero), (camera.Position, puppet.Position));
    }

    /// <summary>
    /// Needs home to be the active scene, so it is called straight after Playtest.AtHome. Without a
    /// master it takes the first in the list. Finish runs the opening to its end and Settle lets
    /// the scene come to rest before the viewer is looked up.
    /// </summary>
    private static ModelViewer Open(HeadlessGame game, CharacterMaster? master = null)
    {
        var home = Scenes.Active.RootComponent<TitleHome.Home>();
        game.Finish(ModelViewer.Open(home, master ?? GameController.Instance.CharacterMasterDao.List[0]));
        game.Settle();
        return Scenes.Find(ModelViewer.SCENE)!.RootComponent<ModelViewer>();
    }
}
