namespace Tavren.Engine.Audio;

/// <summary>
/// Plays music and effects by path. A sound's end is timed on the game's real clock and not by the device, so the game behaves the
/// same with and without one.
/// </summary>
public sealed class AudioManager : IDisposable
{
    private const float CrossFade = 0.6f;

    private readonly SoundLibrary library;
    private readonly Mixer? mixer;
    private readonly List<Playing> playing = [];
    private readonly CancellationTokenSource ending = new();

    public AudioManager()
    {
        var game = Game.Current;
        library = new SoundLibrary(game.Assets, Path.Combine(game.Host.DataFolder, "cache", "sounds"));
        mixer = game.Host.Mixer;
        Preparation = mixer is null ? Task.CompletedTask : Task.Run(() => library.PrepareAll(ending.Token));
        Preparation.Forget();
        game.Every(FramePhase.Timers, ReportEnds);
    }

    public static AudioManager Current => Game.Current.Service<AudioManager>();

    /// <summary>The base volume of all music, from 0 to 1.</summary>
    public float MusicVolume
    {
        get;
        set
        {
            field = float.Clamp(value, 0, 1);
            mixer?.SetVolumes(field, EffectVolume);
        }
    } = 1;

    /// <summary>The base volume of all effects, from 0 to 1.</summary>
    public float EffectVolume
    {
        get;
        set
        {
            field = float.Clamp(value, 0, 1);
            mixer?.SetVolumes(MusicVolume, field);
        }
    } = 1;

    /// <summary>The path of the music that is playing, if any.</summary>
    public string? Music => playing.FindLast(sound => sound.IsMusic)?.Path;

    /// <summary>The paths of the effects that have been asked for and have not ended, oldest first.</summary>
    public IEnumerable<string> Effects => playing.Where(sound => !sound.IsMusic).Select(sound => sound.Path);

    /// <summary>The making of every clip ahead of its first use.</summary>
    internal Task Preparation { get; }

    private static double Now => Time.Real.Seconds;

    /// <summary>
    /// Reads every sound on another thread, so that no effect's first playing holds up a frame. Where there is a device, its clips are
    /// being made meanwhile, and take what has been read.
    /// </summary>
    public Task<int> FindAll() => Background.Run(library.FindAll);

    /// <summary>Fades over from the music now playing. Asking for that same music does nothing unless it is to restart.</summary>
    public void PlayMusic(string path, float volume = 1, float delay = 0, float pitch = 1, bool loop = true, bool restart = false)
    {
        if (path != Music || restart)
        {
            var fadeIn = Music is null ? 0 : CrossFade;
            StopMusic(CrossFade);
            Play(path, new PlaySettings(IsMusic: true, volume, delay, pitch, loop), fadeIn, onEnd: null);
        }
    }

    /// <summary>Starts an effect over any others. <paramref name="onEnd"/> runs in a later frame, also for a missing sound.</summary>
    public void PlayEffect(string path, float volume = 1, float delay = 0, float pitch = 1, bool loop = false, Action? onEnd = null) =>
        Play(path, new PlaySettings(IsMusic: false, volume, delay, pitch, loop), fadeIn: 0, onEnd);

    public void StopMusic(float fade = 0)
    {
        mixer?.Stop(music: true, fade);
        playing.RemoveAll(sound => sound.IsMusic);
    }

    /// <summary>Stops every effect. Their end callbacks still run, since something may be waiting on them.</summary>
    public void StopEffects()
    {
        mixer?.Stop(music: false, fade: 0);
        foreach (var effect in playing.Where(sound => !sound.IsMusic))
        {
            effect.EndsAt = Now;
        }
    }

    public void Dispose() => ending.Cancel();

    private void ReportEnds()
    {
        foreach (var sound in playing)
        {
            if (sound.Finding is { IsCompleted: true } found)
            {
                sound.Settle(found);
            }
        }

        // A callback may start or stop sounds; one that it starts ends in a later frame at the earliest.
        while (EarliestEnded() is { } ended)
        {
            playing.Remove(ended);
            Log.Guard(ended.OnEnd);
        }
    }

    private Playing? EarliestEnded()
    {
        Playing? earliest = null;
        foreach (var sound in playing)
        {
            earliest = sound.EndsAt < (earliest?.EndsAt ?? Now) ? sound : earliest;
        }

        return earliest;
    }

    /// <summary>
    /// Effects are short and found at once, so that their ends are timed from the frame that asks for them. Music is found on another
    /// thread when it is not yet known, so that starting it never holds up a frame: its voice waits silent until the clip is made, as
    /// any voice does, and its end is timed from the moment that it was asked for.
    /// </summary>
    private void Play(string path, PlaySettings settings, float fadeIn, Action? onEnd)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(settings.Pitch);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.Delay);
        var sound = new Playing(path, settings, onEnd, Now);
        playing.Add(sound);
        var found = settings.IsMusic ? library.FindAside(path) : Task.FromResult(library.Find(path));
        if (found.IsCompleted)
        {
            sound.Settle(found);
        }
        else
        {
            sound.Finding = found;
        }

        if (!found.IsCompleted || found is { IsCompletedSuccessfully: true, Result: not null })
        {
            mixer?.Start(new Voice(found.IsCompleted ? found.Result!.Clip.Value : ClipOf(found), settings, fadeIn));
        }
    }

    private static async Task<SoundClip> ClipOf(Task<SoundLibrary.Entry?> found) =>
        await ((await found.ConfigureAwait(false))?.Clip.Value ?? Task.FromCanceled<SoundClip>(new(canceled: true))).ConfigureAwait(false);

    private sealed class Playing(string path, PlaySettings settings, Action? onEnd, double askedAt)
    {
        public string Path => path;

        public bool IsMusic => settings.IsMusic;

        public Action? OnEnd => onEnd;

        /// <summary>Until the sound is found, its end is not known.</summary>
        public double EndsAt { get; set; } = double.PositiveInfinity;

        public Task<SoundLibrary.Entry?>? Finding { get; set; }

        /// <summary>A missing sound ends at once; a found one after its delay and its length at its pitch, unless it loops.</summary>
        public void Settle(Task<SoundLibrary.Entry?> found)
        {
            if (found.Exception is { } failure)
            {
                Log.Failure(failure.InnerException ?? failure);
            }

            var entry = found.IsCompletedSuccessfully ? found.Result : null;
            Finding = null;
            EndsAt = entry is null ? askedAt : settings.Loop ? double.PositiveInfinity : askedAt + settings.Delay + (entry.Duration / settings.Pitch);
        }
    }
}
