/*
 * Measures the server in two ways and reports one figure for each. The embedded run times single
 * requests of one bot, one after another, and takes a high percentile; the hosted run lets many
 * bots play at once over loopback HTTPS and divides the requests by the time. In both, a bot joins
 * through the plain send function, and only then is its client's Send replaced by one that
 * measures, so joining never enters a figure.
 */
using System.Diagnostics;
using System.Net;
using Tavren.Dev.Measuring;
using Tavren.Server;
using Tavren.ServerHost;

namespace Tavren.Dev.Server;

/// <summary>Bots at random play, with every change on disk before its reply: one on the embedded server, and fifty on a host.</summary>
internal sealed class ServerBenchmark : IBenchmark
{
    private const int Clients = 50;
    private const int WarmUpActivities = 300;

    public string Name => "server";

    public void Run(Report report)
    {
        report.Figure("embedded_request_ms", EmbeddedMilliseconds(report.Size(full: 10_000, brief: 1_000)));
        report.Figure("server_requests_per_second", HostedRate(TimeSpan.FromSeconds(report.Size(full: 10, brief: 2))));
    }

    /// <summary>The 95th percentile, for an account that is full of things.</summary>
    private static double EmbeddedMilliseconds(int requests)
    {
        using var folder = new ScratchFolder();
        using var http = new HttpMessageInvoker(ServerConnection.Embedded(folder.Options(seed: 1), Task.Run));
        var send = BotClient.Through(http);
        var bot = new Bot(new(send), seed: 1).Join();
        for (var activity = 0; activity < WarmUpActivities; activity++)
        {
            bot.Act();
        }

        List<double> times = [];
        // Swapped in after the warm-up, so that the activities which fill the account are left out
        // of the times.
        bot.Client.Send = request =>
        {
            var start = Stopwatch.GetTimestamp();
            var reply = send(request);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return reply;
        };
        // Counts requests rather than activities, so the last activity may carry the list past the
        // number asked for.
        while (times.Count < requests)
        {
            bot.Act();
        }

        // With 1,000 times the index is 950, the 951st shortest.
        return times.Order().ElementAt(times.Count * 95 / 100);
    }

    private static double HostedRate(TimeSpan duration)
    {
        using var folder = new ScratchFolder();
        var loopback = new LoopbackCertificate();
        var host = HttpsServer.Start(folder.Options(seed: 1), [loopback.Certificate], IPAddress.Loopback, port: 0).GetAwaiter().GetResult();
        var (answered, clock) = (0, new Stopwatch());
        // The barrier runs its action once, when the last player arrives and before any is
        // released, so the clock starts only when all have joined.
        using var ready = new Barrier(Clients, _ => clock.Start());
        // Each player blocks its thread, at the barrier and on replies, so each gets a
        // long-running task instead of waiting for the thread pool to grow.
        var players = Enumerable.Range(0, Clients).Select(seed => Task.Factory.StartNew(() => Play(seed), TaskCreationOptions.LongRunning));
        Task.WaitAll(players);
        // Read after every player has ended, so activities that overran the duration count in both
        // the requests and the time.
        var rate = answered / clock.Elapsed.TotalSeconds;
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        return rate;

        void Play(int seed)
        {
            using var http = new HttpMessageInvoker(ServerConnection.Hosted(loopback.Connect(host.Port)));
            var send = BotClient.Through(http);
            var bot = new Bot(new(send), seed).Join();
            bot.Client.Send = request =>
            {
                // The players' threads share this counter, and a plain increment would lose
                // counts.
                Interlocked.Increment(ref answered);
                return send(request);
            };
            ready.SignalAndWait();
            while (clock.Elapsed < duration)
            {
                bot.Act();
            }
        }
    }
}
