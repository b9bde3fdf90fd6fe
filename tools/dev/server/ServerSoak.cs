using Tavren.Dev.Measuring;

namespace Tavren.Dev.Server;

/// <summary>The server under bad input, and under sudden death.</summary>
internal sealed class ServerSoak : ISoak
{
    private const int Seed = 1;

    public string Name => "server";

    public void Run(Report report)
    {
        new MutationSoak(report, Seed).Run(report.Size(full: 100_000, brief: 3_000));
        new KillSoak(report, Seed).Run(report.Size(full: 100, brief: 1));
    }
}
