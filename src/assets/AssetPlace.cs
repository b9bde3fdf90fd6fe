namespace Tavren.Assets;

/// <summary>A line of a content file. A member of this type is filled in by the reader, for errors found after loading.</summary>
public readonly record struct AssetPlace(string File, long Line)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}
