/*
 * Checks the transform's conventions for angles, parents and scale against values worked out by
 * hand. Each test builds a small hierarchy inside a running HeadlessGame and reads the result
 * straight away, without stepping a frame. Comparisons go through AssertNear, which allows for
 * float rounding.
 */
using System.Numerics;

namespace Tavren.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void PositivePitchLooksDownAndAnglesReadBackWithinOneTurn()
    {
        using var game = new HeadlessGame();
        var camera = new SceneObject("camera").Turned(pitch: 30, yaw: 90).Transform;
        // Yaw 90 turns forward from +Z to +X, and pitch 30 lowers it: cos 30 is the root of 0.75
        // and the height is -sin 30, or -0.5.
        AssertNear(new Vector3(float.Sqrt(0.75f), -0.5f, 0), camera.Forward);

        camera.LocalEulerAngles = new Vector3(-10, -120, 0);
        AssertNear(new Vector3(350, 240, 0), camera.LocalEulerAngles);
    }

    [Fact]
    public void TheWorldRotationSetterAllowsForAMirroredParent()
    {
        using var game = new HeadlessGame();
        var child = new SceneObject("child").At(1, 0, 0);
        _ = new SceneObject("red team", child).At(3, 0, 0).Turned(yaw: 20).Scaled(new Vector3(-2, 2, 2));

        child.Transform.EulerAngles = new Vector3(10, 70, 0);

        AssertNear(new Vector3(10, 70, 0), child.Transform.EulerAngles);
        // Reading the angles back could hide an error shared by getter and setter, so forward is
        // also compared with a mapped point.
        AssertNear(child.Transform.Forward, Vector3.Normalize(child.Transform.ToWorld(Vector3.UnitZ) - child.Transform.Position));
    }

    [Fact]
    public void AChildFollowsItsAncestorsAndCanChangeParentInPlace()
    {
        using var game = new HeadlessGame();
        var hand = new SceneObject("hand").At(0, 0, 1);
        var body = new SceneObject("body", new SceneObject("arm", hand));
        AssertNear(Vector3.UnitZ, hand.Transform.Position);

        body.At(0, 5, 0).Turned(yaw: 90).Scaled(2);
        hand.SetParent(null, keepWorldPlace: true);

        // The hand's (0, 0, 1) is doubled to (0, 0, 2), turned to (2, 0, 0) and raised by 5.
        AssertNear(new Vector3(2, 5, 0), hand.Transform.LocalPosition);
        AssertNear(new Vector3(2), hand.Transform.LocalScale);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
