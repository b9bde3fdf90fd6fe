namespace Tavren.Assets;

/// <summary>A key that a loaded asset holds, with the kind of asset it names and where it was written.</summary>
public sealed record AssetReference(string Kind, string Key, AssetPlace Place);
