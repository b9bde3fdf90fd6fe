using Tavren.Assets;

namespace Tavren.Engine.Audio;

/// <summary>A piece of music that loops: its sections, played in the order written.</summary>
/// <param name="Level">Its average loudness.</param>
/// <param name="Room">The seconds its reverberation takes to die away.</param>
public sealed record Score(
    float Tempo,
    IReadOnlyDictionary<string, Track> Tracks,
    IReadOnlyList<Section> Sections,
    int BeatsInBar = 4,
    float Level = -20,
    float Room = 2) : Sound, ISelfChecking
{
    private double BarSeconds => 60.0 * BeatsInBar / Tempo;

    public override Arrangement Arrange() => new(
        [.. Tracks.Select(track => new Part(track.Value, [.. NotesOf(track.Key)]))],
        Level,
        Room,
        Sections.Sum(section => section.Chords.Bars) * BarSeconds);

    public IEnumerable<string> Problems()
    {
        if (Tempo <= 0 || BeatsInBar <= 0 || Sections.Count == 0)
        {
            yield return "a score needs a tempo, beats and a section";
        }

        foreach (var section in Sections)
        {
            foreach (var track in section.Play.Keys.Except(Tracks.Keys))
            {
                yield return $"the section at {section.Place} plays the unknown track \"{track}\"";
            }
        }
    }

    private IEnumerable<Note> NotesOf(string track)
    {
        var bar = 0;
        foreach (var section in Sections)
        {
            foreach (var note in section.Play.GetValueOrDefault(track)?.Play(bar * BarSeconds, BarSeconds, section.Chords) ?? [])
            {
                yield return note;
            }

            bar += section.Chords.Bars;
        }
    }
}

/// <summary>A run of chords and what each track plays over it; a shorter phrase repeats.</summary>
public sealed record Section(Progression Chords, IReadOnlyDictionary<string, Phrase> Play, AssetPlace Place) : ISelfChecking
{
    public IEnumerable<string> Problems() =>
        Play.Where(line => line.Value is null || Chords.Bars % line.Value.Bars != 0)
            .Select(line => $"the bars of \"{line.Key}\" do not fill the section's {Chords.Bars} evenly");
}
