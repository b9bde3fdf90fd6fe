namespace Tavren.Engine;

/// <summary>Where Japanese and Latin text may be broken between lines.</summary>
internal static class LineBreaking
{
    private const string NeverStartsLine =
        "、。，．・：；？！‼⁉ー〜～…‥々ゝゞヽヾ」』）］｝〕〉》】’”％℃" + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ" + ",.:;?!)]}% \u3000";

    private const string NeverEndsLine = "「『（［｛〔〈《【‘“￥＄([{¥$";

    public static bool AllowsBreak(char before, char after) =>
        !NeverStartsLine.Contains(after) && !NeverEndsLine.Contains(before) && !(IsWordPart(before) && IsWordPart(after));

    /// <summary>Whether the character may hang past the edge unseen, and so takes no room at the end of a wrapped line.</summary>
    public static bool IsSpace(char character) => character is ' ' or '\u3000';

    private static bool IsWordPart(char character) => character is (> ' ' and < '\u0250') or (>= '０' and <= '９');
}
