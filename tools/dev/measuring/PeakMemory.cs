namespace Tavren.Dev.Measuring;

/// <summary>The most memory that this process has held at once, as the kernel counts it.</summary>
internal static class PeakMemory
{
    private const string Status = "/proc/self/status";
    private const string PeakLine = "VmHWM:";

    /// <summary>Starts the count again from what is held now, so that one measurement is not charged with another's peak.</summary>
    public static void Reset()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        File.WriteAllText("/proc/self/clear_refs", "5");
    }

    public static double Megabytes()
    {
        var line = File.ReadLines(Status).First(each => each.StartsWith(PeakLine, StringComparison.Ordinal));
        var kilobytes = long.Parse(line[PeakLine.Length..].Trim().Split(' ')[0]);
        return double.Round(kilobytes / 1024.0);
    }
}
