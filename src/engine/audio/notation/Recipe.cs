using Tavren.Assets;

namespace Tavren.Engine.Audio;

/// <summary>A sound effect: a few instruments cued one over another.</summary>
/// <param name="Level">The loudness of its loudest moment.</param>
/// <param name="Room">The seconds its reverberation takes to die away.</param>
public sealed record Recipe(IReadOnlyList<Cue> Cues, float Level = -17, float Room = 0.7f) : Sound
{
    public override Arrangement Arrange() => new([.. Cues.Select(cue => cue.Arrange())], Level, Room, LoopLength: null);
}

/// <summary>A phrase in a recipe, starting <paramref name="At"/> seconds in, at <paramref name="Step"/> seconds a step.</summary>
public sealed record Cue(Instrument Instrument, Phrase Notes, float Level = 0, float At = 0, float Step = 0.1f, float Pan = 0)
    : ISelfChecking
{
    public IEnumerable<string> Problems() =>
        At < 0 || Step <= 0 ? ["at must not be below 0, and step must be above"] : new Track(Instrument, Level, Pan).Problems();

    internal Part Arrange() => new(new Track(Instrument, Level, Pan), [.. Notes.Play(At, Step * Notes.StepsInBar)]);
}
