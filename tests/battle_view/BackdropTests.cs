using Tavren.Engine.Figures;
using Tavren.Screens.Arena;
using static Tavren.Battles.Tests.Ring;

namespace Tavren.Battles.Tests;

public sealed class BackdropTests : RingTest
{
    [Theory]
    [InlineData("Arena", BattleScenes.ArenaStage)]
    [InlineData("DungeonBattle1", BattleScenes.ForestStage)]
    [InlineData("DungeonBattle2", BattleScenes.CavernStage)]
    public void EachGroundsBackdropIsDrawnByItsOwnCameraThatPansWithAFocusButDoesNotZoom(string scene, string stage)
    {
        var camera = ring.Fighting(Standoff(), scene).Presenter.battleCamera;
        var (main, backdrop) = (camera.MainCamera, camera.bgCamera!);
        Assert.Equal((main.Transform.Position, main.Transform.Rotation, main.OrthographicSize), Pose(backdrop));
        Assert.Same(main.Effects, backdrop.Effects);

        // The stage is drawn once, in two halves that the two cameras see apart, and the backdrop's picture lies under the field's.
        var figures = Scenes.Components<Figure>().Where(figure => figure.Model.Key.StartsWith(stage, StringComparison.Ordinal)).ToList();
        var far = Assert.Single(figures, backdrop.Sees);
        var near = Assert.Single(figures, main.Sees);
        Assert.Equal(
            FigureModel.Of(stage).TriangleCount(Detail.Field),
            far.Model.TriangleCount(Detail.Field) + near.Model.TriangleCount(Detail.Field));
        Assert.DoesNotContain(Scenes.Components<Renderer>(), renderer => renderer != far && backdrop.Sees(renderer));
        Assert.True(backdrop.Order < main.Order && main.Clear == CameraClear.Depth && backdrop.Clear == CameraClear.Sky);

        // A narrower window refits both sizes, and the backdrop still slides as far as the field.
        Game.Host.PixelSize = (960, 720);
        Game.Step();
        var (size, home) = (main.OrthographicSize, Pose(backdrop));
        var focus = ring.Presenter.FocusCamera(ring.Blue.Unit);
        ring.Blue.Transform.Position += new Vector3(3, 0, 0);
        Game.StepSeconds(1);
        var pan = main.Transform.Position.X - camera.BasePosition.X;
        Assert.True(pan > 0.5f);
        Assert.Equal(size / camera.zoomRate, main.OrthographicSize, 0.001f);
        Assert.Equal(home with { Position = home.Position with { X = home.Position.X + pan } }, Pose(backdrop));

        // A jolt moves the whole rig, the backdrop's camera with it, while the pan goes on.
        var rig = camera.Object.Parent!.Transform;
        ring.Presenter.Object.Require<StageDirector>().Jolt(0.5f);
        Game.Step(2);
        Assert.Equal(rig.LocalPosition.Y, backdrop.Transform.Position.Y - home.Position.Y, 0.0001f);
        Assert.NotEqual(0, rig.LocalPosition.Y);

        // The unfocus takes the battle camera home and leaves the backdrop where the last follow put it.
        focus.Dispose();
        Game.StepSeconds(1);
        Assert.Equal(camera.BasePosition.X, main.Transform.LocalPosition.X, 0.001f);
        Assert.True(backdrop.Transform.Position.X - home.Position.X > 0.5f);

        // An effect that lowers the lights lowers them on the sky and the far scenery too.
        ring.Presenter.Object.Require<StageDirector>().Dim(1, 0.5f);
        Game.StepSeconds(0.5);
        Assert.NotNull(main.Atmosphere);
        Assert.Equal((main.Atmosphere.Sky, near.Material.Color), (backdrop.Atmosphere?.Sky, far.Material.Color));
    }

    [Fact]
    public void TheOpeningDropsBothCamerasFromTheSkyToTheField()
    {
        var camera = ring.Launching(Standoff(), "DungeonBattle1").Presenter.battleCamera;
        Game.StepUntil(() => ring.Events.OfType<BattleEvent.Started>().Any(), limitSeconds: 30);
        Assert.Equal((-10, -20), (Pitch(camera.MainCamera), Pitch(camera.bgCamera!)));

        ring.Until<BattleEvent.BattleLoop>();
        Assert.Equal((10, 10), (Pitch(camera.MainCamera), Pitch(camera.bgCamera!)));
        Assert.Equal(camera.MainCamera.Transform.Rotation, camera.bgCamera!.Transform.Rotation);
    }

    [Fact]
    public void TheViewersBackdropKeepsTheCamerasPoseAndSizeAsThePlayerMovesIt()
    {
        var viewer = Game.Open(BattleViewer.SCENE).RootComponent<BattleViewer>();
        Game.StepUntil(() => Game.CanTap("スキップ"), 10, "the first turn");
        var main = viewer.battleCamera.MainCamera;
        var backdrop = Scenes.Components<Camera>().Single(each => each != main && each.Layers == 1 << BattleGround.BackdropLayer);
        Assert.Null(viewer.battleCamera.bgCamera);

        Game.Drag("dragSurface", new Vector2(200, 0));
        Game.Wheel("dragSurface", -2);
        Game.Step();
        Assert.NotEqual(viewer.battleCamera.BasePosition, main.Transform.LocalPosition);
        Assert.Equal((main.Transform.Position, main.Transform.Rotation, main.OrthographicSize), Pose(backdrop));

        // Through a focus too it zooms with the field, for here nothing takes the backdrop's camera apart from the battle camera's.
        var focus = viewer.battleCamera.Focus(viewer.UnitBodies[0].Object);
        Game.StepSeconds(1);
        Assert.Equal((main.Transform.Position, main.Transform.Rotation, main.OrthographicSize), Pose(backdrop));
        focus.Dispose();
    }

    private static (Vector3 Position, Quaternion Rotation, float Size) Pose(Camera camera) =>
        (camera.Transform.Position, camera.Transform.Rotation, camera.OrthographicSize);

    /// <summary>In degrees, rounded, with the ones above the horizon negative.</summary>
    private static float Pitch(Camera camera) => float.Round(camera.Transform.LocalEulerAngles.X, 2) is var x && x > 180 ? x - 360 : x;
}
