using System.Net;
using System.Net.Sockets;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;
using Tavren.Server;
using Tavren.Services;

namespace Tavren.Dev.Screens;

/// <summary>
/// One player's machine: a headless game on its own data folder, whose requests go to a host on this machine whatever address its
/// settings give. It reads one step a line and answers each with one line, so that a test can play several machines in turn.
/// </summary>
internal sealed class DeviceCommand : IDevCommand
{
    public const string Done = "ok";

    public string Name => "device";

    public string Usage => "FOLDER PORT  plays a machine on a hosted server, one step a line (home logs in, with the exhibition account if none is saved): " +
        "title, home, use NAME..., type NAME TEXT, text NAME, texts, shows TEXT, await SCREEN, saved, quit";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, var portText] || !int.TryParse(portText, out var port))
        {
            Console.Error.WriteLine($"Usage: ./dev.sh {Name} {Usage}");
            return 2;
        }

        using var game = Playtest.OnDevice(folder, ServerConnection.Hosted(ToLoopback(port)));

        // A stepped clock outruns the network by far: while a request is out, the game's time passes no faster than the real one.
        var wait = TimeSpan.FromSeconds(game.FrameSeconds);
        game.Game.Every(FramePhase.Destruction, () =>
        {
            if (game.Server.IsBusy)
            {
                Thread.Sleep(wait);
            }
        });
        while (Console.ReadLine() is { } line && line != "quit")
        {
            try
            {
                Console.WriteLine(Step(game, line));
            }
            catch (Exception failure) when (failure is TimeoutException or InvalidOperationException or ArgumentException)
            {
                Console.WriteLine($"failed: {failure.Message.ReplaceLineEndings(" ")}");
            }
        }

        return 0;
    }

    /// <summary>The certificate is checked as the game checks any, against the trusted ones and the host name.</summary>
    private static SocketsHttpHandler ToLoopback(int port) => new()
    {
        UseProxy = false,
        ConnectCallback = async (_, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await socket.ConnectAsync(IPAddress.Loopback, port, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        },
    };

    private static string Step(HeadlessGame game, string line)
    {
        var (verb, rest) = Split(line);
        switch (verb)
        {
            case "title":
                game.GoToTitle();
                return Done;
            case "home":
                game.GoHome();
                return Done;
            case "use":
                game.Use(rest.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                return Done;
            case "type" when Split(rest) is (var name, var text):
                game.Type(name, text);
                return Done;
            case "text":
                return game.TextOf(rest);
            case "texts":
                return string.Join(" | ", game.Texts).ReplaceLineEndings(" ");
            case "shows":
                return game.Shows(rest) ? "yes" : "no";
            case "await":
                game.StepUntil(() => game.Screens.Any(screen => screen.GetType().Name == rest), description: rest);
                game.Settle();
                return Done;
            case "saved":
                // The account code is the key to the account, so only whether there is one is told.
                return $"{PlayerManager.LoadPlayerId()} {(PlayerManager.TryLoadPlayerCode(out _) ? "with" : "without")} code";
            default:
                throw new ArgumentException($"No step \"{line}\".");
        }
    }

    /// <summary>The first word and what follows its blank, which may itself begin with blanks.</summary>
    private static (string Word, string After) Split(string line) =>
        line.IndexOf(' ') is >= 0 and var blank ? (line[..blank], line[(blank + 1)..]) : (line, "");
}
