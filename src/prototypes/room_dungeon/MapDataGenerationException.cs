namespace Tavren.Dungeons;

/// <summary>A room map that could not be made from its parameters; the reason is shown to the developer as it is.</summary>
public sealed class MapDataGenerationException(string reason) : Exception(reason)
{
    public string Reason { get; } = reason;
}
