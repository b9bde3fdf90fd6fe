using System.Collections;

namespace Tavren.Prototypes;

/// <summary>Types out the guide's lines of a slide one by one; after the last, it moves the slideshow on.</summary>
public sealed class TutorialMockScenarioManager : Component
{
    private const string BLANK = "\u3000";

    public SceneObject tutorialManagerObj = null!;
    public Label nameBox = null!;
    public Label messageBox = null!;
    public float textFeedTime;
    public List<List<TutorialMockScenarioData>> scenarioList = [];
    public int displayingTutorialNo;
    public int displayingSceneNo;
    public int displayingTextNo;
    public float messageSpeed = 0.08f;
    public string messageTxt = "";
    public bool startSceneTransition;
    public bool doText;

    private Tween? typing;

    // A line that a tap has completed must not have its timer end the line after it.
    private Routine? typingTimer;

    private TutorialMockSceneManager Scenes => tutorialManagerObj.Require<TutorialMockSceneManager>();

    public bool IsDoText() => doText;

    public void DisplayText()
    {
        doText = true;
        var line = Line(displayingTextNo)!;
        nameBox.Text = line.nameBox;
        messageBox.Text = BLANK;
        messageTxt = line.messageBox;
        // The time grows with the text, line breaks included: 25 characters at 0.08 take 2
        // seconds.
        textFeedTime = messageSpeed * messageTxt.Length;
        var typed = messageTxt;
        typing?.Kill();
        typing = Tween.Progress(messageBox, done => messageBox.Text = Typed(typed, done), textFeedTime).Eased(Ease.Linear);
        typingTimer?.Stop();
        typingTimer = StartRoutine(DoText());
    }

    public IEnumerator DoText()
    {
        yield return Wait.Seconds(textFeedTime);
        doText = false;
    }

    public void DisplayAllText()
    {
        // The tween is stopped before the text is set, or its next step would cut the full line
        // short again.
        typing?.Kill();
        typingTimer?.Stop();
        doText = false;
        messageBox.Text = messageTxt;
    }

    public void DisplayNextText()
    {
        if (!startSceneTransition)
        {
            Object.Require<ClickSound>().Play();
        }

        if (Line(displayingTextNo + 1) is not null)
        {
            displayingTextNo++;
            DisplayText();
        }
        else
        {
            startSceneTransition = true;
            Scenes.DisplayNextSceneWithFade();
        }
    }

    /// <summary>
    /// Filled on creation, because OnEnabled already looks up a line.
    /// </summary>
    protected override void OnCreated() => scenarioList = TutorialMockScenario.All();

    protected override void OnEnabled()
    {
        (displayingTutorialNo, displayingSceneNo) = (Scenes.displayingTutorialNo, Scenes.displayingSceneNo);
        (displayingTextNo, startSceneTransition) = (1, false);
        DisplayText();
    }

    private static string Typed(string line, float done)
    {
        // The cast rounds down: 20 characters at 0.49 show 9. While the count is still 0, the
        // blank stands in for an empty text.
        var count = (int)(line.Length * done);
        return count == 0 ? BLANK : line[..count];
    }

    private TutorialMockScenarioData? Line(int textNo) =>
        scenarioList[displayingTutorialNo - 1].Find(line => line.sceneNo == displayingSceneNo && line.textNo == textNo);
}
