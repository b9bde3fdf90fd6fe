/*
 * Runs an Xvfb server as a child process and lets a playtest see and use its screen. The
 * constructor starts the server and learns its display name, by which every later call reaches it.
 * Clicks and window searches each run xdotool once, pixels come from the screen file that the
 * server keeps in a temporary folder, and only the close request goes through libX11.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tavren.Playtesting;

/// <summary>An X server in memory, exactly as large as the game's window, with a real pointer and a screen that can be read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tavren");
    private readonly Process server;

    public VirtualDisplay()
    {
        // With -displayfd 1 the server picks a free display number and writes it to standard
        // output. -noreset keeps it from resetting when its last client leaves, as each xdotool
        // run soon does.
        string[] options = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName, "-nocursor", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        server.BeginErrorReadLine();
        // Blocks until the server reports its number, so clients can connect from here on; 99
        // gives ":99".
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <summary>Whether the programs a display in memory needs are on this machine.</summary>
    public static bool CanRun => OperatingSystem.IsLinux() && IsInstalled("Xvfb") && IsInstalled("xdotool");

    /// <summary>Another process runs on real time, so this is the one place where its watchers poll.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (clock.Elapsed > Patience)
            {
                throw new TimeoutException($"Still waiting for {what}.");
            }
        }
    }

    /// <summary>Clicks at a point counted from the upper left corner.</summary>
    public void Click(int x, int y) => Xdotool("mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>
    /// Uses Run, since a failed search is an answer here and not an error. The title is read as a
    /// regular expression.
    /// </summary>
    public bool HasWindow(string title) => Run(["search", "--name", $"^{title}$"]).Code == 0;

    /// <summary>The screen as 0xrrggbb, top row first.</summary>
    public int[] Pixels()
    {
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        // The dump is in XWD format: a header whose first field is its own size, then 12 bytes for
        // each colour counted at offset 76. A 160-byte header with 256 colours puts the pixels at
        // 3232.
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76)) * 12;
        return Array.ConvertAll(MemoryMarshal.Cast<byte, int>(dump.AsSpan(start, Width * Height * 4)).ToArray(), pixel => pixel & 0xffffff);
    }

    /// <summary>Sends what a window manager sends for the close button.</summary>
    public void CloseWindow(string title)
    {
        const int ClientMessage = 33;
        // Parsing fails if several windows match, as xdotool prints one id per line.
        var window = long.Parse(Xdotool("search", "--name", $"^{title}$"));
        var display = XOpenDisplay(Name);
        // An XEvent is as large as 24 C longs, and on 64-bit Linux each field set below starts at
        // its own long.
        var message = new long[24];
        (message[0], message[4], message[6]) = (ClientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        var sent = XSendEvent(display, window, 0, 0, message);
        // Closing also flushes the queued event to the server, so it must come after the send.
        _ = XCloseDisplay(display);
        if (sent == 0)
        {
            throw new InvalidOperationException($"The close request did not reach the window \"{title}\".");
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private static bool IsInstalled(string program) =>
        (SystemEnvironment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(place => File.Exists(Path.Combine(place, program)));

    private string Xdotool(params string[] arguments)
    {
        var (code, output) = Run(arguments);
        return code == 0 ? output : throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed with {code}.");
    }

    private (int Code, string Output) Run(string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, Environment = { ["DISPLAY"] = Name } };
        using var tool = Process.Start(start)!;
        // Reading before waiting keeps a full pipe from blocking the tool forever.
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output.Trim());
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
