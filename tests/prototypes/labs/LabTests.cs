/*
 * Exercises small experimental scenes for long presses, camera drags, dragging and dropping, mouse
 * dragging, timed motions and face tiles. Most tests open a scene, send pointer input either
 * through helpers such as Tap and Drag or as single events, and then read the lab's component.
 * Single events are used where the state in the middle of a gesture matters, because the helpers
 * complete the gesture before returning. A step after each such event lets the scene react to it
 * before it is checked.
 */
using R3;
using Tavren.Engine.Figures;
using Tavren.Services;

namespace Tavren.Prototypes.Tests;

public sealed class LabTests
{
    [Fact]
    public void HoldingTheButtonCountsTicksFromItsLongPressUntilReleaseAndTheNextPressCountsAgain()
    {
        using var game = Playtest.Start();
        var lab = Open<LongClick>(game, LabScenes.LongClickScene);
        var seen = new List<string>();
        game.StepSeconds(0.1);
        var button = lab.button.Rect.ScreenBox.Center;
        game.Send(new InputEvent.PointerPressed(button));
        // Looks at the label every frame for 1.8 seconds and notes it only when it changes, which
        // leaves the sequence of texts without repeats.
        for (var frames = 0; frames * game.FrameSeconds < 1.8; frames++)
        {
            game.Step();
            if (seen.LastOrDefault() != lab.text.Text)
            {
                seen.Add(lab.text.Text);
            }
        }

        game.Send(new InputEvent.PointerReleased(button));
        game.StepSeconds(1);
        // Readings of a lone full-width space are dropped, and the leading empty text is put there
        // by Prepend. What is really compared is the run of counts 0, 1, 2 during the one press.
        Assert.Equal(["", "button, downs: 1, count: 0", "button, downs: 1, count: 1", "button, downs: 1, count: 2"], seen.Where(text => text != "　").Prepend(""));

        // A hold of 1.3 seconds reaches the long press but not the next tick. The count is back at
        // 0 while downs has risen to 2, so the one restarts with each press and the other does
        // not.
        game.LongPress("button", 1.3);
        Assert.Equal("button, downs: 2, count: 0", lab.text.Text);
        game.LongPress("image");
        Assert.Equal("image, downs: 1", lab.text.Text);
    }

    [Fact]
    public void ADragPansTheCameraFromItsOriginEachTimeAndAPinchMeanwhileIsIgnored()
    {
        using var game = Playtest.Start();
        var lab = Open<LongClick>(game, LabScenes.LongClickScene);
        var camera = lab.mainCamera.Transform;
        var origin = camera.Position;
        var from = lab.overlay.Rect.ScreenBox.Center;

        game.Drag(from, from + new Vector2(100, 0));
        // A drag of 100 pixels to the right moves the camera 1 unit to the left, or 0.01 per
        // pixel.
        Assert.Equal(origin.X - 1, camera.Position.X, 0.01f);
        Assert.Equal(LongClick.State.None, lab.Gesture);
        game.Drag(from, from + new Vector2(0, -50));
        // X is back at the origin although the first drag had moved it: a new drag starts from the
        // origin, not from where the last one ended. Here -50 pixels give +0.5 in Y.
        Assert.Equal(origin with { Y = origin.Y + 0.5f }, camera.Position, new Near());

        game.Send(new InputEvent.PointerPressed(from));
        game.Step();
        game.Send(new InputEvent.PointerMoved(from + new Vector2(40, 0)));
        game.Step();
        game.Send(new InputEvent.PointerMoved(from + new Vector2(60, 0)));
        game.Step();
        Assert.Equal(LongClick.State.Drag, lab.Gesture);
        var dragged = camera.Position;
        // The pointer is still down, so this wheel turn, which the lab takes as a pinch, must
        // leave the camera where the drag put it.
        game.Wheel("overlay", 2);
        Assert.Equal(dragged, camera.Position);
        game.Send(new InputEvent.PointerReleased(from + new Vector2(60, 0)));
        game.Step();

        var console = new List<string>();
        void Collect(LogEntry entry) => console.Add(entry.Message);
        Log.Written += Collect;
        // The event is static, so the handler is removed even if the wheel fails; otherwise it
        // would go on collecting in later tests.
        try
        {
            game.Wheel("overlay", -2);
        }
        finally
        {
            Log.Written -= Collect;
        }

        // With the pointer released, the same kind of wheel turn does move the camera in depth.
        Assert.NotEqual(dragged.Z, camera.Position.Z);
        Assert.Equal(LongClick.State.None, lab.Gesture);
        Assert.Equal(["pinch"], console);
        Assert.DoesNotContain("pinch", DebugUtil.Text);
    }

    [Fact]
    public void ClickingTheModelWritesWhereItWasClicked()
    {
        using var game = Playtest.Start();
        var lab = Open<LongClick>(game, LabScenes.LongClickScene);
        // Aims 0.7 above the model's position and projects that point to the screen; the label has
        // to report the same screen point to two decimals.
        var at = lab.mainCamera.WorldToScreen(lab.model.Transform.Position + new Vector3(0, 0.7f, 0));
        game.TapAt(new(at.X, at.Y));
        Assert.Equal($"model click, ({at.X:N2}, {at.Y:N2})", lab.text.Text);
    }

    [Fact]
    public void ADraggedImagePreviewsOverASlotLeavesItClearAgainAndIsKeptOpaqueWhenDropped()
    {
        using var game = Playtest.Start();
        var root = game.Open(LabScenes.DragAndDropScene).Roots.Single();
        game.Step();
        var piece = root.AllInDescendants<DragObject>()[1];
        var slot = root.AllInDescendants<DropObject>()[0];
        // Both centres are taken before anything moves, so the drag can return exactly to its
        // start.
        var (from, over) = (piece.Object.Require<RectLayout>().ScreenBox.Center, slot.Object.Require<RectLayout>().ScreenBox.Center);
        var sprite = piece.Object.Require<Image>().Sprite;

        game.Send(new InputEvent.PointerPressed(from));
        game.Step();
        game.Send(new InputEvent.PointerMoved(over));
        game.Step();
        // Hovering only previews: the slot shows the dragged sprite in the waiting colour, and
        // moving away clears it. nowSprite is filled by a drop.
        Assert.Equal((sprite, DragObject.Waiting), (slot.iconImage.Sprite, slot.iconImage.Color));
        Assert.Equal(DragObject.Waiting, piece.Object.Require<Image>().Color);
        Assert.Equal("Dragging Object", piece.draggingObject!.Name);
        Assert.Equal(piece.canvasTran.Children[^1], piece.draggingObject);
        game.Send(new InputEvent.PointerMoved(from));
        game.Step();
        Assert.Equal((Color.Clear, null), (slot.iconImage.Color, slot.nowSprite));
        game.Send(new InputEvent.PointerReleased(from));
        game.Step();

        game.Drag(from, over);
        // Dropping a second time on the filled slot must give the same result and leave no dragged
        // copy behind.
        game.Drag(from, over);
        Assert.Equal((sprite, Color.White, sprite), (slot.iconImage.Sprite, slot.iconImage.Color, slot.nowSprite));
        Assert.Equal(Color.White, piece.Object.Require<Image>().Color);
        Assert.Null(piece.draggingObject);
        // A destroyed object may still be listed among the descendants, so those are excluded by
        // their flag.
        Assert.DoesNotContain(root.AllInDescendants<FadeGroup>(), group => group.Object.Name == "Dragging Object" && !group.Object.IsDestroyed);
    }

    [Fact]
    public void TheMouseDragsTheBoxAcrossTheScreenAtItsDepth()
    {
        using var game = Playtest.Start();
        var root = game.Open(LabScenes.MouseDragScene).Roots.Single();
        game.Step();
        var camera = root.GetInDescendants<Camera>()!;
        var box = root.GetInDescendants<MouseDrag>()!.Transform;
        // The pointer grabs the box 0.8 above its position, while the depth is measured at the
        // position itself, since that is what must stay constant.
        var start = camera.WorldToScreen(box.Position + new Vector3(0, 0.8f, 0));
        var depth = camera.WorldToScreen(box.Position).Z;
        game.Drag(new Vector2(start.X, start.Y), new Vector2(start.X + 200, start.Y));
        Assert.True(box.Position.X > 0.5f, $"The box is at {box.Position}.");
        Assert.Equal(depth, camera.WorldToScreen(box.Position).Z, 0.01f);
    }

    [Fact]
    public void TheVideoSetPlaysEachBattleMotionBetweenIdlesAtTheTimeScale()
    {
        using var game = Playtest.Start();
        var lab = Open<TakeVideoLocation>(game, LabScenes.TakeVideoScene);
        var states = new List<string>();
        // Subscribed after the scene's first step, so the idle it opens with is not recorded and
        // the list starts at the first motion.
        lab.model.StateEntered.Subscribe(states.Add);
        lab.timeScale.Value = 2;
        Assert.Equal(2, Time.Scale);
        lab.modelAngleY.Value = 30;
        Assert.Equal(30, lab.model.Transform.EulerAngles.Y, 0.01f);

        // Length of one pass in unscaled seconds: a looping motion lasts loopDuration, any other
        // the length of its clip, and an idle follows unless the motion continues into the next.
        // That is why Down is followed directly by Knockout below.
        var pass = TakeVideoLocation.Motions.Battle.Playings.Sum(playing =>
            (playing.IsLoop ? lab.loopDuration : lab.model.Graph[playing.Name].Clip!.Duration) + (playing.IsContinues ? 0 : lab.idleDuration));
        // The opening idle is added to the pass and the sum halved, because time runs at double
        // speed. The extra half second is slack.
        game.StepSeconds((lab.idleDuration + pass) / 2 + 0.5);
        string[] expected =
        [
            "DamageTaken", "Idle", "Down", "Knockout", "Idle", "Back", "Idle", "Forward", "Idle", "Attack", "Idle",
            "Skill1", "Idle", "Skill2", "Idle", "Skill3", "Idle", "Skill0", "Idle",
        ];
        // Only the first nineteen states are compared, so whatever is entered during the slack
        // does not matter.
        Assert.Equal(expected, states.Take(expected.Length));
        Assert.Throws<ArgumentOutOfRangeException>(() => TakeVideoLocation.Motions.By((TakeVideoLocation.PlayMode)2));
    }

    [Fact]
    public void EachFaceButtonShowsItsTileOfTheSheet()
    {
        using var game = Playtest.Start();
        var root = game.Open(LabScenes.TextureOffsetScene).Roots.Single();
        game.Step();
        var lab = root.Require<TextureOffsetLab>();
        Assert.Equal(FaceTileScroller.TILES, lab.eyeButtonsContainer.Children.Count);
        Assert.Equal("Mouth 3", lab.mouthButtonsContainer.Children[3].GetInDescendants<Label>()!.Text);
        // The scene may hold several figures; the one whose model key is FIGURE is the one the
        // buttons act on.
        var face = root.AllInDescendants<Figure>().Single(figure => figure.Model.Key == LabScenes.FIGURE);
        game.Tap("mouth3Button");
        game.Tap("eye6Button");
        // The mouth chosen first must survive the choice of eyes, so both are checked together at
        // the end.
        Assert.Equal((Mouth.Shout, Eyes.Wide), (face.HeldMouth, face.HeldEyes));
    }

    private static T Open<T>(HeadlessGame game, string scene)
        where T : Component
    {
        // Expects a single root that carries the component itself, and steps once so that it has
        // started.
        var root = game.Open(scene).Roots.Single();
        game.Step();
        return root.Require<T>();
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Constant because vectors equal within the tolerance must not differ in hash.
        /// </summary>
        public int GetHashCode(Vector3 vector) => 0;
    }
}
