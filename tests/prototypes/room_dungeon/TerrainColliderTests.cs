using Tavren.Dungeons;
using Tavren.Engine.Figures;

namespace Tavren.Prototypes.Tests;

public sealed class TerrainColliderTests
{
    [Fact]
    public void AFigureGetsAColliderFittedToItAndHidesWhatLiesUnderItWhileAnyOtherObjectIsLookedInto()
    {
        using var game = Playtest.Start();
        var tile = Figure.Create("room_dungeon/floor");
        var onTile = Figure.Create("room_dungeon/floor");
        onTile.Object.SetParent(tile.Object);
        var deep = Figure.Create("room_dungeon/floor");
        var wall = Figure.Create("room_dungeon/wall");
        wall.Object.Add(new Wall());
        var group = new SceneObject("Group", new SceneObject("Inner", deep.Object), wall.Object);
        var terrain = new SceneObject("Terrain", tile.Object, group);

        DungeonScene.ApplyColliders(terrain);

        var (min, max) = tile.Model.Bounds;
        var fitted = tile.Object.Require<Collider>();
        Assert.Equal(((min + max) / 2, max - min, false), (fitted.Center, fitted.Size, fitted.IsTrigger));
        Assert.Null(onTile.Object.Get<Collider>());
        Assert.Null(terrain.Get<Collider>());
        Assert.Null(group.Get<Collider>());
        Assert.NotNull(deep.Object.Get<Collider>());

        // Taps pass through the walls to the floor behind them.
        Assert.True(wall.Object.Require<Collider>().IsTrigger);
    }

    [Fact]
    public void OneColliderStandsForEachRunOfLikeOnesThatTogetherFillABox()
    {
        using var game = Playtest.Start();
        // A room of two by two tiles, a trigger and then a tile in a line beyond it, a column of another kind beside it, and a
        // turned wall of two pieces high and two along.
        Collider[] room = [Box(0, 0, 0), Box(0, 0, 1), Box(1, 0, 0), Box(1, 0, 1)];
        var (trigger, apart) = (Box(0, 0, 2), Box(0, 0, 3));
        trigger.IsTrigger = true;
        Collider[] other = [Box(2, 0, 0, tag: "Other"), Box(2, 0, 1, tag: "Other")];
        Collider[] wall = [Box(5, 0, 0, true, 90), Box(5, 1, 0, true, 90), Box(5, 0, 1, true, 90), Box(5, 1, 1, true, 90)];

        var absorbed = ColliderRuns.Merge([.. room, trigger, apart, .. other, .. wall]);

        Assert.Equal([.. room[1..], other[1], .. wall[1..]], absorbed);
        AssertBox(new(0.5f, 0.5f, 0.5f), new(2, 1, 2), room[0]);
        AssertBox(new(0, 0.5f, 2), Vector3.One, trigger);
        AssertBox(new(0, 0.5f, 3), Vector3.One, apart);
        AssertBox(new(2, 0.5f, 0.5f), new(1, 1, 2), other[0]);
        AssertBox(new(5, 1, 0.5f), new(0.4f, 2, 2), wall[0]);
    }

    /// <summary>A unit box whose foot stands at a point, thin across when it is a wall, on an object turned by a yaw.</summary>
    private static Collider Box(float x, float y, float z, bool isWall = false, float yaw = 0, string tag = PlayerSymbol.FloorTag)
    {
        var collider = new Collider { Center = new(0, 0.5f, 0), Size = new(1, 1, isWall ? 0.4f : 1), IsTrigger = isWall };
        new SceneObject("Piece", collider) { Tag = tag }.At(x, y, z).Turned(yaw: yaw);
        return collider;
    }

    private static void AssertBox(Vector3 center, Vector3 size, Collider collider)
    {
        var bounds = collider.Bounds;
        Assert.True(Vector3.Distance(center, bounds.Center) < 0.001f && Vector3.Distance(size, bounds.Size) < 0.001f, $"{bounds}");
        var ray = new Ray(center + new Vector3(size.X / 2 - 0.01f, 10, size.Z / 2 - 0.01f), -Vector3.UnitY);
        Assert.NotNull(collider.Cast(ray));
    }
}
