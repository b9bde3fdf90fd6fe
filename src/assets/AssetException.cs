namespace Tavren.Assets;

/// <summary>Content that is missing or wrong.</summary>
public sealed class AssetException(AssetPlace place, string problem, Exception? cause = null) : Exception($"{place}: {problem}", cause)
{
    public AssetPlace Place => place;
}
