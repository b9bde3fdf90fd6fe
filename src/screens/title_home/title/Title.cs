using Tavren.Engine.Figures;

namespace Tavren.Screens.TitleHome;

/// <summary>The root of the title scene, which brings the game up and starts the authentication.</summary>
public sealed class Title : Component
{
    public const string SCENE = "Title";

    private const string STAGE = "stages/title";

    private SceneObject scenery = null!;

    /// <summary>The Starwell waits for the title screen, so that building it does not hold up the first frame.</summary>
    public void ShowScenery() => Template.Build(() => scenery.With(Figure.Create(STAGE).Object, StageCamera.Build(STAGE)));

    [Scene(SCENE)]
    internal static void Build()
    {
        var title = new Title { scenery = new SceneObject("Layer3D") };
        _ = new SceneObject(SCENE, title, title.scenery, ScreenStack.Canvas(title.scenery));
    }

    protected override void OnStarted()
    {
        Log.Info($"Environment type is \"{Environment.Current.Type}\".");
        if (!GameController.IsInitialized())
        {
            GameController.Initialize();
        }

        // The title is silent; a player sent back here from home, a battle or an error would otherwise still hear that scene's music.
        GameController.Instance.SoundManager.Stop();
        ScreenStack.Start(new UIAuthenticationPresenter());
    }
}
