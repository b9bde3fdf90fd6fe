/*
 * Keeps the numbers of the tutorial and slide on show and puts up the matching background and
 * panel. DisplayTutorial starts at slide 1; DisplayNextSceneWithFade darkens, waits for a fadeTime
 * copied from the fade at start, and steps on. Both paths end in DisplayScene, which brightens
 * again.
 */
using System.Collections;

namespace Tavren.Prototypes;

/// <summary>Walks a tutorial's slides, each behind a fade: a fade time of darkening, the switch, and a fade time of brightening.</summary>
public sealed class TutorialMockSceneManager : Component
{
    public SceneObject backgroundManagerObj = null!;
    public SceneObject uiManagerObj = null!;
    public float fadeTime;
    public List<List<TutorialMockSceneData>> sceneList = [];
    public int displayingTutorialNo;
    public int displayingSceneNo;

    private TutorialMockFade Fade => Object.Require<TutorialMockFade>();

    public void DisplayTutorial(int tutorialNo)
    {
        (displayingTutorialNo, displayingSceneNo) = (tutorialNo, 1);
        DisplayScene();
    }

    public void DisplayScene()
    {
        // Both numbers count from 1: tutorial 2, slide 3 is sceneList[1][2], ArenaBg with
        // ArenaFreeUnmaskMatchUi.
        var entry = sceneList[displayingTutorialNo - 1][displayingSceneNo - 1];
        backgroundManagerObj.Require<TutorialMockBgManager>().DisplayBg(entry.bg);
        uiManagerObj.Require<TutorialMockUiManager>().DisplayUi(entry.ui);
        Fade.FadeIn();
    }

    public void DisplayNextSceneWithFade()
    {
        Fade.FadeOut();
        StartRoutine(WaitDisplayNextScene());
    }

    public IEnumerator WaitDisplayNextScene()
    {
        yield return Wait.Seconds(fadeTime);
        // Raised before the switch, because the dialogue panel reads it on being enabled. Past the
        // last slide, the lookup in DisplayScene throws.
        displayingSceneNo++;
        DisplayScene();
    }

    protected override void OnStarted()
    {
        fadeTime = Fade.fadeTime;
        sceneList = TutorialMockScenes.All();
    }
}
