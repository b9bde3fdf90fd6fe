using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Screens.TitleHome;
using Tavren.Server;
using Tavren.Services;
using Tavren.UI;

namespace Tavren.App;

/// <summary>Makes Tavren of a bare engine. The window, the tests and the developers' tool all start here.</summary>
public static class Wiring
{
    public const string FirstScene = Title.SCENE;

    /// <param name="connect">Makes what carries requests to the server, in place of the real connection.</param>
    public static void Install(Game game, Func<Environment, HttpMessageHandler>? connect = null)
    {
        game.Catalogue.AddMarked(typeof(Wiring).Assembly);
        game.Catalogue.AddMarked(typeof(Kit).Assembly);
        game.Catalogue.AddMarked(typeof(Title).Assembly);
        game.Catalogue.AddMarked(typeof(BattlePresenter).Assembly);
        game.Catalogue.AddMarked(typeof(DungeonPresenter).Assembly);
        game.Catalogue.AddMarked(typeof(Tavren.Prototypes.RoomDungeonScenes).Assembly);
        EnginePlatform.Install(game, connect ?? (environment => Connect(game.Host, environment)));

        // Here and not only in the title scene, since a developer may open any scene first.
        GameController.Initialize();
    }

    private static HttpMessageHandler Connect(IHost host, Environment environment) => environment.IsEmbedded
        ? ServerConnection.Embedded(new(host.DataFolder, host.Calendar.GetLocalNow) { ReportFailure = Log.Failure }, Background.Run)
        : ServerConnection.Hosted(new());
}
