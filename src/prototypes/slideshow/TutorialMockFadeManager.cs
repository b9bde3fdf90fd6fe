/*
 * Puts the black overlay around two moments: the enabling of the component, when the select slide
 * is set up, and the opening of a chosen tutorial. It finds the fade and the slide manager through
 * Object.Require, so both must sit on the same object as this component. fadeTime is a copy of the
 * fade's own, taken at start.
 */
using System.Collections;

namespace Tavren.Prototypes;

/// <summary>Opens a tutorial behind the curtain, and shows the select panel when the slideshow comes up.</summary>
public sealed class TutorialMockFadeManager : Component
{
    public SceneObject backgroundManagerObj = null!;
    public SceneObject uiManagerObj = null!;
    public float fadeTime;

    private TutorialMockFade Fade => Object.Require<TutorialMockFade>();

    public void DisplayTutorialSelect()
    {
        backgroundManagerObj.Require<TutorialMockBgManager>().DisplayBg(TutorialMockBgType.BlackBg);
        uiManagerObj.Require<TutorialMockUiManager>().DisplayUi(TutorialMockUiType.TutorialSelectUi);
    }

    public void TutorialOpenWithFade(int tutorialNo)
    {
        Fade.FadeOut();
        StartRoutine(TutorialOpenWait(tutorialNo));
    }

    public IEnumerator TutorialOpenWait(int tutorialNo)
    {
        yield return Wait.Seconds(fadeTime);
        Object.Require<TutorialMockSceneManager>().DisplayTutorial(tutorialNo);
        Fade.FadeIn();
    }

    protected override void OnEnabled()
    {
        // Init comes first because FadeIn uses the overlay objects it creates.
        Fade.Init();
        DisplayTutorialSelect();
        Fade.FadeIn();
    }

    protected override void OnStarted() => fadeTime = Fade.fadeTime;
}
