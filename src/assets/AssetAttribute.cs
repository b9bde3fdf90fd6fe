using System.Reflection;

namespace Tavren.Assets;

/// <summary>
/// Marks a type whose values are the files <c>FOLDER/KEY.yaml</c> of the content. A field of such a type holds either the
/// value itself or a key, which loads the shared asset.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class AssetAttribute(string folder) : Attribute
{
    public string Folder => folder;

    internal static string? FolderOf(Type type) => type.GetCustomAttribute<AssetAttribute>(inherit: true)?.Folder;
}
