/*
 * Assembles the slideshow: the stage with its camera, a canvas with backgrounds and panels, and
 * the tutorial object with the fade and two managers. The tutorial object is made first and empty,
 * because the panels keep a reference to it. Its components follow after the canvas, as they need
 * the objects that the background and panel managers sit on.
 */
using Tavren.Services;
namespace Tavren.Prototypes;

/// <summary>The tutorial slideshow: stages behind mock screens, the guide's lines, and black fades between the slides.</summary>
public static class TutorialMockScene
{
    public const string SceneName = "TutorialMock";

    [Scene(SceneName)]
    public static void Build()
    {
        if (!GameController.IsInitialized())
        {
            GameController.Initialize();
        }

        // Comes before the panels, which read character names through GameController while they
        // are being built.
        GameController.Instance.LoadGameDataIfNoLoadedYet();
        var camera = new Camera { Effects = new() { Vignette = new() { Intensity = 0.25f } } };
        var stages = new SlideStages(camera);
        var tutorial = new SceneObject("TutorialManager");
        var (backgrounds, panels) = (new TutorialMockBgManager(), new TutorialMockUiManager());
        var canvas = new SceneObject(
            "Canvas",
            new Canvas(),
            TutorialMockBackgrounds.Build(backgrounds, stages),
            new TutorialMockPanels(tutorial).Build(panels));
        tutorial.With(
            new TutorialMockFade(),
            new TutorialMockFadeManager { backgroundManagerObj = backgrounds.Object, uiManagerObj = panels.Object },
            new TutorialMockSceneManager { backgroundManagerObj = backgrounds.Object, uiManagerObj = panels.Object });
        _ = new SceneObject(SceneName, new SceneObject("Stage", stages, new SceneObject("Camera", camera, BlurBloomEffect.StageGlow())), canvas, tutorial);
    }
}
