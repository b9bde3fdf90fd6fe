namespace Tavren.Services;

/// <summary>Plays clips by path, under two base volumes from 0 to 1.</summary>
public interface IAudio
{
    float MusicVolume { get; set; }

    float EffectVolume { get; set; }

    /// <summary>Loops the music in place of any other.</summary>
    void PlayMusic(string path);

    void PlayEffect(string path, float volume, float delay, Action? onEnd);

    void StopMusic();
}
