namespace Tavren.Battles;

/// <summary>The scene's time in seconds, scaled by the battle speed. Only presentation reads it.</summary>
public interface IBattleClock
{
    float Now { get; }

    Task Delay(float seconds);
}
