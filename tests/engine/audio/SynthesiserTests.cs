/*
 * Follows sound from YAML text to finished samples. Arrange parses a score or recipe,
 * Synthesiser.Render turns the arrangement into a clip, and the tests judge the notes, the raw
 * samples or what SoundReview says of them. The faulty scores are made by replacing a piece of
 * Tune, so they depend on its exact wording and line breaks.
 */
using Tavren.Assets;
using Tavren.Engine.Audio;

namespace Tavren.Engine.Tests.Audio;

public class SynthesiserTests
{
    private const string Tune = """
        !Score
        tempo: 120
        tracks:
          lead: {instrument: {layers: [{sustain: 1, release: 1}]}}
        sections:
          - chords: Am | F G/B
            play:
              lead: b:2 . 1 | F#5 . b+c:2
        """;

    [Fact]
    public void AScoreIsWrittenOutAgainstItsChords()
    {
        var arrangement = Arrange(Tune);

        (double, float, float)[] expected = [(0, 1, 45), (1.5, 0.5f, 57), (2, 0.5f, 78), (3, 1, 35), (3, 1, 55), (3, 1, 59), (3, 1, 62)];
        // At tempo 120 a step lasts half a second and a bar here has four. So b:2 starts at 0 and
        // is held for 1 second, the rest fills the step at 1, and the next note falls at 1.5. In
        // the last chord G/B puts 35 in the bass under 55, 59 and 62.
        Assert.Equal(expected, arrangement.Parts[0].Notes.Select(note => (note.Start, note.Held, note.Pitch)));
        Assert.Equal(4, arrangement.Duration);
    }

    /// <summary>
    /// Lines count from !Score as 1. The unknown track is expected at 6, where its section begins,
    /// although its name stands on 8.
    /// </summary>
    [Theory]
    [InlineData("F#5", "H5", 8, "H5")]
    [InlineData("F#5 .", "F#5", 8, "Bar 2 has 3 steps")]
    [InlineData("G/B", "Gx", 6, "Gx")]
    [InlineData("F G/B", "F | G", 6, "do not fill")]
    [InlineData("sustain", "sustian", 4, "sustian")]
    [InlineData("release: 1", "release: 0", 4, "above 0")]
    [InlineData("lead: b", "lute: b", 6, "unknown track \"lute\"")]
    public void AMistakeIsReportedWithItsFileAndLine(string right, string wrong, int line, string problem)
    {
        var error = Assert.Throws<AssetException>(() => Arrange(Tune.Replace(right, wrong)));

        Assert.Contains(new AssetPlace("tune.yaml", line).ToString(), error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("sine", "A4", 440)]
    [InlineData("saw", "A2", 110)]
    [InlineData("square", "A3", 220)]
    [InlineData("pluck", "A3", 220)]
    [InlineData("pluck", "A5", 880)]
    public void EveryWaveIsInTune(string wave, string note, double hertz)
    {
        var clip = Synthesiser.Render(Arrange($"!Recipe {{room: 0, cues: [[{{layers: [{{wave: {wave}, decay: 2}}]}}, {note}]]}}"));
        var samples = clip.ToBuffer().Left;

        // Multiplying by a wave that turns at the tested pitch and summing tells how much of that
        // pitch the samples hold. A detuned note would be strongest at another offset than 0
        // cents.
        double Strength(int cents) => samples
            .Select((sample, i) => sample * System.Numerics.Complex.FromPolarCoordinates(1, Angle(cents) * i))
            .Aggregate((sum, term) => sum + term).Magnitude;
        double Angle(int cents) => double.Tau * hertz * double.Pow(2, cents / 1200.0) / SoundClip.SampleRate;

        Assert.Equal(0, new[] { -50, -15, -5, 0, 5, 15, 50 }.MaxBy(Strength));
    }

    [Fact]
    public void MusicRingsOverItsSeamAndCutShortItWouldClick()
    {
        var clip = Synthesiser.Render(Arrange(Tune));
        var samples = clip.Samples.ToArray();
        // Left and right samples alternate, hence the doubled index. Cutting just before the frame
        // furthest from the opening sample leaves a large jump at the seam.
        var lastPeak = Enumerable.Range(clip.Frames - 2000, 2000).MaxBy(frame => int.Abs(samples[frame * 2] - samples[0]));

        Assert.Equal(4 * SoundClip.SampleRate, clip.Frames);
        Assert.Equal(["it is shorter than 45 seconds"], SoundReview.Of(clip, isMusic: true).Problems());
        Assert.Contains("it clicks where it loops", SoundReview.Of(new SoundClip(samples[..(lastPeak * 2)]), isMusic: true).Problems());
    }

    [Theory]
    [InlineData(0, "silent")]
    [InlineData(300, "level")]
    [InlineData(32767, "clips")]
    public void TheReviewNamesWhatIsWrong(int amplitude, string problem)
    {
        var clip = new SoundClip([.. Enumerable.Range(0, 40000).Select(i => (short)(amplitude * MathF.Sin(i / 20f)))]);

        Assert.Contains(SoundReview.Of(clip, isMusic: false).Problems(), found => found.Contains(problem));
    }

    [Fact]
    public void AnEffectAskedToBeTooLoudIsLimitedNotClipped()
    {
        var clip = Synthesiser.Render(Arrange("!Recipe {level: 6, cues: [[{layers: [{wave: noise}]}, x x]]}"));

        Assert.InRange(SoundReview.Of(clip, isMusic: false).Peak, 0.8f, 0.86f);
    }

    private static Arrangement Arrange(string yaml) => new AssetStore("nowhere").Parse<Sound>(yaml, "tune.yaml").Arrange();
}
