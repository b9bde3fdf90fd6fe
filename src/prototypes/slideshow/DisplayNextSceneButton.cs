namespace Tavren.Prototypes;

/// <summary>Moves the slideshow to its next slide, with a click sound, unless a change of slides is under way.</summary>
public sealed class DisplayNextSceneButton : Component
{
    public SceneObject tutorialManagerObj = null!;

    public void DisplayNextScene()
    {
        if (tutorialManagerObj.Require<TutorialMockFade>().IsFading())
        {
            return;
        }

        Object.Require<ClickSound>().Play();
        tutorialManagerObj.Require<TutorialMockSceneManager>().DisplayNextSceneWithFade();
    }

    protected override void OnCreated() => Object.Require<Button>().Clicks.Subscribe(_ => DisplayNextScene()).AddTo(this);
}
