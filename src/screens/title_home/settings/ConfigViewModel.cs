namespace Tavren.Screens.TitleHome;

/// <summary>What the settings screen shares with its dialogs. The profile changes only once the server has accepted the change.</summary>
public sealed class ConfigViewModel
{
    private readonly GameController controller = GameController.Instance;
    private readonly HomeViewModel home = new();

    public ConfigViewModel() => (selectedIconCode, selectedFrameCode) = (Player.PlayerData.IconCode, Player.PlayerData.FrameCode);

    public int PlayerId { get; } = PlayerManager.LoadPlayerId();

    /// <summary>What a picker last marked, applied or not.</summary>
    public int selectedIconCode { get; set; }

    public int selectedFrameCode { get; set; }

    public Config Config => controller.Config;

    public PlayerManager Player => controller.PlayerManager;

    public Observable<HomeConfigData> HomeConfigProperty => home.HomeConfigProperty;

    public async Task SetName(string name)
    {
        await controller.ApiClient.PostPlayerName(new PostPlayerNameParam { name = name });
        Player.SetName(name);
    }

    public async Task SetIcon(int code)
    {
        await controller.ApiClient.PostPlayerIcon(new PostPlayerIconParam { iconCode = code, frameCode = Player.PlayerData.FrameCode });
        Player.SetProfileIcon(code);
    }

    public async Task SetFrame(int code)
    {
        await controller.ApiClient.PostPlayerIcon(new PostPlayerIconParam { iconCode = Player.PlayerData.IconCode, frameCode = code });
        Player.SetProfileFrame(code);
    }

    public async Task SetDataLink(string password)
    {
        await controller.ApiClient.PostConfigDatalink(new PostConfigDatalinkParam { password = password });
        Player.SetDataLink(true);
    }

    /// <summary>Puts a character, or with id 0 nobody, in a home slot. The character leaves any other.</summary>
    public void SetHomeCharacter(int slot, int id)
    {
        var units = home.Player.HomeConfig.Units;
        for (var other = 0; other < units.Count; other++)
        {
            units[other] = units[other] == id ? 0 : units[other];
        }

        home.Place(slot, id);
    }
}
