/*
 * Checks DungeonCamera and the drag streams that feed it. The camera tests build a bare camera
 * with Rig, push a drag through Drag where they need one, step a frame and read the transform or
 * the follower's state. The last two tests leave the camera out and drive DragOperation and
 * DragOperationHelper directly. Rig has to run before Drag, because a Subject hands a gesture only
 * to those already subscribed.
 */
using R3;

namespace Tavren.Dungeons.Tests;

public sealed class CameraTests
{
    private const float Pitch = 30;

    [Theory]
    [InlineData(0)]
    [InlineData(-3000)]
    [InlineData(3000)]
    public void OnAFloorNarrowerThanItsMarginsTheCameraStaysLevelWithItsMiddle(float drag)
    {
        using var game = Playtest.Start();
        var (camera, gestures) = Rig(game, depths: [0, 3, 8]);
        Drag(gestures, new(0, drag));
        game.Step();

        // The depths run from 0 to 8, so their midpoint is 4 (their mean would be 3.67), and the
        // sine of 30 degrees is 0.5. The height is therefore 4 + 20 * 0.5 = 14 for all three
        // drags: a drag along the depth must change nothing here.
        Assert.Equal(4 + 20 * float.Sin(float.Pi * Pitch / 180), camera.Transform.Position.Y, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(-60_000)]
    [InlineData(60_000)]
    public void NoDragOnALongFloorLiftsTheCameraOutOfReach(float drag)
    {
        using var game = Playtest.Start();
        var (camera, gestures) = Rig(game, depths: [-90, 0, 90]);
        Drag(gestures, new(0, drag));
        game.Step();

        var place = camera.Transform.Position;
        // Only finiteness is checked: NaN or infinity in any one coordinate fails.
        Assert.True(float.IsFinite(place.X) && float.IsFinite(place.Y) && float.IsFinite(place.Z), $"{place}");
    }

    [Fact]
    public void ADragMovesThePictureByItsOwnLengthWhereverThePieceStands()
    {
        Assert.Equal(0, Shift(pieceX: 0, drag: 0), tolerance: 0.0001f);
        Assert.Equal(0, Shift(pieceX: 10, drag: 0), tolerance: 0.0001f);
        Assert.Equal(Shift(pieceX: 0, drag: 200), Shift(pieceX: 10, drag: 200), tolerance: 0.0001f);
        // Without this the equality above would also hold for a camera that ignores drags.
        Assert.NotEqual(0, Shift(pieceX: 10, drag: 200), tolerance: 0.01f);

        static float Shift(float pieceX, float drag)
        {
            using var game = Playtest.Start();
            var (camera, gestures) = Rig(game, depths: [-90, 0, 90], piece: new(pieceX, 0.1f, 0));
            // Read after the step inside Rig, so the result holds just what the drag and one more
            // frame add.
            var before = camera.Transform.Position.X;
            Drag(gestures, new(drag, 0));
            game.Step();
            return camera.Transform.Position.X - before;
        }
    }

    [Fact]
    public void AFreeLookStopsFollowingThePieceWithoutMovingUntilTheViewReturns()
    {
        using var game = Playtest.Start();
        var (camera, _) = Rig(game, depths: [-90, 0, 90]);
        var follower = camera.Object.Require<DungeonCamera>();
        var (tracking, place) = (follower.StateProperty.CurrentValue, camera.Transform.Position);

        follower.FreeLook();
        var free = follower.StateProperty.CurrentValue;
        follower.FreeLook();
        game.Step();

        Assert.Equal((true, false, place), (free.IsFree, tracking.IsFree, camera.Transform.Position));
        // A repeated free look must keep the very same state object, not publish a new one.
        Assert.Same(free, follower.StateProperty.CurrentValue);
        follower.Suspend();
        // A free look asked for during a suspension must not end it.
        follower.FreeLook();
        Assert.True(follower.StateProperty.CurrentValue.IsSuspending);
        follower.Resume();
        follower.ReturnToCurrent();
        Assert.Same(tracking, follower.StateProperty.CurrentValue);
    }

    [Fact]
    public void APressIsReadEveryFrameFromWhereItWentDownUntilTheFrameItIsLetGo()
    {
        using var game = Playtest.Start();
        var diffs = new List<Vector3>();
        var ended = false;
        using var reading = DragOperation.WaitLeftMouseButton()
            .SelectMany(DragOperationHelper.Begin)
            .Subscribe(operation => diffs.Add(operation.Diff()), _ => ended = true);

        game.Send(new InputEvent.PointerPressed(new(100, 100)));
        game.Send(new InputEvent.PointerMoved(new(130, 90)));
        game.Step();
        game.Send(new InputEvent.PointerReleased(new(130, 90)));
        game.Step();

        // Each diff is taken from the press at (100, 100): 130 - 100 = 30 and 90 - 100 = -10. The
        // release repeats that value instead of giving zero, so nothing is measured from the
        // previous frame.
        Assert.Equal([Vector3.Zero, new(30, -10, 0), new(30, -10, 0)], diffs);
        Assert.True(ended);
    }

    [Fact]
    public void AThresholdHoldsADragBackUntilItHasGoneFurtherAndThenLetsAllThrough()
    {
        var (pointer, operations) = (new Pointed(), new Subject<DragOperation>());
        var passed = new List<float>();
        using var reading = DragOperationHelper.Threshold(operations, 10).Subscribe(operation => passed.Add(operation.Manupilated()));

        // 10 only equals the threshold and is held back; 12 opens it, after which 3 and 0 pass
        // although they lie below it.
        foreach (var x in (float[])[4, 10, 12, 3, 0])
        {
            pointer.At = new(0, x, 0);
            operations.OnNext(pointer);
        }

        Assert.Equal([12, 3, 0], passed);
    }

    private static (Camera Camera, Subject<Observable<DragOperation>> Gestures) Rig(
        HeadlessGame game, float[] depths, Vector3 piece = default)
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        camera.Transform.EulerAngles = new(Pitch, 0, 0);
        var follower = camera.Object.Add(new DungeonCamera(camera, Observable.Never<Observable<float>>()));
        var gestures = new Subject<Observable<DragOperation>>();
        // Each depth z becomes the point (z, 0, z), so the depths spread the floor sideways as
        // well.
        follower.Configure(new SceneObject("Piece").At(piece).Transform, gestures, depths.Select(z => new Vector3(z, 0, z)));
        game.Step();
        return (camera, gestures);
    }

    /// <summary>
    /// Observable.Return emits once and completes, so a gesture is one operation and then its end.
    /// The operation starts at zero, which makes its whole offset equal to the vector given.
    /// </summary>
    private static void Drag(Subject<Observable<DragOperation>> gestures, Vector2 by) =>
        gestures.OnNext(Observable.Return<DragOperation>(new HeldAt(new(by, 0))));

    /// <summary>
    /// Reports whatever At holds when it is read, so one instance can stand for a moving pointer.
    /// </summary>
    private sealed class Pointed() : DragOperation(Vector3.Zero)
    {
        public Vector3 At { get; set; }

        public override bool IsEnd() => false;

        public override Vector3 Current() => At;
    }

    private sealed class HeldAt(Vector3 current) : DragOperation(Vector3.Zero)
    {
        public override bool IsEnd() => false;

        public override Vector3 Current() => current;
    }
}
