using Tavren.Engine.Figures;
using Tavren.Equipments;
using Tavren.Math;
using Tavren.UI.ViewFragment;
using static Tavren.Dungeons.DungeonResultTreasureState;

namespace Tavren.Dungeons.Tests;

public sealed class TreasureRoomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(DungeonResultScenePresenter.MostScattered + 1)]
    [InlineData(300)]
    public void EveryPrizeHasAPlaceOfItsOwnInViewAndTheSeedDecidesIt(int count)
    {
        using var game = Room(count);
        var laid = Laid(game);
        var camera = Scenes.Components<Camera>().Single();

        Assert.Equal(count, laid.Select(spot => spot.Place).Distinct().Count());
        if (count <= DungeonResultScenePresenter.MostScattered)
        {
            Assert.Equal(TreasureLayout.Spots(seed: 1, count), laid);
        }
        else
        {
            Assert.Equal(TreasureLayout.Turns(seed: 1, count).Select(spot => spot.Yaw), laid.Select(spot => spot.Yaw));
        }

        Assert.All(laid, spot => Assert.True(Box.Unit.Contains(camera.WorldToViewport(spot.Place).AsVector2())));
        Assert.Equal(count == 0, game.Has("confirmButton"));

        var debugger = Scenes.Components<DungeonResultDebugger>().Single();
        debugger.Regen(count, seed: 2);
        game.StepSeconds(0.7);
        debugger.Regen(count, seed: 1);
        game.StepSeconds(0.7);
        Assert.Equal(laid, Laid(game));

        // Turns read back from 0 up to 360; the room turns its boxes either way from straight.
        static List<(Vector3 Place, float Yaw)> Laid(HeadlessGame game) => game.TreasureRoom!.Treasures
            .Select(treasure => (treasure.Transform.Position, float.Round(treasure.Object.FindNamed("boxContainer")!.Transform.LocalEulerAngles.Y)))
            .Select(spot => (spot.Position, spot.Item2 > 180 ? spot.Item2 - 360 : spot.Item2))
            .ToList();
    }

    /// <summary>
    /// However many crates a run brings back, up to the most that any floor's own limits let one run carry, no opened box or prize icon
    /// covers another's as the camera shows them, all stand on the screen clear of its title, its hint and its button, and every prize is
    /// drawn large enough for its amount to read; a small haul is scattered, a large one stands in rows. Beyond that most, a haul that
    /// no run brings back still keeps its boxes and prizes apart and on the screen. The most crowded floor known, a second floor whose
    /// richest way carries 17 crates, stands well within it.
    /// </summary>
    [Fact]
    public void NoBoxOrPrizeCoversAnotherOrTheButtonsAndEveryAmountReadsAtEveryCountARunCanCarry()
    {
        using var game = Playtest.Start();
        var floors = DungeonMapOptionsList.Load(game.Game.Assets);
        var most = floors.Max(DungeonMap.MostCratesARunCanCarry);
        Assert.Equal(17, MostCrates(game.Finish(DungeonMap.Gen(StandardRandom.Create(1068014088), floors.Floor2()!, new(Level: 1)))));
        var debugger = game.Open(DungeonResultDebugger.SceneName).RootComponent<DungeonResultDebugger>();
        var faults = new Faults();
        foreach (var (count, seed) in Enumerable.Range(1, most).Append(most * 3 / 2).SelectMany(count => Enumerable.Range(1, 4).Select(seed => (count, seed))))
        {
            debugger.Regen(count, seed);
            game.StepSeconds(0.7);
            game.Use("allOpenButton");
            game.StepSeconds(1.2);
            faults.Look(game, $"{count} crates, seed {seed}", mustRead: count <= most);
        }

        faults.AssertNone();

        // A run never fights its start's battle, so the start's crate is not counted.
        static int MostCrates(DungeonMap map)
        {
            var most = new Dictionary<DungeonMap.Checkpoint, int>();
            return From(map.Start) - Crates(map.Start);

            int From(DungeonMap.Checkpoint checkpoint) => most.TryGetValue(checkpoint, out var known) ? known : most[checkpoint] =
                Crates(checkpoint) + map.Entire.Nexts(checkpoint).Select(From).DefaultIfEmpty().Max();

            static int Crates(DungeonMap.Checkpoint checkpoint) =>
                checkpoint switch { DungeonMap.Checkpoint.Enemy enemy => enemy.RewardCrateRanks.Count, DungeonMap.Checkpoint.Treasure => 1, _ => 0 };
        }
    }

    /// <summary>
    /// A window resized while the room is open shows it as a room opened at the new size would: every box and prize on the screen, clear
    /// of the others and of the title and the buttons, and every amount large enough to read. Opened on a screen taller for its width
    /// than the new one, the room once framed itself by the title and the buttons where they stood before, and kept the growth that
    /// the old screen had needed.
    /// </summary>
    [Theory]
    [InlineData(93, 1, 1024, 768, 1280, 720)]
    [InlineData(DungeonResultScenePresenter.MostScattered + 1, 1, 1024, 768, 1280, 720)]
    [InlineData(18, 1, 1024, 768, 1280, 720)]
    [InlineData(93, 1, 1280, 720, 1024, 768)]
    [InlineData(18, 2, 1280, 720, 720, 1280)]
    public void AResizedWindowShowsTheRoomAsOneOpenedInIt(int count, int seed, int width, int height, int newWidth, int newHeight)
    {
        using var game = Playtest.Start();
        game.Host.PixelSize = (width, height);
        game.Step();
        game.Open(DungeonResultDebugger.SceneName).RootComponent<DungeonResultDebugger>().Regen(count, seed);
        game.StepSeconds(0.7);
        game.Use("allOpenButton");
        game.StepSeconds(1.2);

        game.Host.PixelSize = (newWidth, newHeight);
        game.StepSeconds(0.2);
        var faults = new Faults();
        faults.Look(game, $"{count} crates resized to {newWidth} x {newHeight}", mustRead: true);
        faults.AssertNone();
    }

    /// <summary>A window resized while the room is open shows its boxes as a room opened at that size does, scattered or in rows.</summary>
    [Theory]
    [InlineData(12)]
    [InlineData(93)]
    public void AResizedRoomStandsAsOneOpenedAtItsNewSize(int count)
    {
        using var game = Room(count);
        game.Host.PixelSize = (1000, 700);
        game.Step(2);
        var resized = Seen(game);

        Scenes.Components<DungeonResultDebugger>().Single().Regen(count, seed: 1);
        game.StepSeconds(0.7);
        var fresh = Seen(game);
        Assert.All(resized.Zip(fresh), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 1, $"{pair.First} where {pair.Second}"));

        static List<Vector2> Seen(HeadlessGame game) =>
            game.TreasureRoom!.Treasures.Select(treasure => treasure.Seen(Scenes.Components<Camera>().Single()).Box.Center * Screen.Size).ToList();
    }

    /// <summary>
    /// With every other box open, a tap on a closed box takes that box wherever the camera shows it, and a tap on an opened prize takes
    /// that prize wherever it is drawn. An icon once caught taps on the front of the box behind it in the next row, by a catch larger
    /// than the icon drawn.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(60)]
    [InlineData(93)]
    public void ATapTakesTheBoxOrPrizeDrawnThereAndNoOther(int count)
    {
        using var game = Room(count);
        var treasures = game.TreasureRoom!.Treasures;
        for (var index = 0; index < treasures.Count; index += 2)
        {
            treasures[index].Open().Forget();
        }

        game.StepSeconds(1.2);
        var (camera, picker) = (Scenes.Components<Camera>().Single(), Scenes.Components<CameraPicker>().Single());
        var points = from across in (float[])[0.1f, 0.5f, 0.9f] from up in (float[])[0.1f, 0.5f, 0.9f] select new Vector2(across, up);
        // The corners of a box's outline may show the floor, but never what another treasure draws.
        var taken = (from index in Enumerable.Range(0, treasures.Count)
                     let isOpen = index % 2 == 0
                     let seen = treasures[index].Seen(camera)
                     from point in points
                     let hit = picker.Pick((isOpen ? seen.Prize : seen.Box).At(point))
                     where hit is null ? isOpen || point == new Vector2(0.5f) : !hit.IsWithin(treasures[index].Object)
                     select $"{(isOpen ? "prize" : "box")} {index} at {point}: {hit?.Name ?? "nothing"}").ToList();
        Assert.True(taken.Count == 0, $"{taken.Count} taps astray\n{string.Join('\n', taken.Take(12))}");
    }

    [Fact]
    public void ATappedBoxOpensAloneAndItsIconShowsThePrize()
    {
        using var game = Room(count: 3);
        var nearest = game.TreasureRoom!.Treasures.MinBy(treasure => treasure.Transform.Position.Z)!;
        game.TapInWorld(nearest.Transform.Position + Vector3.UnitY * 0.4f);
        game.StepSeconds(1.5);
        Assert.Equal(nearest, game.TreasureRoom!.Treasures.Single(treasure => treasure.State.CurrentValue == Opened));
        Assert.False(game.Has("confirmButton"));

        game.TapInWorld(nearest.Object.FindNamed("iconCanvas")!.Transform.Position);
        game.Step(2);
        Assert.Contains(game.TextOf("detailsTitleText"), (string[])["アイテム", "装備", "シジル", "コイン"]);
        game.Use("closeButton", "allOpenButton");
        game.StepUntil(() => game.CanTap("confirmButton"), limitSeconds: 1);
    }

    /// <summary>A legendary piece comes out to a fanfare of its own under its own pillar of light; gold comes out under none.</summary>
    [Fact]
    public void ALegendaryPieceHasItsOwnFanfareAndPillarAndGoldHasNoPillar()
    {
        using var game = Room(count: 1);
        var controller = GameController.Instance;
        var source = controller.EquipmentMasterDao.List.First(source => source.Rarities.Unflagged().Contains(EqRarity.Legendary));
        var legendary = TreasureData.CreateEquipment(1, 2, source.Materialize(StandardRandom.Create(1), 1, EqRarity.Legendary));
        game.TreasureRoom!.Reboot(new([legendary, TreasureData.CreateGold(2, 0, 100)], controller.SoundManager, Seed: 1));
        game.StepSeconds(0.7);
        game.Use("allOpenButton");
        game.StepSeconds(1.2);

        var (piece, gold) = (game.TreasureRoom!.Treasures[0], game.TreasureRoom!.Treasures[1]);
        Assert.Equal((SE.LegendaryTreasureTaken, SE.TreasureTaken), (piece.TreasureTakenSound(), gold.TreasureTakenSound()));
        Assert.NotNull(piece.Object.FindNamed("pillar_legendary"));
        Assert.Null(gold.Object.FindNamed("pillar_legendary") ?? gold.Object.FindNamed("pillar"));
    }

    [Fact]
    public void ABoxWhoseMotionNeverEndsStillCountsAsOpened()
    {
        using var game = Room(count: 2);
        game.TreasureRoom!.Treasures[0].Object.GetInDescendants<Animator>()!.Enabled = false;
        game.Tap("allOpenButton");
        game.StepSeconds(2.5);
        Assert.False(game.Has("confirmButton"));

        game.StepSeconds(1);
        Assert.True(game.CanTap("confirmButton"));
    }

    [Fact]
    public void TheMadeUpRoomNamesItsSeedAndItsCountWhenItOpensAndAgainWhenItIsLaidOutAfresh()
    {
        using var game = Playtest.Start();
        var debugger = game.Open(DungeonResultDebugger.SceneName).RootComponent<DungeonResultDebugger>();
        var opened = DebugUtil.Text.Split('\n').Select(line => line[(line.IndexOf(' ') + 1)..]).ToList();
        var start = opened.FindIndex(line => line.StartsWith("[Dungeon][Result]seed = ", StringComparison.Ordinal));
        var seed = opened[start];
        Assert.Equal([seed, "[Dungeon][Result]stub treasures = 10", seed], opened[start..(start + 3)]);
        Assert.DoesNotContain("[Dungeon][Result]game controller uninitialized.", opened);

        debugger.Regen(3, seed: 5);
        game.StepSeconds(0.7);
        Assert.Equal(
            ["[Dungeon][Result]regen, seed = 5", "[Dungeon][Result]regen, stub treasures = 3", "[Dungeon][Result]seed = 5"],
            DebugUtil.Text.Split('\n').Select(line => line[(line.IndexOf(' ') + 1)..]).SkipWhile(line => !line.Contains("regen")).Take(3));
    }

    /// <summary>What the camera shows wrong in the room: a box or prize over another's, one under a bar or past the screen's edge, or a prize too small to read.</summary>
    private sealed class Faults
    {
        /// <summary>In the canvas's units: 11 pixels of a 720-line screen.</summary>
        private const float SmallestLetters = 16.5f;

        private readonly List<string> covered = [];
        private readonly List<string> astray = [];
        private readonly List<string> unreadable = [];

        public void Look(HeadlessGame game, string label, bool mustRead)
        {
            var camera = Scenes.Components<Camera>().Single();
            var seen = game.TreasureRoom!.Treasures.SelectMany((treasure, index) => new[]
                { (Index: index, Part: "box", Box: BoxSeen(treasure, camera)), (Index: index, Part: "prize", Box: PrizeSeen(treasure, camera)) })
                .ToList();
            covered.AddRange(
                from one in seen
                from other in seen
                where one.Index < other.Index && !one.Box.Intersect(other.Box).IsEmpty
                select $"{label}: {one.Part} {one.Index} and {other.Part} {other.Index}");
            var bars = ((string[])["TitleBar", "Plate", "confirmButton"]).Select(name => (name, game.Find(name).Require<RectLayout>().ScreenBox));
            var screen = new Box(Vector2.Zero, Screen.Size);
            astray.AddRange(
                from one in seen
                let under = bars.Where(bar => !bar.ScreenBox.Intersect(one.Box).IsEmpty).Select(bar => bar.name)
                    .Concat(screen.Intersect(one.Box) == one.Box ? [] : ["the screen's edge"])
                from bar in under
                select $"{label}: {one.Part} {one.Index} under {bar}");
            unreadable.AddRange(
                from one in seen
                where mustRead && one.Part == "prize"
                    && one.Box.Size.Y * Theme.Text.Small.Size / TavrenIcon.SIZE / Canvas.ScreenScale < SmallestLetters
                select $"{label}: prize {one.Index} is {one.Box.Size.Y:0} pixels high");
        }

        public void AssertNone()
        {
            Assert.True(covered.Count == 0, $"{covered.Count} covered\n{string.Join('\n', covered.Take(12))}");
            Assert.True(astray.Count == 0, $"{astray.Count} astray\n{string.Join('\n', astray.Take(12))}");
            Assert.True(unreadable.Count == 0, $"{unreadable.Count} unreadable\n{string.Join('\n', unreadable.Take(12))}");
        }

        private static Box BoxSeen(DungeonResultTreasure treasure, Camera camera)
        {
            var figure = treasure.Object.GetInDescendants<Figure>()!;
            var (min, max) = figure.Model.Bounds;
            return Around(camera, Enumerable.Range(0, 8).Select(corner => figure.Transform.ToWorld(new(
                (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z))));
        }

        private static Box PrizeSeen(DungeonResultTreasure treasure, Camera camera)
        {
            var canvas = treasure.Object.FindNamed("iconCanvas")!.Transform;
            var half = canvas.Scale.X * 1.05f / 2;
            return Around(camera, from across in (int[])[-1, 1]
                                  from up in (int[])[-1, 1]
                                  select canvas.Position + (camera.Lens.Right * across + camera.Lens.Up * up) * half);
        }

        private static Box Around(Camera camera, IEnumerable<Vector3> points)
        {
            var seen = points.Select(point => camera.WorldToScreen(point).AsVector2()).ToList();
            return new(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
        }
    }

    private static HeadlessGame Room(int count)
    {
        var game = Playtest.Start();
        game.Open(DungeonResultDebugger.SceneName).RootComponent<DungeonResultDebugger>().Regen(count, seed: 1);
        game.StepSeconds(0.7);
        return game;
    }
}
