namespace Tavren.Prototypes;

/// <summary>One line of a slide's dialogue, numbered from 1 within the slide; "\n" breaks it.</summary>
public sealed record TutorialMockScenarioData(int sceneNo, int textNo, string nameBox, string messageBox);
