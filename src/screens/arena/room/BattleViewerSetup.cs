using Tavren.Battles;
using Tavren.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Arena;

/// <summary>The room match: a unit for each side, and a battle between them. It is shown again, as it was, after each battle.</summary>
public sealed class BattleViewerSetup : Component
{
    public const string SCENE = "BattleViewerSetup";

    public bool isDirectLaunched;
    public bool isExitable;
    public Button exitButton = null!;
    public Button startButton = null!;
    public CharacterSnapshotProvider presetsSource = null!;
    public BattleViewerSetupCharSelector blueCharSelector = null!;
    public BattleViewerSetupCharSelector redCharSelector = null!;
    public List<ICombatUnitConvertible> characters = [];

    // Set from the click that starts loading, so that a second click meanwhile loads no second viewer.
    private bool isViewing;

    /// <summary>Opened on its own, the scene is a developer's: there is no way out, and only presets can be chosen.</summary>
    [Scene(SCENE)]
    internal static void Build()
    {
        var setup = new BattleViewerSetup { isDirectLaunched = true, presetsSource = RoomPresets.Shipped() };
        var view = new ScreenFrameView();
        _ = new SceneObject(
            SCENE,
            setup,
            new Canvas(),
            Kit.Backdrop(),
            Kit.Screen(view, "ルームマッチ",
                Kit.Row(
                    BattleViewerSetupCharSelector.Build("青チーム", Theme.Colors.BlueTeam, out setup.blueCharSelector).Flexible().Named("blueCharSelector"),
                    BattleViewerSetupCharSelector.Build("赤チーム", Theme.Colors.RedTeam, out setup.redCharSelector).Flexible().Named("redCharSelector"))
                    .Spaced(Theme.Space.Wide).Flexible(),
                Kit.Row(
                    Kit.SecondaryButton("ホームへ", out setup.exitButton),
                    Kit.Spacer(),
                    Kit.PrimaryButton("対戦開始", out setup.startButton))));
    }

    /// <summary>Leaves every scene for the room match, as the arena's room button does; the match leads back home.</summary>
    public static async Task OpenFromArena()
    {
        Log.Info("press battle viewer button.");
        var scene = await Scenes.Load(SCENE);
        Log.Info("load battle viewer.");

        // Before the setup starts, which is when it reads these.
        var setup = scene.RootComponent<BattleViewerSetup>();
        (setup.isDirectLaunched, setup.isExitable) = (false, true);
    }

    protected override void OnCreated()
    {
        foreach (var selector in (ReadOnlySpan<BattleViewerSetupCharSelector>)[blueCharSelector, redCharSelector])
        {
            (selector.presets, selector.characters) = (presetsSource.Snapshots, characters);
        }
    }

    protected override void OnStarted()
    {
        if (isDirectLaunched)
        {
            // The game is wired with a controller already, unless the scene runs in a bare engine.
            if (!GameController.IsInitialized())
            {
                GameController.Initialize();
            }

            GameController.Instance.PlayerManager.Initialize(new PlayerData());
        }
        else
        {
            characters.AddRange(GameController.Instance.PlayerManager.GetCharacterList());
        }

        exitButton.Object.IsActive = isExitable;
        exitButton.Clicks.Where(_ => isExitable).Subscribe(_ => Scenes.Load(Home.SCENE)).AddTo(this);
        startButton.Clicks.Subscribe(_ => Start()).AddTo(this);
    }

    /// <summary>Does nothing while a side is unselected or a battle is already being shown.</summary>
    private void Start()
    {
        if (isViewing || blueCharSelector.Selected is not { } blue || redCharSelector.Selected is not { } red)
        {
            return;
        }

        isViewing = true;
        View(new OneOnOneSetup(blue, red)).Forget();
    }

    private async Task View(IBattleMatchSource source)
    {
        var (own, scene) = (Scenes.Active, await Scenes.Load(BattleViewer.SCENE, SceneLoadMode.Additive));
        var viewer = scene.RootComponent<BattleViewer>();
        Object.IsActive = false;
        (viewer.isBackable, viewer.isExitable, viewer.battleMatchSource) = (true, isExitable, source);

        // What a skill makes without a parent goes with the viewer.
        Scenes.Active = scene;
        viewer.OnBackAsObservable().Take(1).Subscribe(back =>
        {
            (Object.IsActive, isViewing) = (true, false);
            Scenes.Active = own;
            Scenes.Unload(scene).Forget();
        }).AddTo(this);
    }
}
