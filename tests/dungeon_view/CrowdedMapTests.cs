using R3;
using Tavren.Engine.Figures;
using static Tavren.Dungeons.CheckpointBody.State;

namespace Tavren.Dungeons.Tests;

/// <summary>Checkpoints as close as a floor lays them, seen by the map's camera.</summary>
public sealed class CrowdedMapTests
{
    private const int Seeds = 150;

    /// <summary>
    /// On every floor, with every checkpoint at its largest look through a whole hop, no checkpoint's platform, symbol or word meets
    /// another's on the screen, and a tap anywhere on a checkpoint's symbol takes that checkpoint. A checkpoint with room about it
    /// keeps its full size, and the closest never shrink to nothing.
    /// </summary>
    [Theory]
    [InlineData(170001, "forest")]
    [InlineData(170002, "cave")]
    [InlineData(170091, "forest")]
    public void NoCheckpointCoversAnotherAndATapOnASymbolTakesItsCheckpoint(int code, string sceneryKey)
    {
        using var game = Playtest.Start();
        var options = DungeonMapOptionsList.Load(game.Game.Assets).Single(each => each.Code == code);
        var scenery = game.Game.Assets.Load<FloorScenery>(sceneryKey);
        var camera = new SceneObject("Camera").Add(new Camera());
        FigureModel.Of(scenery.Ground).View!.ApplyTo(camera);
        var (covered, mistaken, sizes) = (new List<string>(), new List<string>(), new List<(float Room, float Size)>());
        foreach (var seed in Enumerable.Range(1, Seeds))
        {
            var map = game.Finish(DungeonMap.Gen(StandardRandom.Create(seed), options, new(Level: 1)));
            var floor = new FloorView(scenery);
            var container = new SceneObject("mapContainer", floor);
            floor.Build(map);
            var bodies = floor.CheckpointBodies.ToList();
            bodies.ForEach(body => _ = body.Wakeup());
            game.StepSeconds(1);
            bodies.ForEach(body => _ = body.Optionalize());
            game.StepSeconds(0.3);
            bodies.ForEach(body => _ = body.Select());
            game.StepSeconds(0.4);
            Assert.All(bodies.Where(body => body.Checkpoint != map.Start), body => Assert.Equal(Selected, body.GetState()));

            for (var moment = 0; moment < 6; moment++)
            {
                var seen = bodies.ConvertAll(body => (body.Checkpoint, Parts: Seen(body, camera)));
                covered.AddRange(
                    from one in seen.Index()
                    from other in seen.Index()
                    where one.Index < other.Index
                    from a in one.Item.Parts
                    from b in other.Item.Parts
                    where Meet(a.Outline, b.Outline)
                    select $"seed {seed}: {a.Name} of {one.Item.Checkpoint} and {b.Name} of {other.Item.Checkpoint}");
                mistaken.AddRange(
                    from stop in seen
                    from symbol in stop.Parts.Where(part => part.Name == "symbol")
                    from point in Inside(symbol.Outline)
                    let taken = Colliders.Current.Cast(camera.ScreenToRay(point), container.Scene)?.Collider.Object
                    let body = taken?.GetInAncestors<CheckpointBody>()
                    where body?.Checkpoint != stop.Checkpoint
                    select $"seed {seed}: a tap at {point:0} on {stop.Checkpoint} takes {body?.Checkpoint.ToString() ?? "nothing"}");
                game.StepSeconds(0.1);
            }

            sizes.AddRange(
                from body in bodies
                let room = bodies.Where(other => other != body).Min(other => Vector3.Distance(other.Transform.Position, body.Transform.Position))
                select (room, body.Object.FindNamed("platform")!.Transform.Scale.X));
            container.Destroy();
        }

        Assert.True(covered.Count == 0, $"{covered.Count} covered\n{string.Join('\n', covered.Take(12))}");
        Assert.True(mistaken.Count == 0, $"{mistaken.Count} mistaken\n{string.Join('\n', mistaken.Take(12))}");
        Assert.All(sizes, size => Assert.InRange(size.Size, 0.2f, 1));
        Assert.Contains(sizes, size => size.Size < 0.6f);
        Assert.Contains(sizes, size => size.Size == 1);
    }

    /// <summary>What a checkpoint shows, each part as the corners of its outline in screen pixels.</summary>
    private static List<(string Name, Vector2[] Outline)> Seen(CheckpointBody body, Camera camera)
    {
        var parts = new List<(string, Vector2[])>();
        var platform = body.Object.FindNamed("platform")!.Require<Figure>();
        var (low, high) = platform.Model.Bounds;
        parts.Add(("platform", Hull(
            from step in Enumerable.Range(0, 24)
            let turn = float.SinCosPi(step / 12f)
            from height in (float[])[low.Y, high.Y]
            select Screen(camera, platform.Transform.ToWorld(new Vector3(turn.CosPi * high.X, height, turn.SinPi * high.Z))))));
        if (body.Object.FindNamed("symbolContainer") is { IsActiveInHierarchy: true } symbol)
        {
            var (min, max) = symbol.Require<Figure>().Model.Bounds;
            parts.Add(("symbol", Hull(Enumerable.Range(0, 8).Select(corner => Screen(camera, symbol.Transform.ToWorld(new(
                (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z)))))));
        }

        if (body.Object.FindNamed("Tag") is { IsActiveInHierarchy: true } tag)
        {
            // A word stands square to the camera, however its canvas is turned.
            var canvas = tag.GetInAncestors<Canvas>()!;
            var (box, middle) = (tag.Require<RectLayout>().ScreenBox, Screen(camera, canvas.Transform.Position));
            var scale = Vector3.Abs(canvas.Transform.Scale).AsVector2() / canvas.WorldResolution * Tavren.Engine.Screen.Size.Y
                / (2 * camera.OrthographicSize);
            parts.Add(("word", [.. ((Vector2[])[box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)])
                .Select(corner => middle + corner * scale)]));
        }

        return parts;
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

        static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
    }

    /// <summary>Whether two convex outlines share more than a pixel: no side of either parts them.</summary>
    private static bool Meet(Vector2[] a, Vector2[] b) => !((Vector2[][])[a, b]).Any(outline => outline.Select((corner, index) =>
    {
        var side = outline[(index + 1) % outline.Length] - corner;
        var across = Vector2.Normalize(new Vector2(side.Y, -side.X));
        var (onA, onB) = (a.Select(point => Vector2.Dot(point, across)).ToList(), b.Select(point => Vector2.Dot(point, across)).ToList());
        return onA.Max() <= onB.Min() + 1 || onB.Max() <= onA.Min() + 1;
    }).Any(parts => parts));
}
