using Tavren.Engine;
using Tavren.Services;

namespace Tavren.UI;

/// <summary>Adds up the seconds played, across scenes and launches.</summary>
public sealed class PlayTimeCounter : Component
{
    private const string PLAY_TIME = "PLAY_TIME";
    private const float SaveEverySeconds = 10;

    private float saveDeltaTime;

    /// <summary>A double, because a float stops growing by a frame's length after some days of play.</summary>
    public double playTime { get; private set; }

    private static IPreferences Stored => GameController.Instance.Platform.Preferences;

    /// <summary>The game's one counter, which is made on first use.</summary>
    public static PlayTimeCounter Find() =>
        Scenes.Components<PlayTimeCounter>().FirstOrDefault() ?? new SceneObject(nameof(PlayTimeCounter)).Add<PlayTimeCounter>();

    protected override void OnCreated() => Object.MoveTo(Scenes.Persistent);

    protected override void OnStarted() => playTime = Stored.GetFloat(PLAY_TIME);

    protected override void Update()
    {
        playTime += Time.Delta;
        saveDeltaTime += Time.Delta;
        if (saveDeltaTime >= SaveEverySeconds)
        {
            saveDeltaTime = 0;
            Stored.Set(PLAY_TIME, (float)playTime);
        }
    }
}

/// <summary>Keeps a label at the time played.</summary>
public sealed class PlayTimeText(Label text) : Component
{
    private PlayTimeCounter playTimeCounter = null!;
    private long shownSeconds = -1;

    protected override void OnCreated() => playTimeCounter = PlayTimeCounter.Find();

    protected override void Update()
    {
        if (shownSeconds != (long)playTimeCounter.playTime)
        {
            shownSeconds = (long)playTimeCounter.playTime;
            text.Text = $"{TimeSpan.FromSeconds(shownSeconds):hh\\:mm\\:ss}";
        }
    }
}
