namespace Tavren.Engine.Audio;

/// <summary>Performs an arrangement. The same arrangement always gives the same samples, on any thread.</summary>
public static class Synthesiser
{
    /// <summary>Part of every cached clip's name: raise it with any change to how an arrangement sounds.</summary>
    public const int Revision = 1;

    /// <summary>How many differently seeded takes of a note alternate, so that a repeated drum does not sound mechanical.</summary>
    private const int Takes = 2;

    public static SoundClip Render(Arrangement arrangement)
    {
        var mix = new StereoBuffer(StereoBuffer.FramesIn(arrangement.RingsUntil));
        var send = new StereoBuffer(mix.Frames);
        var stem = new StereoBuffer(mix.Frames);
        foreach (var part in arrangement.Parts)
        {
            Perform(part, stem);
            var gain = GainTo(part.Track.Level, stem, arrangement);
            mix.Add(stem, 0, gain, part.Track.Pan);
            send.Add(stem, 0, gain * part.Track.Reverb, part.Track.Pan);
        }

        if (arrangement.Room > 0)
        {
            Reverb.Add(send, mix, arrangement.Room);
        }

        mix.FadeOut(SoundClip.SampleRate / 20);
        if (arrangement.LoopLength is { } loop)
        {
            mix = mix.Wrapped(StereoBuffer.FramesIn(loop));
        }

        return Mastering.Finish(mix, GainTo(arrangement.Level, mix, arrangement));
    }

    private static void Perform(Part part, StereoBuffer stem)
    {
        Array.Clear(stem.Left);
        Array.Clear(stem.Right);
        var takes = new Dictionary<(float Pitch, float Held, int Take), StereoBuffer>();
        foreach (var (index, note) in part.Notes.Index())
        {
            var key = (Pitch: note.Pitch + part.Track.Transpose, note.Held, Take: index % Takes);
            if (!takes.TryGetValue(key, out var take))
            {
                var seed = ((int)key.Pitch * Takes) + key.Take;
                takes[key] = take = NoteRenderer.Render(part.Track.Instrument, key.Pitch, note.Held, seed);
            }

            stem.Add(take, StereoBuffer.FramesIn(note.Start), note.Strength);
        }
    }

    /// <summary>Music is levelled by its average and an effect by its loudest moment; silence is left alone.</summary>
    private static float GainTo(float level, StereoBuffer buffer, Arrangement arrangement)
    {
        var loudness = Loudness.Of(buffer);
        var measured = arrangement.LoopLength is null ? loudness.Loudest : loudness.Average;
        return measured > Loudness.Silence ? Loudness.ToGain(level - measured) : 0;
    }
}
