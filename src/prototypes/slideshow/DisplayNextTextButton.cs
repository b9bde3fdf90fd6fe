namespace Tavren.Prototypes;

/// <summary>Completes the line being typed, or else goes on to the next, unless a change of slides is under way.</summary>
public sealed class DisplayNextTextButton : Component
{
    public SceneObject tutorialManagerObj = null!;
    public SceneObject scenarioManagerObj = null!;

    public void DisplayNextText()
    {
        if (tutorialManagerObj.Require<TutorialMockFade>().IsFading())
        {
            return;
        }

        var scenario = scenarioManagerObj.Require<TutorialMockScenarioManager>();
        if (scenario.IsDoText())
        {
            scenario.DisplayAllText();
        }
        else
        {
            scenario.DisplayNextText();
        }
    }

    protected override void OnStarted() => Object.Require<Button>().Clicks.Subscribe(_ => DisplayNextText()).AddTo(this);
}
