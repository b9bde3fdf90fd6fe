namespace Tavren.Server.Tests;

/// <summary>One copy of the game's real client, with the account code that it has saved.</summary>
public sealed class Device
{
    public Device(HttpMessageHandler server) => Controller = new(Platform.ToPlatform(server));

    public MemoryPlatform Platform { get; } = new();

    public GameController Controller { get; }

    public IApiClient Api => Controller.ApiClient;

    public string Token { get; private set; } = "";

    /// <summary>The account as the login returned it.</summary>
    public PlayerApiData Account { get; private set; } = new();

    public async Task Authenticate() => Api.Authorized(Token = (await Api.PostAuthentication()).token!);

    public async Task<Device> Join(Func<IApiClient, Task<PlayerApiData>> fetch)
    {
        await Authenticate();
        Account = await fetch(Api);
        return this;
    }

    public Task<Device> LogIn(string? code = null) => Join(api => api.PostPlayerAccount(code ?? Account.code!));

    public Task<PlayerApiData> Fetch() => Api.PostPlayerAccount(Account.code!);

    /// <summary>Reports a battle against one enemy, after which every member of the dungeon party has the same health.</summary>
    public async Task Fight(int questId, int checkpoint, int enemyCode, int hp, params int[] crates)
    {
        await Api.PostDungeonBattleStart(new()
        {
            questId = questId,
            checkpoint = checkpoint,
            enemy = new() { units = [new() { enemyCode = enemyCode, level = 1 }] },
        });
        await Api.PostDungeonBattleEnd(new() { questId = questId, checkpoint = checkpoint, party = PartyAt(hp), treasureTypes = crates });
    }

    public QuestPartyApiData PartyAt(int hp) => new()
    {
        units = [.. Account.dungeonParty!.units!.Where(id => id != 0).Select(id => new QuestUnitApiData { characterId = id, hp = hp })],
        bonuses = [],
    };
}
