using Tavren.Services;

namespace Tavren.Battles;

/// <summary>Plays one battle between two set teams in a chosen battle scene, with the developers' tools laid over it.</summary>
public sealed class BattleStudio : Component
{
    public int seed;
    public int turnLimit = 50;
    public BattleSceneType sceneType;
    public bool showFps;
    public bool showControls;
    public bool blueTeamOwnerEnabled = true;
    public int blueTeamOwnerLevel = 1;
    public string blueTeamOwnerName = "プレイヤー";
    public string? blueTeamOwnerIcon;
    public TeamComp blueTeam = null!;
    public bool redTeamOwnerEnabled = true;
    public int redTeamOwnerLevel = 1;
    public string redTeamOwnerName = "対戦相手";
    public string? redTeamOwnerIcon;
    public TeamComp redTeam = null!;

    /// <summary>Tells the studio's own panel how the last battle went.</summary>
    public event Action<BattleEvent.Ended>? BattleEnded;

    /// <summary>The battle scene's presenter while a battle is shown.</summary>
    public BattlePresenter? Presenter { get; private set; }

    public void RandomSeed() => seed = Random.Shared.Next(0, int.MaxValue);

    public TeamOwner? BlueTeamOwner() =>
        blueTeamOwnerEnabled ? new() { OwnerLevel = blueTeamOwnerLevel, OwnerName = blueTeamOwnerName, OwnerIcon = blueTeamOwnerIcon } : null;

    public TeamOwner? RedTeamOwner() =>
        redTeamOwnerEnabled ? new() { OwnerLevel = redTeamOwnerLevel, OwnerName = redTeamOwnerName, OwnerIcon = redTeamOwnerIcon } : null;

    /// <summary>Loads the battle scene, shows the battle and unloads the scene again. After a failure the scene stays, for a look.</summary>
    public async Task Play()
    {
        // Wiring makes the controller whichever scene comes first, so the studio takes the one that is there.
        if (!GameController.IsInitialized())
        {
            GameController.Initialize();
        }

        GameController.Instance.LoadGameDataIfNoLoadedYet();
        Object.IsActive = false;
        var scene = Scenes.Active = await Scenes.Load(sceneType.ToSceneName(), SceneLoadMode.Additive);
        var presenter = Presenter = scene.RootComponent<BattlePresenter>();
        presenter.battleMatch = new BattleMatch(
            seed,
            turnLimit,
            BlueTeamOwner(),
            [.. BattleMember.By(blueTeam, EngageContext.PlainFactory)],
            RedTeamOwner(),
            [.. BattleMember.By(redTeam, EngageContext.PlainFactory)]);
        presenter.SetFpsVisibility(showFps);
        presenter.SetControlsVisibility(showControls);
        presenter.Object.Add(new BattleStudioController());
        StudioTools.LayOver(presenter);
        var ended = await presenter.Launch();

        Presenter = null;
        Scenes.Active = Object.Scene;
        await Scenes.Unload(scene);
        Object.IsActive = true;
        BattleEnded?.Invoke(ended);
    }

    protected override void OnStarted() => Play().Forget();

    /// <summary>Whom a side is shown to belong to, as the studio sets it.</summary>
    public sealed class TeamOwner : ITeamOwner
    {
        public int OwnerLevel { get; set; }

        public string OwnerName { get; set; } = "";

        public string? OwnerIcon { get; set; }
    }
}
