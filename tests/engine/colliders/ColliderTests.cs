/*
 * Checks picking through a camera and the overlap events of colliders. Each test builds its own
 * game first, then places objects; a press is turned from a world point into a screen point by the
 * camera and handed to PointerRouter.
 */
using System.Numerics;
using R3;

namespace Tavren.Engine.Tests;

public class ColliderTests
{
    [Theory]
    [InlineData(0, "near")]
    [InlineData(1.5f, "far")]
    [InlineData(3, null)]
    public void APressReachesTheNearestColliderUnderIt(float x, string? expected)
    {
        using var game = new HeadlessGame();
        var camera = new Camera { IsOrthographic = true };
        _ = new SceneObject("camera", camera, new CameraPicker()).At(0, 0, -10);
        // Turned by 90 degrees, its depth of 4 lies along x and covers -2 to 2, so x 1.5 meets it
        // beside the near one and x 3 misses both.
        _ = new SceneObject("far", new Collider { Size = new(1, 1, 4) }).At(0, 0, 5).Turned(yaw: 90);
        _ = new SceneObject("near", new Collider());
        _ = new SceneObject("off", new Collider { Enabled = false }).At(0, 0, -3);
        _ = new SceneObject("behind", new Collider()).At(0, 0, -20).Scaled(9);

        Assert.Equal(expected, PointerRouter.Current.Pick(camera.WorldToScreen(new Vector3(x, 0, 0)).AsVector2())?.Name);
    }

    [Fact]
    public void AnOverlapIsReportedOnceAsItBeginsAndOnceAsItEnds()
    {
        using var game = new HeadlessGame();
        var body = new SceneObject("body").Add(new Collider { IsTrigger = true });
        var bolt = new SceneObject("bolt").At(-3, 0, 0).Add<Collider>();
        using var overlaps = body.Overlaps.ToLiveList();

        game.Finish(bolt.Transform.TweenLocalX(3, 1).ToTask());

        // The bolt crosses the body over many frames, yet a single pair of events is expected.
        Assert.Equal([new Overlap(bolt, IsEntering: true, IsTrigger: true), new Overlap(bolt, IsEntering: false, IsTrigger: true)], overlaps);
    }
}
