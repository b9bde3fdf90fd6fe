using Tavren.Engine;

namespace Tavren.Dev.Shots;

/// <summary>A picture of the game, and the steps that bring a fresh game to that moment.</summary>
internal sealed record Shot(string Name, Action<HeadlessGame> Arrange);

/// <summary>The pictures of one area of the game, under <c>dev.sh shots</c>.</summary>
internal interface IShotList
{
    IEnumerable<Shot> Shots { get; }
}
