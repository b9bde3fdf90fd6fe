using Tavren.Math;

namespace Tavren.Dungeons;

public sealed partial class MapData
{
    public const string NoRoomsReason = "部屋が正常に生成されませんでした。";

    public const string NoSpanningTreeReason = "最小全域木の生成に失敗しました。";

    public const string SingleMainRoomReason = "メインルームの数が1つしかありません。";

    private const float FullTurn = 6.2831855f;

    /// <summary>
    /// Makes a map from the parameters and their seed, the same map for the same seed. Every draw of the seeded source comes
    /// in a fixed order; the spanning tree breaks ties between equal hallway costs from a source of its own, seeded alike,
    /// so that its draws leave those of the floor as they are.
    /// </summary>
    public static MapData Generate(MapParameter mapParams)
    {
        var random = StandardRandom.Create(mapParams.Seed);
        var regions = PlaceRooms(random, mapParams);
        if (regions.Count < 2)
        {
            throw new MapDataGenerationException(NoRoomsReason);
        }

        var threshold = regions.Average(region => region.Rect.Area());
        foreach (var region in regions.Where(region => region.Rect.Area() >= threshold))
        {
            region.MarkMain();
        }

        var hallways = ChooseHallways(random, mapParams.AdditionEdgesRate, [.. regions.MainRooms()], StandardRandom.Create(mapParams.Seed).Next)
            .SelectMany(edge => HallwayRects(random, edge.A.Rect, edge.B.Rect, mapParams.HallwayWidth))
            .Select(rect => new Region(rect))
            .ToArray();
        foreach (var hallway in hallways)
        {
            hallway.MarkHallway();
            regions.Add(hallway);
        }

        foreach (var hallway in hallways)
        {
            foreach (var crossed in regions.Where(region => region.Type is null && region.Rect.Overlaps(hallway.Rect)))
            {
                crossed.MarkSub();
            }
        }

        return new(mapParams, [.. regions.Where(region => region.Type is not null)], [.. PlaceObjects(random, mapParams, regions)]);
    }

    private static List<Region> PlaceRooms(IRandomNumberGenerator random, MapParameter mapParams)
    {
        List<Region> regions = [];
        for (var placement = 0; placement < mapParams.RoomCountMax; placement++)
        {
            for (var attempt = 0; attempt < mapParams.RoomsGenRetryLimit; attempt++)
            {
                var center = PointInCircle(random, mapParams.Radius).Round();
                var width = random.Range(mapParams.RoomSizeMin, mapParams.RoomSizeMax);
                var height = random.Range(mapParams.RoomSizeMin, mapParams.RoomSizeMax);
                var rect = new Rect(center.x - width / 2, center.y - height / 2, width, height);
                if (!regions.Exists(region => region.Rect.Overlaps(rect)))
                {
                    regions.Add(new(rect));
                    break;
                }
            }
        }

        return regions;
    }

    private static Vec2 PointInCircle(IRandomNumberGenerator random, float radius)
    {
        var angle = FullTurn * random.NextFloat();
        var u = random.NextFloat() + random.NextFloat();
        var r = u > 1 ? 2 - u : u;
        return new(FloatHelper.Cos(angle) * (radius * r), radius * r * FloatHelper.Sin(angle));
    }

    /// <summary>The edges between main rooms that get hallways: a spanning tree of their triangulation, then a share of the rest.</summary>
    internal static IEnumerable<Edge<Region>> ChooseHallways(IRandomNumberGenerator random, float additionEdgesRate, Region[] mainRooms, Func<int>? tieOrder = null)
    {
        var graph = RoomGraph(mainRooms);

        // A main room that the triangulation leaves out would be cut off, so a tree that misses one is no tree of the map.
        if (graph.Mst(tieOrder) is not { } tree || !Array.TrueForAll(mainRooms, tree.Contains))
        {
            throw new MapDataGenerationException(NoSpanningTreeReason);
        }

        var candidates = graph.Edges.Where(edge => !tree.Edges.Contains(edge)).ToArray();
        var count = (additionEdgesRate * candidates.Length).RoundToInt();
        Edge<Region>[] extra = count > 0 ? [.. candidates.Shuffle(random).Take(count)] : [];
        return tree.Add(extra).Edges;
    }

    private static UndirectedGraph<Region> RoomGraph(Region[] mainRooms)
    {
        Region RoomAt(Vec2 center) => mainRooms.Single(room => room.Center == center);
        var edges = mainRooms.Select(room => room.Center).DelaunayTriangulation().SelectMany(triangle => new[]
        {
            new Edge<Region>(RoomAt(triangle.A), RoomAt(triangle.B)),
            new Edge<Region>(RoomAt(triangle.A), RoomAt(triangle.C)),
            new Edge<Region>(RoomAt(triangle.B), RoomAt(triangle.C)),
        });
        return new(edges.Distinct());
    }

    private static IEnumerable<MapObject> PlaceObjects(IRandomNumberGenerator random, MapParameter mapParams, List<Region> regions)
    {
        var mainRooms = regions.MainRooms().Shuffle(random).ToArray();
        if (mainRooms.Length < 2)
        {
            throw new MapDataGenerationException(SingleMainRoomReason);
        }

        var (startRoom, endRoom) = (mainRooms[0], mainRooms[1]);
        startRoom.MarkEnterance();
        endRoom.MarkExit();
        List<MapObject> objects = [new MapObject.Start(PickTile(random, startRoom)), new MapObject.Goal(PickTile(random, endRoom))];

        var treasureRooms = regions.Where(region => region.IsRoom && !region.IsTerminal).ToArray();
        var treasureCount = random.Range(mapParams.TreasureMin, mapParams.TreasureMax);
        for (var i = 0; i < treasureCount && Pick(random, treasureRooms) is { } room; i++)
        {
            var tile = PickTile(random, room);
            objects.Add(new MapObject.Treasure(tile, TreasureRarities.Lottery(random)));
        }

        var mobRooms = regions.Where(region => region.IsRoom && !region.IsStartRoom).ToArray();
        var mobCount = random.Range(mapParams.MobMin, mapParams.MobMax);
        for (var i = 0; i < mobCount && Pick(random, mobRooms) is { } room; i++)
        {
            objects.Add(new MapObject.Mob(PickTile(random, room)));
        }

        return objects;
    }

    private static Vec2 PickTile(IRandomNumberGenerator random, Region room) => Pick(random, [.. room.Rect.Tiles(1)]).Position;

    /// <summary>One draw even for a single item, unlike the shared helper, so that later draws do not shift with room counts.</summary>
    private static T? Pick<T>(IRandomNumberGenerator random, T[] items) =>
        items.Length == 0 ? default : items[random.Range(0, items.Length - 1)];
}
