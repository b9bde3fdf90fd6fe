/*
 * Tests what a killed host leaves in its database. Run joins a bot in process, and then in each
 * round copies the folder, lets the bot play against a host process until the kill, and replays
 * the logged requests on the copy. Host and replay get the same seed, and the replay's clock is
 * set to the logged times, so that their states can be compared as text. The folder and the bot
 * carry over from one round to the next.
 */
using System.Diagnostics;
using System.Security.Cryptography.X509Certificates;
using Tavren.Dev.Measuring;
using Tavren.Server;
using Tavren.ServerHost;
using Tavren.Services;

namespace Tavren.Dev.Server;

/// <summary>
/// Kills the host while a bot plays. A twin with the same seed then replays the bot's requests on the database as it was before:
/// what the host left must equal the twin's state either after the last answered request, or after the one that was cut off.
/// </summary>
internal sealed class KillSoak(Report report, int seed)
{
    /// <summary>
    /// Tokens are only counted, because the replay works with tokens of its own. The result of the
    /// integrity check is part of the compared text, so damage shows up as a difference too.
    /// </summary>
    private const string State = """
        PRAGMA integrity_check; SELECT * FROM accounts; SELECT * FROM offers; SELECT * FROM counter; SELECT count(*) FROM tokens
        """;

    private readonly Random random = new(seed);
    private readonly LoopbackCertificate loopback = new();

    public void Run(int kills)
    {
        using var folder = new ScratchFolder();
        File.WriteAllBytes(CertificatePath(folder), loopback.Certificate.Export(X509ContentType.Pkcs12));
        Bot bot;
        using (var server = new GameServer(folder.Options(seed)))
        {
            bot = new Bot(new(server.Handle), seed).Join();
        }

        var (answered, committedUnanswered) = (0, 0);
        for (var round = 0; round < kills; round++)
        {
            // Copied before the host starts; a later copy would already hold some of the requests
            // that are to be replayed.
            using var twin = folder.Copy();
            var log = PlayUntilKilled(bot, folder, seed + round);
            using var remains = folder.Copy();
            var (before, after) = Replay(twin, log, seed + round);
            var found = remains.Read(State);
            // A match with before means that the last request left no trace, and a match with
            // after that it was committed in full. Anything else is a partial or foreign state.
            if (found != before && found != after)
            {
                report.Fail($"seed {seed}: kill {round}, during {log[^1].Request}, left a state that no request leads to");
            }

            answered += log.Count - 1;
            // If the last request changes nothing, before and after are equal, and the kill is not
            // counted as one between commit and reply.
            committedUnanswered += found != before ? 1 : 0;
        }

        report.Figure("server_kills", kills);
        report.Figure("server_requests_answered_between_kills", answered);
        report.Figure("server_kills_between_commit_and_reply", committedUnanswered);
    }

    private static string CertificatePath(ScratchFolder folder) => Path.Combine(folder.Path, "host.pfx");

    /// <summary>
    /// Port 0 lets the system choose a free port. The host's first output line tells which, so the
    /// output must be redirected.
    /// </summary>
    private static Process StartHost(ScratchFolder folder, int hostSeed) => Process.Start(new ProcessStartInfo(
        "dotnet",
        [
            typeof(HttpsServer).Assembly.Location, "--dataFolder", folder.Path, "--certificate", CertificatePath(folder),
            "--address", "127.0.0.1", "--port", "0", "--seed", $"{hostSeed}",
        ])
    { RedirectStandardOutput = true })!;

    private static (string Before, string After) Replay(ScratchFolder twin, List<Sent> log, int hostSeed)
    {
        var (now, token, before) = (DateTimeOffset.Now, "", "");
        // The clock reads the variable now at each call, so assigning it in the loop moves the
        // server's time to that of the logged request.
        using var server = new GameServer(twin.Options(hostSeed, () => now));
        // The state is read just before the last request is handled. With three logged requests,
        // before is the state after two, and the second returned value the state after all three.
        foreach (var (index, sent) in log.Index())
        {
            (now, before) = (sent.Time, index == log.Count - 1 ? twin.Read(State) : before);
            // The logged token came from the killed host, so the twin's own replaces it.
            var reply = server.Handle(sent.Request with { Token = token });
            token = sent.Request.Path == ApiPath.AUTHENTICATION ? JsonUtil.FromJson<PostAuthenticationResult>(reply.Json).token! : token;
        }

        return (before, twin.Read(State));
    }

    /// <summary>Returns every request sent; all but the last were answered.</summary>
    private List<Sent> PlayUntilKilled(Bot bot, ScratchFolder folder, int hostSeed)
    {
        using var host = StartHost(folder, hostSeed);
        // The kill is set off by request 10 to 149 of the round, and falls up to 9,999
        // microseconds later, so that it can hit different moments of the handling.
        var (log, fatal, delay) = (new List<Sent>(), random.Next(10, 150), TimeSpan.FromMicroseconds(random.Next(10_000)));
        // Spins because the delay is below 10 milliseconds, too short for a sleep to keep to
        // reliably.
        var killer = new Thread(() =>
        {
            var start = Stopwatch.GetTimestamp();
            SpinWait.SpinUntil(() => Stopwatch.GetElapsedTime(start) > delay);
            host.Kill();
        });
        try
        {
            var greeting = host.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The host did not start.");
            using var http = new HttpMessageInvoker(loopback.Connect(int.Parse(greeting[HttpsServer.ListeningPrefix.Length..])));
            var send = BotClient.Through(http);
            bot.Client.Send = request =>
            {
                // Logged before it is sent, so that the request cut off by the kill is in the log
                // as well.
                log.Add(new(request, DateTimeOffset.Now));
                if (log.Count == fatal)
                {
                    killer.Start();
                }

                return send(request);
            };
            // Each round has a new host. This also makes an authentication the first logged
            // request, which gives the replay its token.
            bot.Client.Authenticate();
            while (true)
            {
                bot.Act();
            }
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException && log.Count >= fatal)
        {
            // Reached only if the connection fails once the killer has been started. The bot may
            // have sent more requests during the delay, so the log can be longer than fatal. An
            // earlier failure goes on to the caller.
            killer.Join();
            return log;
        }
        finally
        {
            // Waiting for the exit ensures that the host no longer writes to the folder when Run
            // copies it.
            host.Kill();
            host.WaitForExit();
        }
    }

    private sealed record Sent(ServerRequest Request, DateTimeOffset Time);
}
