namespace Tavren.Prototypes.Tests;

/// <summary>The slideshow's managers, as a test reaches them, and a player who always takes the way on.</summary>
internal sealed record Slideshow(TutorialMockBgManager Backgrounds, TutorialMockUiManager Panels, TutorialMockSceneManager Scenes, TutorialMockFade Fade)
{
    public static Slideshow Open(HeadlessGame game)
    {
        var root = game.Open(TutorialMockScene.SceneName).Roots.Single();
        game.Step();
        var scenes = root.GetInDescendants<TutorialMockSceneManager>()!;
        return new(root.GetInDescendants<TutorialMockBgManager>()!, root.GetInDescendants<TutorialMockUiManager>()!, scenes, scenes.Object.Require<TutorialMockFade>());
    }

    /// <summary>Taps the control of the shown panel that leads on: a line of the guide, or the button to the next slide.</summary>
    public static void GoOn(HeadlessGame game, TutorialMockUiManager panels)
    {
        var panel = panels.uiDictionary[panels.displayingUi];
        if (panel.GetInDescendants<TutorialMockOpening>() is { } opening)
        {
            game.Tap(opening.textSkipBtn);
        }

        if (panel.GetInDescendants<DisplayNextTextButton>() is { } text)
        {
            game.Tap(text);
        }
        else if (panel.GetInDescendants<DisplayNextSceneButton>() is { } scene)
        {
            game.Tap(scene);
        }
    }
}
