using System.Diagnostics;
using Tavren.Assets;

namespace Tavren.Dev.Measuring;

/// <summary>Runs every measurement of one kind, or those named; where each is to be alone, each of several in a process of its own.</summary>
internal abstract class MeasuringCommand<T>(string name, string purpose, bool isolatesEach = false) : IDevCommand
    where T : IMeasurement
{
    private const string ShortOption = "--short";

    private readonly IReadOnlyList<T> measurements = Discovery.All<T>();

    public string Name => name;

    public string Usage => $"[{ShortOption}] [{string.Join('|', measurements.Select(each => each.Name))}]  {purpose}";

    public int Run(string[] arguments)
    {
        var names = arguments.Except([ShortOption]).ToList();
        if (names.Except(measurements.Select(each => each.Name)).Any())
        {
            Console.Error.WriteLine($"Usage: ./dev.sh {Name} {Usage}");
            return 2;
        }

        var chosen = measurements.Where(each => names.Count == 0 || names.Contains(each.Name)).ToList();
        if (isolatesEach && chosen.Count > 1)
        {
            var options = arguments.Contains(ShortOption) ? [ShortOption] : Array.Empty<string>();
            return chosen.Select(each => RunAlone([.. options, each.Name])).ToList().FirstOrDefault(code => code != 0);
        }

        var report = new Report(arguments.Contains(ShortOption));
        foreach (var measurement in chosen)
        {
            // Content that one measurement cannot load is reported, and the others still run, so one pass lists every fault.
            try
            {
                measurement.Run(report);
            }
            catch (AssetException error)
            {
                report.Fail(error.Message);
            }
        }

        return report.HasFailed ? 1 : 0;
    }

    /// <summary>Runs one measurement in a fresh process, which writes to this one's output, and gives its exit code.</summary>
    private int RunAlone(string[] arguments)
    {
        using var alone = Process.Start(System.Environment.ProcessPath!, [typeof(MeasuringCommand<T>).Assembly.Location, Name, .. arguments]);
        alone.WaitForExit();
        return alone.ExitCode;
    }
}

internal sealed class BalanceCommand() : MeasuringCommand<IBalanceStudy>("balance", "win rates and pace");

// Each benchmark alone, so that none is charged with the memory another left or spared the compiling another did.
internal sealed class BenchCommand() : MeasuringCommand<IBenchmark>("bench", "speed and memory", isolatesEach: true);

internal sealed class CheckCommand() : MeasuringCommand<IContentCheck>("check", "loads all content and reports what is broken");

internal sealed class SoakCommand() : MeasuringCommand<ISoak>("soak", "random play");
