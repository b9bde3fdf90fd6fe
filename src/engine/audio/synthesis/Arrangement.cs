namespace Tavren.Engine.Audio;

/// <summary>A note with its time and length in seconds and its pitch in semitones.</summary>
public readonly record struct Note(double Start, float Held, float Pitch, float Strength);

/// <summary>Everything that one track plays.</summary>
public sealed record Part(Track Track, IReadOnlyList<Note> Notes);

/// <summary>A recipe or score written out note by note, with its instruments: all that decides how a clip sounds.</summary>
public sealed record Arrangement(IReadOnlyList<Part> Parts, float Level, float Room, double? LoopLength)
{
    private const double Shortest = 0.1;

    /// <summary>The clip's length in seconds, known without rendering it.</summary>
    public double Duration => LoopLength ?? RingsUntil;

    /// <summary>When the last note and the audible part of its reverberation have died away.</summary>
    internal double RingsUntil { get; } =
        Parts.SelectMany(part => part.Notes.Select(note => note.Start + part.Track.Instrument.Duration(note.Held)))
            .Append(Shortest)
            .Max() + (Room / 2);
}
