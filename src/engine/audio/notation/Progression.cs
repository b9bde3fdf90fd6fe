namespace Tavren.Engine.Audio;

/// <summary>The chords of a section, bar by bar; the chords of one bar share it evenly.</summary>
public sealed class Progression
{
    private readonly Chord[][] bars;

    private Progression(Chord[][] bars) => this.bars = bars;

    public int Bars => bars.Length;

    public static Progression Parse(string text)
    {
        var bars = Array.ConvertAll(Phrase.SplitBars(text), symbols => Array.ConvertAll(symbols, Chord.Parse));
        return new Progression(bars);
    }

    internal Chord At(int bar, int step, int stepsInBar) => bars[bar][step * bars[bar].Length / stepsInBar];
}
