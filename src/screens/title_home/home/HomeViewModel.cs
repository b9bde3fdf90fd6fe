namespace Tavren.Screens.TitleHome;

/// <summary>What the home screen shares with its backdrop and its dialogs.</summary>
public sealed class HomeViewModel
{
    private readonly ReactiveProperty<HomeConfigData> _homeConfigProperty;

    public HomeViewModel() => _homeConfigProperty = new(Player.HomeConfig);

    public PlayerData Player { get; } = GameController.Instance.PlayerManager.PlayerData;

    /// <summary>The player's own object, published again whenever it has been changed.</summary>
    public ReadOnlyReactiveProperty<HomeConfigData> HomeConfigProperty => _homeConfigProperty;

    public void SetHomeConfig(HomeConfigData config)
    {
        config.Save();
        _homeConfigProperty.OnNext(config);
    }

    /// <summary>Puts a character, or with id 0 nobody, in a slot, at ease.</summary>
    public void Place(int slot, int characterId)
    {
        (Player.HomeConfig.Units[slot], Player.HomeConfig.Motions[slot]) = (characterId, 0);
        SetHomeConfig(Player.HomeConfig);
    }

    /// <summary>
    /// Places each companion whose grant was answered to a game that had closed before the reply came: the server says again whom
    /// a step granted. The exhibition account's steps were never played.
    /// </summary>
    public async Task SeatUnplacedCompanions()
    {
        var controller = GameController.Instance;
        if (controller.Config.GetVexaMode() != Config.VexaMode.PRODUCT)
        {
            return;
        }

        for (var step = Player.HomeConfig.Companions + 1; step <= Player.TutorialProgress; step++)
        {
            var granted = await controller.ApiClient.PostPlayerTutorial(new() { tutorialProgress = step });
            Player.HomeConfig.Welcome(granted.character?.id ?? 0, step);
            _homeConfigProperty.OnNext(Player.HomeConfig);
        }
    }

    public void SwitchMotion(int slot)
    {
        Player.HomeConfig.Motions[slot] = Player.HomeConfig.Motions[slot] == 0 ? 1 : 0;
        SetHomeConfig(Player.HomeConfig);
    }

    public bool RequiredArenaContinue(out int matchId) => Player.PendingMatchId.HasValue(out matchId);

    public bool RequiredDungeonContinue(out int questId) => Player.PendingQuestId.HasValue(out questId);
}
