using System.Collections;

namespace Tavren.Prototypes;

/// <summary>The opening's narration: its lines fade in one after another, and then the button that goes on shows.</summary>
public sealed class TutorialMockOpening : Component
{
    public const float FIRST_PAUSE = 0.4f;

    public Label[] textObj = new Label[5];
    public Button textSkipBtn = null!;
    public SceneObject nextSceneBtn = null!;
    public float duration = 1.2f;
    public bool skip;

    private IDisposable? skipping;

    // A routine is only paused while its panel is hidden: the narration of an earlier showing must not wake beside the new one.
    private Routine? narrating;

    public IEnumerator Animation()
    {
        yield return Wait.Seconds(FIRST_PAUSE);
        foreach (var text in textObj)
        {
            if (skip)
            {
                break;
            }

            text.TweenAlpha(1, duration);
            yield return Wait.Seconds(duration);
        }

        nextSceneBtn.IsActive = true;
    }

    public void PushTextSkipButton()
    {
        skip = true;
        foreach (var text in textObj)
        {
            Tween.KillAll(text);
            text.Alpha = 1;
        }

        nextSceneBtn.IsActive = true;
    }

    protected override void OnEnabled()
    {
        skipping = textSkipBtn.Clicks.Subscribe(_ => PushTextSkipButton());
        nextSceneBtn.IsActive = false;
        foreach (var text in textObj)
        {
            text.Alpha = 0;
        }

        skip = false;
        narrating = StartRoutine(Animation());
    }

    protected override void OnDisabled()
    {
        skipping?.Dispose();
        narrating?.Stop();
    }
}
