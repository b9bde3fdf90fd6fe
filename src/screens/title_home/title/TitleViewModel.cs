using Tavren.Engine.Figures;
using Tavren.Missions.Events;

namespace Tavren.Screens.TitleHome;

/// <summary>Logs in: fetches this device's account, or makes one, and goes home with it.</summary>
public sealed class TitleViewModel
{
    private readonly GameController controller = GameController.Instance;

    /// <summary>The id that was saved when the title screen was made; 0 before the first login.</summary>
    public ReadOnlyReactiveProperty<int> PlayerIdProperty { get; } = new ReactiveProperty<int>(PlayerManager.LoadPlayerId());

    public async Task Login()
    {
        controller.LoadGameDataIfNoLoadedYet();
        using var loading = controller.BeginLoading();

        var player = await FetchPlayer();
        Game.Current.Service<CrashReporter>().UserId = PlayerManager.FormatId(player.Id);
        if (controller.Config.GetVexaMode() == Config.VexaMode.VEXA)
        {
            player.TutorialProgress = TutorialProgress.Finished;
        }

        var dungeons = (await controller.ApiClient.GetDungeonIndex()).dungeons ?? [];
        if (dungeons.Exists(dungeon => dungeon.level > 0))
        {
            controller.SetArenaEnable(true);
        }

        controller.Config.DungeonFloorLevel = dungeons.ToDictionary(dungeon => dungeon.dungeonCode, dungeon => dungeon.level);
        player.HomeConfig = HomeConfigData.Load(player.Id);
        controller.PlayerManager.Initialize(player);
        (controller.TutorialState, controller.MessageBus.Value) = (TutorialState.None, EventMessage.None);

        // A run's start whose answer was never read counts its challenge only if the server opened the run.
        await controller.MissionProgressEventBus.Confirm(isTaken: player.PendingQuestId is not null);
        await controller.MissionProgressEventBus.Send(new LoggedIn());

        // Still behind the title's curtain: the roster shows every face at once, and the equipment lists every wearer's dot, and a
        // picture that this installation has never drawn would hold up that frame. A development run starts on an empty folder
        // every time, and would pay for it at every login.
        if (!Game.Current.IsDevelopmentRun)
        {
            await Game.Current.Service<Portraits>().Prepare(player.Characters.SelectMany(character => (string[])[character.Master.Icon, character.Master.DotImage]));
        }
        await Scenes.Load(Home.SCENE);
    }

    private async Task<PlayerData> FetchPlayer()
    {
        if (PlayerManager.TryLoadPlayerCode(out var code))
        {
            return (await controller.ApiClient.PostPlayerAccount(code)).ToData(controller.MissionMasterDao);
        }

        var player = (await GetPlayerAccount()).ToData(controller.MissionMasterDao);
        PlayerManager.SavePlayerId(player.Id);
        PlayerManager.SavePlayerCode(player.Code);
        return player;
    }

    private Task<PlayerApiData> GetPlayerAccount() => controller.Config.GetVexaMode() == Config.VexaMode.PRODUCT
        ? controller.ApiClient.GetPlayerAccount()
        : controller.ApiClient.GetVexaPlayerAccount();
}
