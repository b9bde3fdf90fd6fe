using Tavren.Assets;

namespace Tavren.Sigils;

/// <summary>One of the three parts of a sigil, with the word that it lends to the sigil's name.</summary>
public abstract class SigilMaster : IIdentifiable<int>
{
    public int Code { get; init; }

    public string Word { get; init; } = "";

    public WordType WordType { get; init; }

    [AssetKey(AssetKinds.Sprite)]
    public string? Icon { get; init; }

    public string Description { get; init; } = "";

    public string Flavor { get; init; } = "";

    public int Id => Code;
}

/// <summary>The script of a word, which decides how a sigil's name is joined.</summary>
public enum WordType
{
    Kana,
    Kanji,
}
