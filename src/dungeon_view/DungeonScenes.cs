/*
 * Assembles the scene of a dungeon floor from a scenery asset; the two scenes differ only in the
 * asset's key. Build creates the views, hands them to one DungeonPresenter and hangs everything
 * under a single root. The presenter still has to be configured before the scene starts.
 */
using Tavren.Engine.Figures;

namespace Tavren.Dungeons;

/// <summary>The scenes in which a floor is explored. Each has one root, which carries the <see cref="DungeonPresenter"/>.</summary>
public static class DungeonScenes
{
    [Scene(nameof(DungeonSceneType.DungeonFloor1))]
    public static void Forest() => Build("forest");

    [Scene(nameof(DungeonSceneType.DungeonFloor2))]
    public static void Cavern() => Build("cave");

    private static void Build(string sceneryKey)
    {
        var scenery = Game.Current.Assets.Load<FloorScenery>(sceneryKey);
        var background = Figure.Create(scenery.Ground);
        var (floor, plane) = (new FloorView(scenery), new DungeonPlane());
        var camera = new SceneObject("Camera").Add(new Camera { Effects = new() { Vignette = new() { Intensity = 0.18f } } });
        background.Model.View!.ApplyTo(camera);
        // The pinch stream is deferred until it is subscribed to, so it can be taken before the
        // plane has its place in the scene.
        var dungeonCamera = new DungeonCamera(camera, plane.OnPinchingAsObservable());
        var canvas = DungeonHud.Build(out var hud);
        _ = new SceneObject(
            "Dungeon",
            new DungeonPresenter(floor, plane, dungeonCamera, hud),
            background,
            ParticleSystem.InWorld(scenery.Weather),
            new SceneObject("Plane", plane, new SceneObject("mapContainer", floor)),
            camera.Object.With(dungeonCamera, new CameraPicker()),
            canvas);
    }
}
