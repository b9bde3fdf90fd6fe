namespace Tavren.UI;

/// <summary>When the display may go to sleep.</summary>
public enum SleepTimeout
{
    SystemSetting,
    NeverSleep,
}

/// <summary>Keeps the display awake while there is something to watch and nothing to press.</summary>
public interface IScreenController
{
    SleepTimeout SleepTimeout { get; set; }
}

/// <summary>The real display's sleep setting.</summary>
public sealed class ScreenController : IScreenController
{
    public SleepTimeout SleepTimeout
    {
        get => Game.Current.Host.KeepsScreenAwake ? SleepTimeout.NeverSleep : SleepTimeout.SystemSetting;
        set => Game.Current.Host.KeepsScreenAwake = value == SleepTimeout.NeverSleep;
    }
}
