/*
 * Turns text such as "C4:2 . 5 | x:4" into timed notes. Parse splits it into bars and words, reads
 * each word as a step and refuses bars of unequal length. Chord tones stay symbolic until Play,
 * which resolves them against the chord at each step, or against C major without a progression, so
 * one phrase can serve many chords.
 */
using System.Text.RegularExpressions;

namespace Tavren.Engine.Audio;

/// <summary>A line of notes, rests and chord tones in bars of equally many steps, as docs/sound.md describes.</summary>
public sealed partial class Phrase
{
    private const string Tone = "(?<tone>[A-G][#b]?[0-8]|[1-9xcbfo])";

    private static readonly Chord Tonic = Chord.Parse("C");

    private readonly Step[][] bars;

    private Phrase(Step[][] bars) => this.bars = bars;

    public int Bars => bars.Length;

    /// <summary>
    /// The first bar speaks for all because Parse checks the rest; it is never 0, as no bar is
    /// empty and no step shorter than 1.
    /// </summary>
    public int StepsInBar => bars[0].Sum(step => step.Length);

    public static Phrase Parse(string text)
    {
        var phrase = new Phrase(Array.ConvertAll(SplitBars(text), words => Array.ConvertAll(words, ParseStep)));
        foreach (var (index, steps) in phrase.bars.Select(bar => bar.Sum(step => step.Length)).Index())
        {
            if (steps != phrase.StepsInBar)
            {
                throw new FormatException($"Bar {index + 1} has {steps} steps where the first has {phrase.StepsInBar}.");
            }
        }

        return phrase;
    }

    /// <summary>
    /// Progression splits its chords here too. Empty text or a trailing bar line counts as an empty
    /// bar and throws.
    /// </summary>
    internal static string[][] SplitBars(string text)
    {
        var bars = Array.ConvertAll(text.Split('|'), bar => bar.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
        return bars.Any(bar => bar.Length == 0) ? throw new FormatException("A bar is empty.") : bars;
    }

    /// <summary>The notes of the phrase, repeated to the end of the chords if there are any.</summary>
    internal IEnumerable<Note> Play(double start, double barSeconds, Progression? chords = null)
    {
        var stepSeconds = barSeconds / StepsInBar;
        for (var bar = 0; bar < (chords?.Bars ?? Bars); bar++)
        {
            var position = 0;
            foreach (var step in bars[bar % Bars])
            {
                // Counted from the start rather than summed, so rounding does not build up.
                var time = start + (bar * barSeconds) + (position * stepSeconds);
                // The chord is chosen where the step begins and holds for its whole length, even
                // if the next chord enters meanwhile.
                foreach (var pitch in step.Pitches(chords?.At(bar, position, StepsInBar) ?? Tonic))
                {
                    yield return new Note(time, (float)(step.Length * stepSeconds), pitch, step.Strength);
                }

                position += step.Length;
            }
        }
    }

    private static Step ParseStep(string word)
    {
        var match = StepPattern().Match(word);
        if (!match.Success)
        {
            throw new FormatException($"'{word}' is not a note.");
        }

        var length = match.Groups["length"].Success ? int.Parse(match.Groups["length"].Value) : 1;
        var strength = match.Groups["stress"].Value switch { "!" => 1.35f, "~" => 0.5f, _ => 1 };
        return new Step([.. match.Groups["tone"].Captures.Select(tone => tone.Value)], length, strength);
    }

    /// <summary>
    /// Both tone groups share a name, so Captures gathers a whole stack such as "C4+E4"; a dot
    /// captures none and becomes a rest that still takes up its steps.
    /// </summary>
    [GeneratedRegex($@"^(\.|{Tone}(\+{Tone})*)(:(?<length>[1-9][0-9]?))?(?<stress>[!~])?$")]
    private static partial Regex StepPattern();

    private sealed record Step(string[] Tones, int Length, float Strength)
    {
        /// <summary>
        /// The letters must come before the one-character case, which would take them for digits.
        /// Named notes reach the last case: "Bb3" is 10 + 12 * 4 = 58.
        /// </summary>
        public IEnumerable<int> Pitches(Chord chord) => Tones.SelectMany(tone => tone switch
        {
            "x" => [Pitch.MiddleC],
            "c" => chord.Voicing,
            "b" => [chord.Bass],
            "f" => [chord.Fifth],
            "o" => [chord.Bass + 12],
            [var digit] => [chord.Tone(digit - '0')],
            _ => [Pitch.Class(tone[..^1]) + (12 * (tone[^1] - '0' + 1))],
        });
    }
}
