/*
 * Checks where floor pieces and walls end up in the scene, by reading the transforms that
 * ApplyTile and SetSide leave behind.
 */
using Tavren.Dungeons;
using Tavren.Math;

namespace Tavren.Prototypes.Tests;

public sealed class FloorPieceTests
{
    [Fact]
    public void ABlockStandsOneLevelBelowItsStepAndAPieceCoversItsTile()
    {
        using var game = Playtest.Start();
        var terrain = new SceneObject("Terrain").At(0, 0, 0);
        Platform[] pieces = [new BlockPlatform(), new PanelPlatform(), new PanelPlatform()];
        foreach (var piece in pieces)
        {
            new SceneObject("Tile", piece).SetParent(terrain);
        }

        // The expected position is the tile's centre moved by +0.5 in x and -0.5 in z: the unit
        // tile at (3, 7) gives (4, 7), and the 2 by 3 tile at (0, 0) gives (1.5, 1).
        pieces[0].ApplyTile(new Rect(3, 7, 1, 1), 0);
        pieces[1].ApplyTile(new Rect(3, 7, 1, 1), 0);
        pieces[2].ApplyTile(new Rect(0, 0, 2, 3), 2);

        Assert.Equal(
            [(new Vector3(4, -1, 7), Vector3.One), (new(4, 0, 7), Vector3.One), (new(1.5f, 2, 1), new(2, 1, 3))],
            pieces.Select(piece => (piece.Transform.Position, piece.Transform.LocalScale)));
        Assert.Equal(Platform.Placement(new Rect(0, 0, 2, 3), 2), pieces[2].Transform.LocalToWorld);
    }

    [Theory]
    [InlineData(NESW.North, 180)]
    [InlineData(NESW.East, 270)]
    [InlineData(NESW.South, 0)]
    [InlineData(NESW.West, 90)]
    public void AWallTurnsToItsSideFromWhereItStands(NESW side, float yaw)
    {
        using var game = Playtest.Start();
        var wall = new SceneObject("Wall").Add(new Wall());

        wall.SetSide(side);
        AssertFacing(yaw, wall.Transform.Forward);
        // The second call turns the wall on from its present yaw, so East goes to 270 and then
        // 540, which faces the same way as 180.
        wall.SetSide(side);
        AssertFacing(2 * yaw, wall.Transform.Forward);
    }

    private static void AssertFacing(float yaw, Vector3 forward)
    {
        // Comparing direction vectors makes whole turns drop out: 360 and 0 give the same vector.
        var radians = yaw * MathF.PI / 180;
        Assert.True(Vector3.Distance(new(MathF.Sin(radians), 0, MathF.Cos(radians)), forward) < 0.001f, $"{yaw}: {forward}");
    }
}
