using System.Runtime;
using Tavren.Assets;
using Tavren.Engine;

namespace Tavren.App;

/// <summary>Runs the game in a window.</summary>
public static class Launcher
{
    private const string Name = "Tavren";
    private const string CompiledMethods = "compiled-methods.profile";

    /// <summary>Plays from a scene until the window is closed, and returns the exit code.</summary>
    /// <param name="onWired">Lets a tool watch the game.</param>
    public static int Run(string scene, bool isDevelopmentRun, Action<Game>? onWired = null)
    {
        try
        {
            using var folder = DataFolder.OfUser(Name);
            CompileAhead(folder.Path);
            Fonts.Require();
            var host = new WindowHost(Name, folder.Path);
            using var game = new Game(host, AssetStore.Shipped) { IsDevelopmentRun = isDevelopmentRun };
            ReportProblems(game.Service<CrashReporter>());
            Wiring.Install(game);
            onWired?.Invoke(game);
            Scenes.Load(scene).Forget();
            host.Run(game);
            return 0;
        }
        catch (Exception failure) when (failure is StartupException or AssetException or InvalidDataException)
        {
            var message = $"{Name} cannot start. {failure.Message}";
            Console.Error.WriteLine(message);
            WindowHost.ShowFatalMessage(Name, message);
            return 1;
        }
    }

    /// <summary>
    /// Records which methods this run compiles, in the data folder, so that the next run compiles them on other cores before the
    /// main thread first calls them. A profile that is missing or damaged is only ignored.
    /// </summary>
    private static void CompileAhead(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(CompiledMethods);
    }

    private static void ReportProblems(CrashReporter reporter)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, unhandled) => reporter.Report((Exception)unhandled.ExceptionObject);
        Log.Written += entry =>
        {
            if (entry.Level != LogLevel.Info)
            {
                Console.Error.WriteLine(entry);
            }

            if (entry.Exception is { } exception)
            {
                reporter.Report(exception);
            }
        };
    }
}
