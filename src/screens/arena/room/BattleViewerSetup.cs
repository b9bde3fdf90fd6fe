using Tavren.Battles;
using Tavren.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Arena;

/// <summary>The room match: a unit for each side, and a battle between them. It is shown again, as it was, after each battle.</summary>
public sealed class BattleViewerSetup : Component
{
    public const string SCENE = "BattleViewerSetup";

    /// <summary>The arena battle scene, which shows the room match.</summary>
    public const string VIEWER_SCENE = "Battle";

    public bool isDirectLaunched;
    public bool isExitable;
    public Button exitButton = null!;
    public Button startButton = null!;
    public CharacterSnapshotProvider presetsSource = null!;
    public BattleViewerSetupCharSelector blueCharSelector = null!;
    public BattleViewerSetupCharSelector redCharSelector = null!;
    public List<ICombatUnitConvertible> characters = [];

    private Task? viewing;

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
        if (viewing is { IsCompleted: false } || blueCharSelector.Selected is not { } blue || redCharSelector.Selected is not { } red)
        {
            return;
        }

        viewing = View(new OneOnOneSetup(blue, red));
    }

    private async Task View(IBattleMatchSource source)
    {
        var match = source.ToBattleMatch();
        try
        {
            await SceneLoadHelper.Visit(VIEWER_SCENE, (BattlePresenter presenter) =>
            {
                Object.IsActive = false;
                presenter.battleMatch = match;
                return presenter.Launch();
            });
        }
        finally
        {
            if (!IsDestroyed)
            {
                Object.IsActive = true;
            }
        }
    }
}
