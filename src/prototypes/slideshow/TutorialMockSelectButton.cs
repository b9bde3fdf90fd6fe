namespace Tavren.Prototypes;

/// <summary>The select panel's buttons, the one at index i for tutorial i + 1. A choice disarms them until the panel shows again.</summary>
public sealed class TutorialMockSelectButton : Component
{
    public SceneObject tutorialManagerObj = null!;
    public Button[] selectObj = new Button[3];

    private readonly CompositeDisposable reactions = [];

    public void PushSelectButton(int tutorialNo)
    {
        tutorialManagerObj.Require<TutorialMockFadeManager>().TutorialOpenWithFade(tutorialNo);
        reactions.Clear();
    }

    protected override void OnEnabled()
    {
        var sound = Object.Require<ClickSound>();
        foreach (var (index, button) in selectObj.Index())
        {
            // The choice disarms the buttons first, and the sound of this click still plays.
            reactions.Add(button.Clicks.Subscribe(_ =>
            {
                PushSelectButton(index + 1);
                sound.Play();
            }));
        }
    }

    protected override void OnDestroyed() => reactions.Dispose();
}
