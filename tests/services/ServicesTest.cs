/*
 * Gives a service test a running controller whose platform is in memory and whose requests end at
 * the scripted server. The controller is global, so Restart removes the old installation before it
 * installs the next and initializes. Tests reach the controller through the static shortcuts,
 * which look it up on each use and so follow a restart.
 */
using R3;

namespace Tavren.Services.Tests;

/// <summary>A fresh controller on a platform of memory, facing a scripted server.</summary>
public abstract class ServicesTest : IDisposable
{
    private IDisposable? installation;

    protected ServicesTest() => Restart();

    protected static GameController Controller => GameController.Instance;

    protected static IApiClient Client => Controller.ApiClient;

    protected static PlayerManager Player => Controller.PlayerManager;

    protected MemoryPlatform Memory { get; } = new();

    protected ScriptedServer Server { get; } = new();

    public void Dispose() => installation?.Dispose();

    protected static List<T> Watch<T>(Observable<T> stream)
    {
        List<T> seen = [];
        // A stream that replays its current value puts that first in the list, before later
        // events.
        stream.Subscribe(seen.Add);
        return seen;
    }

    protected static PlayerData LogIn(PlayerApiData account)
    {
        Player.Initialize(account.ToData(Controller.MissionMasterDao));
        return Player.PlayerData;
    }

    /// <summary>Starts the game again on the same device.</summary>
    protected void Restart(Func<Platform, Platform>? change = null)
    {
        // Must come first, since GameController.Initialize throws while a controller exists.
        installation?.Dispose();
        var platform = Memory.ToPlatform(Server, new() { ProductionHost = "game.test" });
        installation = (change?.Invoke(platform) ?? platform).Install();
        GameController.Initialize();
    }

    protected void RestartInDevelopment() => Restart(platform => platform with { Environment = new(EnvironmentType.Development, new()) });
}
