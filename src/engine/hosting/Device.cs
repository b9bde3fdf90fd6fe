using System.Runtime.InteropServices;

namespace Tavren.Engine;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static string Name => SystemEnvironment.MachineName;

    public static string Model => $"{RuntimeInformation.OSArchitecture} desktop";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>A random identifier kept in the data folder; it says nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            var path = Path.Combine(Game.Current.Host.DataFolder, "device-id");
            if (!File.Exists(path))
            {
                AtomicFile.Write(path, $"{Guid.NewGuid():N}");
            }

            return File.ReadAllText(path);
        }
    }

    /// <summary>Opens a web page or a prepared mail, and says whether it could. Any other address might start a program, and is refused.</summary>
    public static bool Open(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "mailto" && Game.Current.Host.Launch(uri);
}
