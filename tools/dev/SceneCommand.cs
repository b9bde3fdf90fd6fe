/*
 * Opens the one scene that the arguments name, or prints the names that a headless game's
 * catalogue holds once it is wired.
 */
using Tavren.App;
using Tavren.Engine;

namespace Tavren.Dev;

internal sealed class SceneCommand : IDevCommand
{
    public string Name => "scene";

    public string Usage => "[NAME]  opens one scene in a window, or lists the scenes";

    public int Run(string[] arguments)
    {
        var names = SceneNames();
        if (arguments is [var name] && names.Contains(name))
        {
            return Launcher.Run(name, isDevelopmentRun: true);
        }

        names.ForEach(Console.WriteLine);
        // An unknown name or a second argument also ends in the list, but as an error.
        return arguments is [] ? 0 : 2;
    }

    private static List<string> SceneNames()
    {
        using var game = new HeadlessGame();
        Wiring.Install(game.Game);
        return [.. game.Game.Catalogue.SceneNames];
    }
}
