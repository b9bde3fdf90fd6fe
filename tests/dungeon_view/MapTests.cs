/*
 * Plays the dungeon map through taps, drags and wheel turns, and checks what the run's state, the
 * checkpoint bodies, the camera and the panels make of them. OnTheMap opens a floor and departs,
 * which leaves the run in a Standby state whose Nexts are the checkpoints on offer; a first tap
 * proposes one and a second sets out for it. Frames have to be stepped before animated or laid-out
 * results are read. The test that next steps stay in view builds its floors and camera by hand and
 * plays no run.
 */
using R3;
using static Tavren.Dungeons.CheckpointBody.State;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dungeons.Tests;

public sealed class MapTests
{
    /// <summary>
    /// A screen point that must hit no checkpoint and no button: a tap here is expected to cancel a
    /// proposal, and drags and wheel turns that should touch only the camera start here.
    /// </summary>
    private static readonly Vector2 OpenGround = new(640, 130);

    /// <summary>
    /// Looked up afresh on each use; Single throws unless the scenes hold exactly one camera.
    /// </summary>
    private static Camera MapCamera => Scenes.Components<Camera>().Single();

    [Fact]
    public void ATapProposesAnotherTapChangesOrCancelsAndOnlyASecondTapDeparts()
    {
        using var game = OnTheMap();
        var start = (State.Standby)game.Dungeon!.Current;
        var (first, second, floor) = (start.Nexts()[0], start.Nexts()[1], game.Dungeon!.Floor);

        // Picks a checkpoint two steps ahead that is not also one step ahead. Tapping it must
        // leave the same state object in place, so not even an equal state may be published.
        game.TapCheckpoint(start.Map.Entire.Nexts(first).First(further => !start.IsNext(further)));
        Assert.Same(start, game.Dungeon!.Current);

        game.TapCheckpoint(first);
        game.TapCheckpoint(second);
        game.Step();
        // Tapping the second moves the proposal instead of departing: the first falls back to
        // Unselected, not to Options, because another one is now selected.
        Assert.Equal((Unselected, Selected), (floor.BodyOf(first).GetState(), floor.BodyOf(second).GetState()));
        Assert.False(game.CanTap("retreatButton"));

        // With no proposal left, the checkpoints return to Options and the party is still standing
        // by.
        game.TapAt(OpenGround);
        game.Step();
        Assert.Equal((true, Options), (game.Dungeon!.Current.IsStandby, floor.BodyOf(second).GetState()));

        game.SetOutFor(first);
        game.AwaitChoice();
        Assert.Equal(Checked, floor.BodyOf(first).GetState());
        // Reachability is judged from the checkpoint just taken, and the check runs both ways: a
        // body is closed off exactly when no way leads to it. The one taken and the one left
        // behind are exempt.
        Assert.All(floor.CheckpointBodies.Where(body => body.Checkpoint != first && body.Checkpoint != start.Current), body =>
            Assert.Equal(!start.Map.IsReachable(first, body.Checkpoint), body.GetState() == Unreachable));
        Assert.False(floor.PathOf(start.Current, second).IsOptionalized);
    }

    [Fact]
    public void AStepToAStateTheCheckpointIsAlreadyInTouchesNothing()
    {
        using var game = OnTheMap();
        var start = (State.Standby)game.Dungeon!.Current;
        var (first, second) = (game.Dungeon!.Floor.BodyOf(start.Nexts()[0]), game.Dungeon!.Floor.BodyOf(start.Nexts()[1]));
        var (collider, marker) = (first.Object.Require<Collider>(), second.Object.Find("marker")!);
        // Put out of step with the body's state by hand. If the repeated call ran its transition
        // again it could switch the collider back on, and the last assertion would show it; the
        // marker below serves the same end for Select.
        collider.Enabled = false;
        Assert.Equal(Options, first.GetState());
        Assert.True(first.Optionalize().IsCompleted);

        game.TapCheckpoint(start.Nexts()[1]);
        game.Step();
        marker.IsActive = false;
        Assert.Equal(Selected, second.GetState());
        Assert.True(second.Select().IsCompleted);
        Assert.Equal((false, false), (collider.Enabled, marker.IsActive));
    }

    /// <summary>
    /// The groups are joined in the order of the tests array, so the words of each row must keep
    /// that order. Options, for instance, gives "optionable selectable unselectable", and a state
    /// in no group gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(Ready, "")]
    [InlineData(Standby, "optionable")]
    [InlineData(Options, "optionable selectable unselectable")]
    [InlineData(Selected, "optionable unselectable decidable")]
    [InlineData(Unselected, "optionable selectable decidable")]
    [InlineData(Deciding, "decided")]
    [InlineData(Arrival, "decided")]
    [InlineData(Checked, "")]
    [InlineData(Unreachable, "")]
    public void ACheckpointsStatesFallIntoWhatThePlayerCanDoThere(CheckpointBody.State state, string groups)
    {
        (bool, string)[] tests =
        [
            (state.IsOptionable(), "optionable"), (state.IsSelectable(), "selectable"), (state.IsUnselectable(), "unselectable"),
            (state.IsDecidable(), "decidable"), (state.IsDecided(), "decided"),
        ];

        Assert.Equal(groups, string.Join(' ', tests.Where(test => test.Item1).Select(test => test.Item2)));
        // Tries the state's name against each value of the enum, so a name that matched a second
        // state would fail as well.
        Assert.Equal([state], Enum.GetValues<CheckpointBody.State>().Where(each => CheckpointBodyHelper.Is($"{state}", each)));
    }

    [Fact]
    public void TheTreasurePanelOffersTheCheckpointsCrateAndRelic()
    {
        using var game = OnTheMap();
        game.Explore(state => state is State.OnTreasure);
        // Exploring stops as soon as the state is reached; the panel needs further frames before
        // its texts and button can be read.
        game.Step(2);
        var treasure = ((State.OnTreasure)game.Dungeon!.Current).Current;

        Assert.True(game.Shows(TreasureSelectPanel.CrateName(treasure.Crate)), string.Join(' ', game.Texts));
        Assert.True(game.Shows(treasure.Relic!.relicName));
        Assert.True(game.CanTap("relicTakeButton"));
    }

    [Fact]
    public void ADoubleClickWithinOneFrameDeparts()
    {
        using var game = OnTheMap();
        var next = ((State.Standby)game.Dungeon!.Current).Nexts()[0];
        var point = MapCamera.WorldToScreen(game.Dungeon!.Floor.BodyOf(next).Transform.Position).AsVector2();
        // All four events go straight to the host with no step between them, so both clicks wait
        // for the same frame. The point is worked out beforehand for the same reason.
        for (var click = 0; click < 2; click++)
        {
            game.Host.Send(new InputEvent.PointerPressed(point));
            game.Host.Send(new InputEvent.PointerReleased(point));
        }

        game.StepUntil(() => game.Dungeon!.Current is State.OnBattle battle && battle.Current == next, limitSeconds: 5);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void DragsAddUpInCanvasUnitsAndABattleBringsTheCameraBack(int width, int height)
    {
        using var game = OnTheMap();
        game.Host.PixelSize = (width, height);
        game.Step(2);
        // Read after the resize has been stepped through, so that the start of the drag is a share
        // of the new screen size.
        var (home, from) = (MapCamera.Transform.Position, Screen.Size * new Vector2(0.6f, 0.2f));
        game.Drag(from, from - new Vector2(height / 10f, 0));
        game.Drag(from, from - new Vector2(height / 10f, 0));
        // The view is 2 * 5 = 10 world units high, so a tenth of the height is one unit: 72 of 720
        // pixels or 108 of 1080. Two such drags to the left move the camera 2 to the right at
        // either size, provided the second goes on from where the first ended.
        Assert.Equal(home.X + 2, MapCamera.Transform.Position.X, tolerance: 0.15f);
        Assert.True(game.Dungeon!.Current.IsStandby);

        game.Advance();
        Assert.True(Scenes.Components<DungeonCamera>().Single().StateProperty.CurrentValue.IsTracking);
    }

    [Fact]
    public void TheWheelZoomsWithinItsLimitsAndASuspendedCameraIgnoresThePlayer()
    {
        using var game = OnTheMap();
        // A notch is worth 0.1 and the size starts at 5: ten down give 4 and one up gives 4.1.
        // From there -99 would give -5.8 and stops at 1, and +99 would give 10.9 and stops at 5.
        foreach (var (notches, size) in ((float, float)[])[(-10, 4), (1, 4.1f), (-99, 1), (99, 5)])
        {
            game.Send(new InputEvent.WheelTurned(OpenGround, new(0, notches)));
            Assert.Equal(size, MapCamera.OrthographicSize, tolerance: 0.001f);
        }

        var home = MapCamera.Transform.Position;
        Scenes.Components<DungeonCamera>().Single().Suspend();
        game.Send(new InputEvent.WheelTurned(OpenGround, new(0, -10)));
        game.Drag(OpenGround, OpenGround - new Vector2(300, 0));
        // The size stood at 5, so ten notches down would have shown as 4 had the suspended camera
        // listened.
        Assert.Equal((home, 5), (MapCamera.Transform.Position, MapCamera.OrthographicSize));
    }

    [Fact]
    public void AnEmptySeatOfThePartyShowsNothingOfTheMapBehindIt()
    {
        using var game = Playtest.AtHome();
        GameController.Instance.Config.IsBattleSkip = true;
        var party = GameController.Instance.PlayerManager.GetDungeonPartyData();
        // The party is cut down before the floor is opened, so the panels are built for one
        // member; there must still be three of them.
        party.RemoveCharacterId(party.GetCharacter3Position());
        party.RemoveCharacterId(party.GetCharacter2Position());
        game.OpenFloor();
        game.Depart();
        var seats = Scenes.Components<DungeonUnitStatusPanel>().Select(panel => panel.Object.Require<RectLayout>().ScreenBox).ToList();

        // Where a member's portrait would be: the panel's left end.
        var windows = seats.Skip(1).Select(seat => seat with { Max = new(seat.Min.X + seat.Size.X * 0.35f, seat.Max.Y) }).ToList();
        // The two pictures differ by a drag of the map. A pixel that changes inside an empty seat
        // means the map is showing through it.
        var before = game.Capture();
        game.Drag(OpenGround, OpenGround - new Vector2(400, 120));
        game.Step(2);
        var after = game.Capture();

        Assert.Equal(3, seats.Count);
        Assert.All(windows, window => Assert.True(
            Points(window).All(point => before[point.X, point.Y] == after[point.X, point.Y]), $"the map shows through {window}"));

        // Leaves out 6 pixels on each side, where the edge of the panel may blend with the map: a
        // box 100 wide is read over 88 columns.
        static IEnumerable<(int X, int Y)> Points(Box box) =>
            from x in Enumerable.Range((int)box.Min.X + 6, (int)box.Size.X - 12)
            from y in Enumerable.Range((int)box.Min.Y + 6, (int)box.Size.Y - 12)
            select (x, y);
    }

    /// <summary>On the first floor a new player walks, every proposal asks for the second tap over none of the checkpoints.</summary>
    [Fact]
    public void TheAskForASecondTapCoversNoCheckpointAndGoesWithTheProposal()
    {
        using var game = Playtest.AtHome();
        GameController.Instance.Config.IsBattleSkip = true;
        game.Show(new Screens.Dungeon.UIDungeonMatchPresenter(GameController.Instance.DungeonMapOptionsMasterDao.Floor1Tutorial()!));
        game.Depart();
        var (start, floor, covered) = ((State.Standby)game.Dungeon!.Current, game.Dungeon!.Floor, new List<string>());
        // Every option is proposed and cancelled in turn. Overlaps are gathered rather than
        // asserted at once, so a failure names all of them.
        foreach (var next in start.Nexts())
        {
            game.TapCheckpoint(next);
            game.StepSeconds(1);
            var hint = Hint();
            Assert.NotNull(hint);
            covered.AddRange(
                from body in floor.CheckpointBodies
                where body.Object.FindNamed("symbolContainer") is { IsActiveInHierarchy: true } symbol && !SymbolBox(symbol).Intersect(hint.Value).IsEmpty
                select $"the ask over {next} covers {body.Checkpoint}");
            game.TapAt(OpenGround);
            game.StepSeconds(0.5);
            Assert.Null(Hint());
        }

        Assert.Empty(covered);
        game.SetOutFor(start.Nexts()[0]);
        Assert.Null(Hint());

        // Where it shows, as the screen has it, whether it is drawn on the map or over it.
        static Box? Hint()
        {
            // SingleOrDefault throws if two such labels are active, so this also holds the game to
            // one ask at a time.
            var label = Scenes.Components<Label>().SingleOrDefault(label => label.Text == "もう一度タップで出発" && label.Object.IsActiveInHierarchy);
            if (label?.Object.GetInAncestors<Canvas>() is not { } canvas)
            {
                return null;
            }

            var box = label.Object.Require<RectLayout>().ScreenBox;
            if (!canvas.IsWorldSpace)
            {
                return box;
            }

            // A world canvas lays its box out around its own centre in canvas units. Scale over
            // WorldResolution turns those into world units, and screen height over twice the
            // orthographic size turns world units into pixels: 720 / 10 = 72 at size 5. Abs keeps
            // a mirrored canvas from swapping the corners of the box.
            var (middle, scale) = (MapCamera.WorldToScreen(canvas.Transform.Position).AsVector2(),
                Vector3.Abs(canvas.Transform.Scale).AsVector2() / canvas.WorldResolution * Screen.Size.Y / (2 * MapCamera.OrthographicSize));
            return new Box(middle + box.Min * scale, middle + box.Max * scale);
        }

        static Box SymbolBox(SceneObject symbol)
        {
            var (min, max) = symbol.Require<Engine.Figures.Figure>().Model.Bounds;
            // The three bits of the number choose low or high on X, Y and Z: corner 5 is binary
            // 101, so high X, low Y and high Z. The upright box around all eight is at least as
            // large as the symbol drawn, so the overlap test errs on the strict side.
            var corners = Enumerable.Range(0, 8).Select(corner => MapCamera.WorldToScreen(symbol.Transform.ToWorld(new(
                (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z))).AsVector2()).ToList();
            return new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }

    [Fact]
    public void TheWheelDoesNotZoomDuringADrag()
    {
        using var game = OnTheMap();
        var size = MapCamera.OrthographicSize;
        game.Send(new InputEvent.PointerPressed(OpenGround));
        game.Send(new InputEvent.PointerMoved(OpenGround - new Vector2(120, 0)));
        game.Send(new InputEvent.WheelTurned(OpenGround, new(0, -5)));
        // Compared without a tolerance: five notches would take off 0.5, and during the drag
        // nothing at all may go.
        Assert.Equal(size, MapCamera.OrthographicSize);
        Assert.True(Scenes.Components<DungeonCamera>().Single().StateProperty.CurrentValue.IsFree);

        game.Send(new InputEvent.PointerReleased(OpenGround - new Vector2(120, 0)));
        game.Send(new InputEvent.WheelTurned(OpenGround, new(0, -5)));
        Assert.Equal(size - 0.5f, MapCamera.OrthographicSize, tolerance: 0.001f);
    }

    [Theory]
    [InlineData(170001, "forest")]
    [InlineData(170002, "cave")]
    public void WhereverThePartyStandsItAndEveryNextStepAreInViewAndClearOfTheButtons(int code, string sceneryKey)
    {
        using var game = Playtest.Start();
        var floor = DungeonMapOptionsList.Load(game.Game.Assets).Single(options => options.Code == code);
        var (camera, piece) = (new SceneObject("Camera").Add(new Camera()), new SceneObject("Piece"));
        Engine.Figures.FigureModel.Of(game.Game.Assets.Load<FloorScenery>(sceneryKey).Ground).View!.ApplyTo(camera);
        var follower = camera.Object.Add(new DungeonCamera(camera, Observable.Never<Observable<float>>()));
        // One Step covers half a second, which is all the time the camera gets to reach each new
        // place before it is judged.
        game.FrameSeconds = 0.5;
        var hidden = new List<string>();
        var scenery = game.Game.Assets.Load<FloorScenery>(sceneryKey);
        foreach (var seed in Enumerable.Range(1, 300))
        {
            // The map is generated twice from the same seed, here for its graph and below for the
            // view, so the checkpoints are separate objects and next steps are matched by Id.
            var map = game.Finish(DungeonMap.Gen(StandardRandom.Create(seed), floor, new(Level: 1))).Entire;
            var view = new FloorView(scenery);
            var container = new SceneObject("mapContainer", view);
            view.Build(game.Finish(DungeonMap.Gen(StandardRandom.Create(seed), floor, new(Level: 1))));
            follower.Configure(
                piece.Transform,
                Observable.Never<Observable<DragOperation>>(),
                map.Vertices().Select(each => FloorView.RenderPos(each.Position)));
            foreach (var current in view.CheckpointBodies.Select(body => body.Checkpoint))
            {
                piece.At(FloorView.RenderPos(current.Position));
                var nexts = view.CheckpointBodies.Select(body => body.Checkpoint).Where(next => map.Nexts(current).Any(each => each.Id == next.Id)).ToList();
                // The piece has to be moved before this call and the frame stepped after it; the
                // projections below read the camera where that step leaves it.
                follower.KeepInView(nexts.SelectMany(view.ExtentOf));
                game.Step();
                // The "not" covers only the first pattern. A point is hidden if it leaves the
                // margins, or if it lies in the lower right corner where the buttons are: (0.80,
                // 0.10) is within the margins and still counts.
                hidden.AddRange(
                    from next in nexts.Append(current)
                    let seen = camera.WorldToViewport(FloorView.RenderPos(next.Position))
                    where seen is not { X: > 0.02f and < 0.98f, Y: > 0.05f and < 0.95f } or { X: > 0.73f, Y: < 0.14f }
                    select $"seed {seed}: {next} from {current} at {seen:0.00}");

                // The front of a next step's platform, where its word lies, stands above the party's panels.
                hidden.AddRange(
                    from next in nexts
                    let front = camera.WorldToViewport(FloorView.RenderPos(next.Position) - Vector3.UnitZ * FrontOf(next))
                    where front is { X: < PanelsRight, Y: < PanelsTop }
                    select $"seed {seed}: the front of {next} from {current} under the party at {front:0.00}");
            }

            container.Destroy();
        }

        Assert.True(hidden.Count == 0, $"{hidden.Count} hidden\n{string.Join('\n', hidden.Take(12))}");
    }

    /// <summary>How far the party's panels reach across and up the screen, as shares of it.</summary>
    private const float PanelsRight = 0.5f;
    /// <summary>
    /// Heights here are out of 1080, so the quotient is a share that can be set against a
    /// viewport's Y; the 120 alone makes about 0.11.
    /// </summary>
    private const float PanelsTop = (Theme.Space.Wide + 120) / 1080f;

    /// <summary>
    /// Half the depth of the platform, taken from the far side of its bounds and subtracted by the
    /// caller to reach the near edge, so it relies on the model being as deep in front as behind. A
    /// masked boss stands on the ordinary platform and is measured by that.
    /// </summary>
    private static float FrontOf(DungeonMap.Checkpoint checkpoint) => Engine.Figures.FigureModel
        .Of($"dungeon/platform_{(checkpoint is DungeonMap.Checkpoint.Enemy { Kind: DungeonMap.EnemyKind.Boss, IsMasked: false } ? "boss" : "mob")}")
        .Bounds.Max.Z;

    /// <summary>
    /// The caller owns the game and must dispose of it. Battles are set to be skipped before the
    /// floor opens, so that a test can move on to the next choice without fighting.
    /// </summary>
    private static HeadlessGame OnTheMap()
    {
        var game = Playtest.AtHome();
        GameController.Instance.Config.IsBattleSkip = true;
        game.OpenFloor();
        game.Depart();
        return game;
    }
}
