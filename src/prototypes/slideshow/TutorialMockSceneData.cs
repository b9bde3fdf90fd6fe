namespace Tavren.Prototypes;

/// <summary>One slide of a tutorial: its place from 1, its background and its panel.</summary>
public sealed record TutorialMockSceneData(int sceneNo, TutorialMockBgType bg, TutorialMockUiType ui);
