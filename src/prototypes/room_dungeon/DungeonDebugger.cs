namespace Tavren.Dungeons;

/// <summary>Shows the seed of the map in play, so that a floor worth a second look can be told apart.</summary>
public sealed class DungeonDebugger : Component
{
    /// <summary>Set by the scene once the map is generated.</summary>
    public MapData mapData = null!;

    public TextField seedField = null!;

    /// <summary>A seed typed in is put back at once: the field is for reading and copying.</summary>
    protected override void Update() => seedField.Text = mapData.Source.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static SceneObject Build(out DungeonDebugger debugger)
    {
        debugger = new DungeonDebugger();
        return Kit.Row(Kit.Text("シード", Theme.Text.Outlined), Kit.TextField(out debugger.seedField).Wide(260))
            .Spaced(Theme.Space.Normal)
            .Anchored(Anchor.TopLeft, Theme.Space.Margin, -Theme.Space.Margin)
            .With(debugger, new DevelopmentComponent())
            .Named("debugger");
    }
}
