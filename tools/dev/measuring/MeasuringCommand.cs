using Tavren.Assets;

namespace Tavren.Dev.Measuring;

/// <summary>Runs every measurement of one kind, or those named.</summary>
internal abstract class MeasuringCommand<T>(string name, string purpose) : IDevCommand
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

        var report = new Report(arguments.Contains(ShortOption));
        foreach (var measurement in measurements.Where(each => names.Count == 0 || names.Contains(each.Name)))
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
}

internal sealed class BalanceCommand() : MeasuringCommand<IBalanceStudy>("balance", "win rates and pace");

internal sealed class BenchCommand() : MeasuringCommand<IBenchmark>("bench", "speed and memory");

internal sealed class CheckCommand() : MeasuringCommand<IContentCheck>("check", "loads all content and reports what is broken");

internal sealed class SoakCommand() : MeasuringCommand<ISoak>("soak", "random play");
