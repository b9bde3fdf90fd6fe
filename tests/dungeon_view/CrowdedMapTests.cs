using Tavren.Engine.Figures;
using static Tavren.Dungeons.CheckpointBody.State;

namespace Tavren.Dungeons.Tests;

/// <summary>Checkpoints as close as a floor lays them, seen by the map's camera.</summary>
public sealed class CrowdedMapTests
{
    private const int Seeds = 60;

    /// <summary>The most of a symbol that a nearer one may hide. A nearer checkpoint may stand over a farther one's platform.</summary>
    private const float MostHidden = 0.25f;

    /// <summary>
    /// On every floor, with every checkpoint at its largest look through a whole hop: each stands at its full size, one size for each
    /// kind and the boss larger than any other; no symbol hides more than a quarter of another, nor of one standing dimmed behind an
    /// option because the party can no longer reach it; each word lies on its own platform and over no other checkpoint's symbol; and
    /// a tap on any part of a symbol that shows takes that checkpoint.
    /// </summary>
    [Theory]
    [InlineData(170001, "forest")]
    [InlineData(170002, "cave")]
    [InlineData(170091, "forest")]
    public void EveryCheckpointStandsWholeAndShowsEnoughOfItselfToBeSeenReadAndTapped(int code, string sceneryKey)
    {
        using var game = Playtest.Start();
        var options = DungeonMapOptionsList.Load(game.Game.Assets).Single(each => each.Code == code);
        var scenery = game.Game.Assets.Load<FloorScenery>(sceneryKey);
        var camera = new SceneObject("Camera").Add(new Camera());
        FigureModel.Of(scenery.Ground).View!.ApplyTo(camera);
        var (faults, hiddenMost, dimmedMost, widths) = (Faults(), 0f, 0f, new Dictionary<string, HashSet<float>>());
        foreach (var seed in Enumerable.Range(1, Seeds))
        {
            var map = game.Finish(DungeonMap.Gen(StandardRandom.Create(seed), options, new(Level: 1)));
            var dimmed = Dimmed(game, map, scenery, camera);
            var floor = new FloorView(scenery);
            var container = new SceneObject("mapContainer", floor);
            floor.Build(map);
            var bodies = floor.CheckpointBodies.Where(body => body.Checkpoint != map.Start).ToList();
            bodies.ForEach(body => _ = body.Wakeup());
            game.StepSeconds(1);
            var atRest = bodies.ToDictionary(body => body, body => Seen(body, camera).Symbol);

            // Which stand dimmed while another is an option: those that the party can no longer reach from where it stands.
            var behindOptions = (
                from current in map.Entire.Vertices()
                from option in map.Entire.Nexts(current)
                from other in map.Entire.Vertices()
                where !map.IsReachable(current, other)
                select (option, other)).ToHashSet();
            bodies.ForEach(body => _ = body.Optionalize());
            game.StepSeconds(0.3);
            bodies.ForEach(body => _ = body.Select());
            game.StepSeconds(0.4);
            Assert.All(bodies, body => Assert.Equal(Selected, body.GetState()));
            foreach (var body in bodies)
            {
                var platform = body.Object.FindNamed("platform")!.Require<Figure>();
                var width = Screen(camera, platform.Transform.ToWorld(platform.Model.Bounds.Max)).X
                    - Screen(camera, platform.Transform.ToWorld(platform.Model.Bounds.Min)).X;
                var full = Screen(camera, platform.Model.Bounds.Max).X - Screen(camera, platform.Model.Bounds.Min).X;
                widths.TryAdd(Kind(body), []);
                widths[Kind(body)].Add(float.Round(width, 1));
                if (float.Abs(width - full) > 0.5f)
                {
                    faults["size"].Add($"seed {seed}: {body.Checkpoint} is drawn {width:0} px wide where its full size is {full:0}");
                }
            }

            for (var moment = 0; moment < 6; moment++)
            {
                var seen = bodies.ConvertAll(body => Seen(body, camera)).OrderBy(stop => stop.Depth).ToList();
                foreach (var (near, index) in seen.Select((stop, index) => (stop, index)))
                {
                    foreach (var far in seen.Skip(index + 1))
                    {
                        // Seen as it stands at rest, behind one that a tap has made as large as it grows.
                        var hidden = Area(Clip(atRest[far.Body], near.Symbol)) / Area(atRest[far.Body]);
                        hiddenMost = float.Max(hiddenMost, hidden);
                        if (hidden > MostHidden)
                        {
                            faults["hidden"].Add(
                                $"seed {seed}: {near.Body.Checkpoint} hides {hidden:P0} of {far.Body.Checkpoint} {Apart(near.Body, far.Body)}");
                        }

                        if (behindOptions.Contains((near.Body.Checkpoint, far.Body.Checkpoint)))
                        {
                            var hiddenDimmed = Area(Clip(dimmed[far.Body.Checkpoint], near.Symbol)) / Area(dimmed[far.Body.Checkpoint]);
                            dimmedMost = float.Max(dimmedMost, hiddenDimmed);
                            if (hiddenDimmed > MostHidden)
                            {
                                faults["hidden"].Add(
                                    $"seed {seed}: {near.Body.Checkpoint} hides {hiddenDimmed:P0} of {far.Body.Checkpoint}, dimmed {Apart(near.Body, far.Body)}");
                            }
                        }
                    }

                    faults["word"].AddRange(
                        from other in seen
                        where other != near && Area(Clip(near.Word, other.Symbol)) > 1
                        select $"seed {seed}: the word of {near.Body.Checkpoint} lies over {other.Body.Checkpoint} {Apart(near.Body, other.Body)}");
                    if (Area(Clip(near.Word, near.Platform)) < Area(near.Word) * 0.5f)
                    {
                        faults["word"].Add($"seed {seed}: the word of {near.Body.Checkpoint} is off its platform");
                    }
                }

                // What shows of a symbol is what no nearer one covers; a point in it must take its own checkpoint.
                faults["tap"].AddRange(
                    from stop in seen.Select((stop, index) => (stop, nearer: seen.Take(index).ToList()))
                    from point in Inside(stop.stop.Symbol)
                    where stop.nearer.TrueForAll(near => !Contains(near.Symbol, point))
                    let taken = Colliders.Current.Cast(camera.ScreenToRay(point), container.Scene)?.Collider.Object
                    let body = taken?.GetInAncestors<CheckpointBody>()
                    where body != stop.stop.Body
                    select $"seed {seed}: a tap at {point:0} on {stop.stop.Body.Checkpoint} takes "
                        + (body is null ? "nothing" : $"{body.Checkpoint} {Apart(stop.stop.Body, body)}"));
                game.StepSeconds(0.1);
            }

            container.Destroy();
        }

        var most = $"at most {hiddenMost:P1} of a symbol hidden, {dimmedMost:P1} of a dimmed one";
        Assert.True(faults.Values.All(each => each.Count == 0), most + "\n" + string.Join('\n',
            faults.Select(kind => $"{kind.Value.Distinct().Count()} {kind.Key}:\n{string.Join('\n', kind.Value.Distinct().Take(8))}")));
        Assert.All(widths, kind => Assert.Single(kind.Value));
        Assert.All(widths.Where(kind => kind.Key != "boss"), kind => Assert.True(kind.Value.Single() < widths["boss"].Single(), kind.Key));
        TestContext.Current.TestOutputHelper?.WriteLine(most);
    }

    /// <summary>Each checkpoint's symbol as it is drawn once the party can no longer reach it.</summary>
    private static Dictionary<DungeonMap.Checkpoint, Vector2[]> Dimmed(HeadlessGame game, DungeonMap map, FloorScenery scenery, Camera camera)
    {
        var floor = new FloorView(scenery);
        var container = new SceneObject("mapContainer", floor);
        floor.Build(map);
        var bodies = floor.CheckpointBodies.Where(body => body.Checkpoint != map.Start).ToList();
        foreach (var body in bodies)
        {
            body.CloseOff();
            _ = body.Wakeup();
        }

        game.StepSeconds(1.5);
        Assert.All(bodies, body => Assert.Equal(Unreachable, body.GetState()));
        var dimmed = bodies.ToDictionary(body => body.Checkpoint, body => Seen(body, camera).Symbol);
        container.Destroy();
        game.Step();
        return dimmed;
    }

    private static string Kind(CheckpointBody body) => body.Object.Name.Split('(')[0].Trim();

    private static Dictionary<string, List<string>> Faults() => new() { ["size"] = [], ["hidden"] = [], ["word"] = [], ["tap"] = [] };

    /// <summary>Which kinds the two are, and how far the second stands from the first.</summary>
    private static string Apart(CheckpointBody one, CheckpointBody other) =>
        $"({Kind(one)} and {Kind(other)}, {other.Transform.Position - one.Transform.Position:0.00} apart)";

    /// <summary>What a checkpoint shows of its platform, its symbol and its word, as convex outlines in screen pixels.</summary>
    private static Stop Seen(CheckpointBody body, Camera camera)
    {
        var platform = body.Object.FindNamed("platform")!.Require<Figure>();
        var (low, high) = platform.Model.Bounds;
        var rim = Hull(
            from step in Enumerable.Range(0, 24)
            let turn = float.SinCosPi(step / 12f)
            from height in (float[])[low.Y, high.Y]
            select Screen(camera, platform.Transform.ToWorld(new Vector3(turn.CosPi * high.X, height, turn.SinPi * high.Z))));
        var symbol = body.Object.FindNamed("symbolContainer")!;
        var (min, max) = symbol.Require<Figure>().Model.Bounds;
        var box = Hull(Enumerable.Range(0, 8).Select(corner => Screen(camera, symbol.Transform.ToWorld(new(
            (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z)))));

        // A word stands square to the camera, however its canvas is turned.
        var tag = body.Object.FindNamed("Tag")!;
        var canvas = tag.GetInAncestors<Canvas>()!;
        var (frame, middle) = (tag.Require<RectLayout>().ScreenBox, Screen(camera, canvas.Transform.Position));
        var scale = Vector3.Abs(canvas.Transform.Scale).AsVector2() / canvas.WorldResolution * Tavren.Engine.Screen.Size.Y
            / (2 * camera.OrthographicSize);
        Vector2[] word = [.. ((Vector2[])[frame.Min, new(frame.Max.X, frame.Min.Y), frame.Max, new(frame.Min.X, frame.Max.Y)])
            .Select(corner => middle + corner * scale)];
        return new(body, Vector3.Dot(body.Transform.Position, camera.Transform.Forward), rim, box, word);
    }

    private static Vector2 Screen(Camera camera, Vector3 point) => camera.WorldToScreen(point).AsVector2();

    /// <summary>Its middle, and points a little within each corner and each side's middle.</summary>
    private static IEnumerable<Vector2> Inside(Vector2[] outline)
    {
        var middle = outline.Aggregate(Vector2.Add) / outline.Length;
        var edges = outline.Select((corner, index) => (corner + outline[(index + 1) % outline.Length]) / 2);
        return outline.Concat(edges).Select(point => Vector2.Lerp(middle, point, 0.9f)).Prepend(middle);
    }

    private static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.OrderBy(point => point.X).ThenBy(point => point.Y).ToList();
        var hull = new List<Vector2>();
        foreach (var pass in (IEnumerable<Vector2>[])[sorted, Enumerable.Reverse(sorted)])
        {
            var start = hull.Count;
            foreach (var point in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], point) <= 0)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(point);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return [.. hull];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));

    /// <summary>Whether a point lies within a convex outline whose corners run counter-clockwise.</summary>
    private static bool Contains(Vector2[] outline, Vector2 point) =>
        outline.Select((corner, index) => Cross(corner, outline[(index + 1) % outline.Length], point)).All(side => side >= 0);

    /// <summary>The part of one convex outline that lies within another, both counter-clockwise.</summary>
    private static Vector2[] Clip(Vector2[] subject, Vector2[] by)
    {
        var kept = subject.ToList();
        for (var index = 0; index < by.Length && kept.Count > 0; index++)
        {
            var (a, b) = (by[index], by[(index + 1) % by.Length]);
            var input = kept;
            kept = [];
            for (var each = 0; each < input.Count; each++)
            {
                var (from, to) = (input[each], input[(each + 1) % input.Count]);
                var (fromIn, toIn) = (Cross(a, b, from) >= 0, Cross(a, b, to) >= 0);
                if (fromIn)
                {
                    kept.Add(from);
                }

                if (fromIn != toIn)
                {
                    var (d1, d2) = (Cross(a, b, from), Cross(a, b, to));
                    kept.Add(from + (to - from) * (d1 / (d1 - d2)));
                }
            }
        }

        return [.. kept];
    }

    private static float Area(Vector2[] outline) =>
        float.Abs(outline.Select((corner, index) => Cross(Vector2.Zero, corner, outline[(index + 1) % outline.Length])).Sum()) / 2;

    private sealed record Stop(CheckpointBody Body, float Depth, Vector2[] Platform, Vector2[] Symbol, Vector2[] Word);
}
