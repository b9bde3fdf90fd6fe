namespace Tavren.Engine;

/// <summary>Writes a report file for an exception, with the user, the keys and the latest lines it was given. Nothing leaves the machine.</summary>
public sealed class CrashReporter
{
    private const int KeptLines = 64;
    private const int KeptReports = 20;

    private readonly string folder = Path.Combine(Game.Current.Host.DataFolder, "reports");
    private readonly TimeProvider clock = Game.Current.Host.Calendar;
    private readonly Lock gate = new();
    private readonly Queue<string> lines = [];
    private readonly SortedDictionary<string, string> keys = new(StringComparer.Ordinal);
    private string? lastReported;
    private int reportCount;

    public string? UserId { get; set; }

    public void SetKey(string key, string value)
    {
        lock (gate)
        {
            keys[key] = value;
        }
    }

    public void AddLine(string line)
    {
        lock (gate)
        {
            lines.Enqueue(line);
            if (lines.Count > KeptLines)
            {
                lines.Dequeue();
            }
        }
    }

    public void Report(Exception exception)
    {
        lock (gate)
        {
            // A fault that recurs on every frame is written once.
            var text = exception.ToString();
            if (text == lastReported)
            {
                return;
            }

            lastReported = text;
            var now = clock.GetUtcNow();
            try
            {
                Directory.CreateDirectory(folder);
                File.WriteAllLines(
                    Path.Combine(folder, $"{now:yyyyMMdd-HHmmss}-{++reportCount:0000}.txt"),
                    [$"time: {now:O}", $"user: {UserId}", .. keys.Select(key => $"{key.Key}: {key.Value}"), "", .. lines, "", text]);
                foreach (var old in Directory.GetFiles(folder, "*.txt").Order(StringComparer.Ordinal).SkipLast(KeptReports))
                {
                    File.Delete(old);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Only a warning: an error would be reported in turn.
                Log.Warning($"A crash report could not be written: {error.Message}");
            }
        }
    }
}
