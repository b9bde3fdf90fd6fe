using Tavren.Math;

namespace Tavren.Dungeons.Tests;

public class NodeTypingTests
{
    /// <summary>A node is typed once: a route whose start is also its goal would be marked twice, and is refused.</summary>
    [Fact]
    public void ANodeMarkedTwiceIsRefused()
    {
        var (start, stop) = (new Vector2Node(new Vec2(0, -10)), new Vector2Node(new Vec2(0, 0)));

        var error = Assert.Throws<InvalidOperationException>(() => NodeTyping.Draw(StandardRandom.Create(1), Fixtures.Floor1, [[start, stop, start]]));

        Assert.Equal("Already was marked.", error.Message);
    }
}
