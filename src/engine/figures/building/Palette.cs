/*
 * Turns colour expressions into vectors of red, green, blue and opacity from 0 to 1. The private
 * Read does the work for the other members: it looks the name up, follows aliases, falls back on
 * hex digits and then applies the changes. Over and With return new palettes and leave this one as
 * it is. With first resolves its changes to hex against this palette, so a name that refers to
 * itself cannot loop.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tavren.Assets;

namespace Tavren.Engine.Figures;

/// <summary>
/// Reads a colour: a name or hex digits, then any of <c>*0.8</c> (darker), <c>+0.3</c> (towards white) and <c>/0.5</c> (opacity).
/// </summary>
internal sealed partial class Palette(IReadOnlyDictionary<string, string> colors)
{
    private const int DeepestAlias = 16;

    /// <summary>
    /// This palette's entries come last in the Concat, so they win over defaults of the same name.
    /// </summary>
    public Palette Over(IReadOnlyDictionary<string, string> defaults) => new(defaults.Concat(colors).GroupBy(entry => entry.Key)
        .ToDictionary(group => group.Key, group => group.Last().Value));

    /// <summary>Replaces colours by others of this palette, so that a name may be given a shade of itself.</summary>
    public Palette With(IReadOnlyDictionary<string, string> changes, AssetPlace place) =>
        new Palette(changes.ToDictionary(change => change.Key, change => Hex(change.Value, place))).Over(colors);

    public Vector4 Read(string text, AssetPlace place) => Read(text, place, depth: 0);

    /// <summary>Replaces every <c>var(--colour)</c> of an SVG by its value.</summary>
    public string Paint(string svg, AssetPlace place) => Variable().Replace(svg, match => $"#{Hex(match.Groups[1].Value, place)[..6]}");

    /// <summary>
    /// Clamping keeps a value from spilling into the next byte, and the added half rounds: 0.5
    /// becomes 127.5 + 0.5 = 128. X takes the lowest byte.
    /// </summary>
    public static uint Pack(Vector4 value)
    {
        var bytes = Vector4.Clamp(value, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    /// <summary>
    /// On a little-endian machine the bytes come out as red, green, blue, opacity, the order
    /// FromHex reads: (1, 0.5, 0, 1) gives FF8000FF.
    /// </summary>
    private string Hex(string text, AssetPlace place) => Convert.ToHexString(BitConverter.GetBytes(Pack(Read(text, place))));

    private Vector4 Read(string text, AssetPlace place, int depth)
    {
        var match = Expression().Match(text);
        var name = match.Groups["name"].Value;
        // A palette name wins over hex digits spelled alike, such as "facade". At the deepest
        // alias the lookup stops, so a ring of names ends in the exception and not in endless
        // recursion.
        var color = colors.TryGetValue(name, out var alias) && depth < DeepestAlias
            ? Read(alias, place, depth + 1)
            : FromHex(name) ?? throw new AssetException(place, $"\"{text}\" is neither a colour of the palette nor a hex colour");

        // Changes apply from left to right: white with *0.5+0.5 goes to 0.5 and then 0.75, but
        // with +0.5*0.5 it ends at 0.5.
        foreach (var change in match.Groups["change"].Captures.Select(capture => capture.Value))
        {
            var amount = float.Parse(change[1..], CultureInfo.InvariantCulture);
            color = change[0] switch
            {
                '*' => color * new Vector4(amount, amount, amount, 1),
                '+' => Vector4.Lerp(color, Vector4.One with { W = color.W }, amount),
                _ => color with { W = amount },
            };
        }

        return color;
    }

    /// <summary>
    /// Six digits are padded with ff and so are opaque.
    /// </summary>
    private static Vector4? FromHex(string digits) =>
        digits.Length is 6 or 8 && digits.All(char.IsAsciiHexDigit) && Convert.FromHexString(digits.PadRight(8, 'f')) is var bytes
            ? new Vector4(bytes[0], bytes[1], bytes[2], bytes[3]) / 255
            : null;

    [GeneratedRegex(@"^#?(?<name>\w+)(?<change>[*+/]\d*\.?\d+)*$")]
    private static partial Regex Expression();

    [GeneratedRegex(@"var\(--([^)]+)\)")]
    private static partial Regex Variable();
}
