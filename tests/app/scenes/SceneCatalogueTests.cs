using Tavren.Engine;
using Tavren.Playtesting;

namespace Tavren.App.Tests;

/// <summary>Every scene that the catalogue lists can be opened on its own, as a developer opens it, and runs without an error.</summary>
public sealed class SceneCatalogueTests
{
    /// <summary>Scenes that refuse to start unless their caller has handed them what to show; each has a debugger scene.</summary>
    private static readonly HashSet<string> handedIn = ["DungeonResult"];

    public static TheoryData<string> Names()
    {
        using var game = new HeadlessGame();
        Wiring.Install(game.Game);
        return [.. game.Game.Catalogue.SceneNames.Where(name => !handedIn.Contains(name))];
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void OpensAloneAndRunsForAWhile(string name)
    {
        using var game = Playtest.AtHome();
        game.Open(name);
        game.StepSeconds(5);

        Assert.NotEmpty(Scenes.Active.Roots);
    }
}
