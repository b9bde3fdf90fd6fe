using Tavren.Engine.Figures;

namespace Tavren.Screens.TitleHome;

/// <summary>The root of the home scene, in which every screen after the title is shown.</summary>
public sealed class Home : Component
{
    public const string SCENE = "Home";
    public const string STAGE = "stages/home";

    /// <summary>A character who has just joined stands here, out of the town's sight, on a layer of its own.</summary>
    public const float RELEASE_X = -20;
    public const int RELEASE_LAYER = 9;

    /// <summary>Over the canvases of any scene that is played in place of this one.</summary>
    private const int SORTING_ORDER_WHILE_AWAY = 10;

    private readonly List<SceneObject> hidden = [];
    private SceneObject layer3D = null!;
    private SceneObject screens = null!;
    private SceneObject? _characterObj;

    /// <summary>The bone of the home stage that its clouds ride.</summary>
    private Transform? sky;

    private float skyRotation;

    /// <summary>How fast the sky turns, in degrees a second.</summary>
    public float rotateSpeed { get; init; } = 0.5f;

    /// <summary>The home scene in which a screen's root lies.</summary>
    public static Home Of(SceneObject screenRoot) => screenRoot.Scene.RootComponent<Home>();

    /// <summary>Hides the whole scene while another runs in its place. Its tasks and subscriptions go on.</summary>
    public IDisposable BeginDisabling()
    {
        Disable();
        return DisposeScope.Begin(Enable);
    }

    public void Enable()
    {
        // A screen closed meanwhile has taken its layer with it.
        foreach (var each in hidden.Where(each => !each.IsDestroyed))
        {
            each.IsActive = true;
        }

        hidden.Clear();
        screens.Require<Canvas>().SortingOrder = 0;
    }

    /// <summary>
    /// Hides the scene and the screens open in it. The stack of screens runs on, so that a dialog opened meanwhile, such as
    /// the server client's, shows over the scene that is being played, and its buttons work there.
    /// </summary>
    public void Disable()
    {
        var layers = screens.Children.Single(child => child.Name == ScreenStack.LayersName);
        hidden.AddRange(Object.Children.Where(child => child != screens).Concat(layers.Children).Where(child => child.IsActive));
        foreach (var each in hidden)
        {
            each.IsActive = false;
        }

        screens.Require<Canvas>().SortingOrder = SORTING_ORDER_WHILE_AWAY;
    }

    /// <summary>From back to front: the night sky, the picture of the 3D layer, and the screens.</summary>
    [Scene(SCENE)]
    internal static void Build()
    {
        var picture = new TextureImage { TakesPointer = false };
        var (target, sky) = (new RenderTarget(picture), Kit.Backdrop());
        var stage = Figure.Create(STAGE);
        var town = new SceneObject("HomeBackground", stage.Object, ParticleSystem.InWorld("motes").Object);
        var home = new Home { layer3D = new SceneObject("Layer3D", target, new ResolutionOptimizer(target), town), sky = stage.Bone("sky")?.Transform };
        home.screens = ScreenStack.Canvas(home.layer3D);
        _ = new SceneObject(
            SCENE,
            home,
            home.layer3D,
            new SceneObject("3DCanvas", new Canvas { SortingOrder = -1 }, sky, Kit.Stack(picture).Stretched()),
            home.screens);

        // The town's picture is opaque, and a sky behind it would be drawn for nothing.
        Observable.EveryUpdate().Subscribe(_ => sky.IsActive = !(town.IsActive && picture.Enabled)).AddTo(home);
    }

    protected override void OnStarted()
    {
        if (!GameController.Instance.PlayerManager.HasPlayer)
        {
            // A developer has opened this scene directly.
            Scenes.Load(Title.SCENE).Forget();
            return;
        }

        ScreenStack.Start(new UIBottomNavigationPresenter(), new UIHomePresenter(), new UITutorialPresenter());
        GameController.Instance.CharacterReleaseProperty.Subscribe(ShowReleased).AddTo(this);
    }

    protected override void Update()
    {
        if (sky is not null)
        {
            skyRotation = ((skyRotation + (rotateSpeed * Time.Delta)) % 360 + 360) % 360;
            sky.LocalRotation = Rotations.FromEuler(0, skyRotation, 0);
        }
    }

    /// <summary>A newcomer's model stands in for the last one, which is only put away; a code of 0 takes the one shown away.</summary>
    private void ShowReleased(int code)
    {
        if (code == 0)
        {
            _characterObj?.Inactive().Destroy();
            _characterObj = null;
            return;
        }

        _characterObj?.Inactive();
        _characterObj = HomeModel.Create(GameController.Instance.CharacterMasterDao.FindByCode(code), isAtEase: false)
            .At(RELEASE_X, 0, 0).Turned(yaw: 90).Scaled(2);
        _characterObj.Require<Figure>().Layer = RELEASE_LAYER;
        layer3D.With(_characterObj);
    }
}
