using System.Text.RegularExpressions;

namespace Tavren.Engine.Audio;

/// <summary>A chord symbol, voiced within the octave around middle C so that its voices move little from chord to chord.</summary>
internal sealed partial record Chord(int Bass, int Fifth, IReadOnlyList<int> Voicing)
{
    private const int LowestBass = 35;
    private const int LowestVoice = 55;

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus4"] = [0, 5, 7],
        ["m7b5"] = [0, 3, 6, 10],
    };

    public static Chord Parse(string symbol)
    {
        var match = Symbol().Match(symbol);
        if (!match.Success || !Qualities.TryGetValue(match.Groups["quality"].Value, out var intervals))
        {
            throw new FormatException($"'{symbol}' is not a chord.");
        }

        var root = Pitch.Class(match.Groups["root"].Value);
        var bass = Pitch.From(LowestBass, match.Groups["bass"].Success ? Pitch.Class(match.Groups["bass"].Value) : root);

        // The bass has the root, so a seventh chord leaves it out rather than rub it against the seventh.
        var voices = intervals.TakeLast(3).Select(interval => Pitch.From(LowestVoice, root + interval));
        return new Chord(bass, Pitch.From(bass, root + intervals[2]), [.. voices.Order()]);
    }

    /// <summary>The voicing counted upwards from 1, going on into higher octaves.</summary>
    public int Tone(int number) => Voicing[(number - 1) % Voicing.Count] + (12 * ((number - 1) / Voicing.Count));

    [GeneratedRegex("^(?<root>[A-G][#b]?)(?<quality>[a-z0-9]*)(/(?<bass>[A-G][#b]?))?$")]
    private static partial Regex Symbol();
}
