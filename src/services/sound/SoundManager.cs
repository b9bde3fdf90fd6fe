using R3;

namespace Tavren.Services;

/// <summary>Plays the game's music and effects at the volumes of the settings.</summary>
public sealed class SoundManager(IAudio audio, Observable<int> bgmVolume, Observable<int> seVolume) : IDisposable
{
    private readonly IDisposable subscriptions = Disposable.Combine(
        bgmVolume.Subscribe(step => audio.MusicVolume = (float)step / Config.MAX_VOLUME),
        seVolume.Subscribe(step => audio.EffectVolume = (float)step / Config.MAX_VOLUME));

    private string? currentBgm;

    /// <summary>For a scene that runs without the controller.</summary>
    public static SoundManager Stub(int bgmVolume, int seVolume) =>
        new(Platform.Current.Audio, Observable.Return(bgmVolume), Observable.Return(seVolume));

    public void Play(Bgm bgm) => PlayBgm(bgm.ToPath());

    /// <summary>Music that is already playing goes on undisturbed.</summary>
    public void PlayBgm(string path)
    {
        if (path != currentBgm)
        {
            currentBgm = path;
            audio.PlayMusic(path);
        }
    }

    public void Play(SE se, float volume = 1, float delay = 0) => audio.PlayEffect(se.ToPath(), volume, delay, onEnd: null);

    /// <summary>Stops the music; effects ring out.</summary>
    public void Stop()
    {
        currentBgm = null;
        audio.StopMusic();
    }

    public void Dispose() => subscriptions.Dispose();
}
