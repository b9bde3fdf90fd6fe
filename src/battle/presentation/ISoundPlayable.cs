namespace Tavren.Battles;

/// <summary>Plays a sound effect at the player's volume.</summary>
public interface ISoundPlayable
{
    /// <param name="key">The sound's asset key.</param>
    void PlaySE(string key, float volume = 1, float delay = 0);
}
