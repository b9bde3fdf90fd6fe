namespace Tavren.Battles.Tests;

public sealed class TurnArrowTests
{
    /// <summary>The arrow points inward at the unit whose turn it is and tilts up for the others; a side that is neither is refused.</summary>
    [Theory]
    [InlineData(TeamId.Blue, true, 0f)]
    [InlineData(TeamId.Blue, false, 60f)]
    [InlineData(TeamId.Red, true, 180f)]
    [InlineData(TeamId.Red, false, 120f)]
    [InlineData((TeamId)2, true, null)]
    [InlineData((TeamId)2, false, null)]
    public void AnArrowTurnsBySideAndTurn(TeamId side, bool isCurrent, float? degrees)
    {
        if (degrees is { } expected)
        {
            Assert.Equal(expected, TurnNavigatorUnitIcon_Sprint13.ArrowAngleZ(side, isCurrent));
        }
        else
        {
            var error = Assert.Throws<ArgumentOutOfRangeException>(() => TurnNavigatorUnitIcon_Sprint13.ArrowAngleZ(side, isCurrent));
            Assert.Equal(("teamId", (object)side), (error.ParamName, error.ActualValue));
        }
    }
}
