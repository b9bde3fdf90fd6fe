namespace Tavren.Dungeons;

/// <summary>Tells whether the player is near enough to be noticed.</summary>
public interface ISensor
{
    /// <summary>The sensed player, or null.</summary>
    SceneObject? Sense();
}
