namespace Tavren.Assets;

/// <summary>Marks a text field, or a list or map of texts, as the key of another asset, so that the content check follows it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class AssetKeyAttribute(string kind) : Attribute
{
    /// <summary>One of <see cref="AssetKinds"/>.</summary>
    public string Kind => kind;
}
