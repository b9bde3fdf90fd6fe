/*
 * Starts the game with a check in each frame's Destruction phase, which prints a line and quits
 * once an enabled image has a sprite; LaunchBenchmark runs this as a child process and times that
 * line.
 */
using Tavren.App;
using Tavren.Engine;

namespace Tavren.Dev.Screens;

internal sealed class FirstFrameCommand : IDevCommand
{
    public const string CommandName = "first-frame";

    public string Name => CommandName;

    public string Usage => " starts the game, prints a line once its first screen has been drawn, and quits; bench times it";

    public int Run(string[] arguments) =>
        Launcher.Run(Wiring.FirstScene, isDevelopmentRun: false, game => game.Every(FramePhase.Destruction, () => QuitOnceDrawn(game)));

    private static void QuitOnceDrawn(Game game)
    {
        if (Scenes.Components<Image>().Any(image => image.Enabled && image.Sprite is not null))
        {
            // Finish blocks until the GL has carried out its queued commands, so the line is not
            // printed while drawing is still pending.
            game.Host.Gpu.Gl.Finish();
            Console.WriteLine("drawn");
            game.Quit();
        }
    }
}
