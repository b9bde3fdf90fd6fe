using Tavren.Dungeons;
using Tavren.Math;

namespace Tavren.Prototypes.Tests;

public sealed class FloorPieceTests
{
    [Fact]
    public void ABlockStandsOneLevelBelowItsStepAndAPieceCoversItsTile()
    {
        var block = Platform.Placement(new Rect(3, 7, 1, 1), BlockPlatform.FootAt(0));
        var panel = Platform.Placement(new Rect(0, 0, 2, 3), 2);

        Assert.Equal(new Vector3(4, -1, 7), block.Translation);
        Assert.Equal(new Vector3(1.5f, 2, 1), panel.Translation);
        Assert.Equal(new Vector3(2, 1, 3), new Vector3(panel.M11, panel.M22, panel.M33));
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
        wall.SetSide(side);
        AssertFacing(2 * yaw, wall.Transform.Forward);
    }

    private static void AssertFacing(float yaw, Vector3 forward)
    {
        var radians = yaw * MathF.PI / 180;
        Assert.True(Vector3.Distance(new(MathF.Sin(radians), 0, MathF.Cos(radians)), forward) < 0.001f, $"{yaw}: {forward}");
    }
}
