using System.Numerics;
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
        viewer.ResetTimeScale();
        Assert.Equal(0, viewer.timeScale.Value);
        viewer.TogglePause();
        Assert.Equal(2, viewer.timeScale.Value);
        viewer.ResetTimeScale();
        Assert.Equal(1, viewer.timeScale.Value);
    }

    [Fact]
    public void TurnsZoomsDragsAndColoursKeepToTheirBounds()
    {
        var viewer = new ModelViewer();
        Assert.Equal([180, 270, 0, 90], Enumerable.Range(0, 4).Select(_ => viewer.Turn(1)));
        Assert.Equal([0.1f, 5f], [ModelViewer.Zoomed(0.15f, -1), ModelViewer.Zoomed(4.9f, 1)]);
        Assert.Equal(new Vector3(-0.5f, 1, 0), ModelViewer.CameraAfter(new(0, 1, 0), new(100, 0)));
        Assert.Equal(-80, ModelViewer.YawAfter(0, new(100, 0)));
        Assert.Equal([128f, null], [ModelViewer.ToFloat("128"), ModelViewer.ToFloat("abc")]);
        Assert.Equal(["128", "255"], [ModelViewer.FieldText(128 / 255f), ModelViewer.FieldText(300 / 255f)]);
    }

    [Fact]
    public void TheViewerTurnsZoomsAnimatesAndChangesTheFaceOfTheFigureAndGivesTimeBackOnLeaving()
    {
        using var game = Playtest.AtHome();
        var master = GameController.Instance.CharacterMasterDao.List[0];
        var viewer = game.Show(new UIModelViewerPresenter(master));
        game.Use("rightTurnButton", "AttackButton", "scrollButtonsSwitch", "Eye3Button", "Mouth2Button");
        var figure = viewer.Figure!;
        Assert.Equal(180, figure.Object.Transform.EulerAngles.Y, 1);
        Assert.Equal("Attack", figure.Object.Require<Animator>().State);
        Assert.Equal((Eyes.Closed, Mouth.Firm), (figure.HeldEyes, figure.HeldMouth));

        // Away from the player widens the view, towards narrows it; a list under the pointer keeps the wheel.
        var camera = game.Screen<UIModelViewer3DPresenter>().view.mainCamera;
        var size = camera.OrthographicSize;
        game.Wheel("dragArea", 2);
        Assert.Equal(size + 0.2f, camera.OrthographicSize, 3);
        game.Wheel("dragArea", -1);
        Assert.Equal(size + 0.1f, camera.OrthographicSize, 3);

        game.Use("pauseButton");
        Assert.Equal(0, Time.Scale);
        game.Use("backButton");
        Assert.Equal(1, Time.Scale);
        Assert.False(game.IsOpen<UIModelViewerPresenter>());
    }
}
