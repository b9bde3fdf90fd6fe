namespace Tavren.Services;

/// <summary>The in-game debug log. It may be written from any thread, but never with a token, an account code or a password.</summary>
public static class DebugUtil
{
    private const int KEPT_LINES = 15;

    private static readonly Lock gate = new();
    private static readonly Queue<string> logList = [];

    /// <summary>The last lines, oldest first.</summary>
    public static string Text
    {
        get
        {
            lock (gate)
            {
                return string.Join('\n', logList);
            }
        }
    }

    public static void Log(string text)
    {
        var platform = Platform.Installed;
        platform?.Diagnostics.Log(text);
        lock (gate)
        {
            if (logList.Count == KEPT_LINES)
            {
                logList.Dequeue();
            }

            logList.Enqueue($"{platform?.Clock.Now ?? DateTimeOffset.Now:HH:mm:ss} {text}");
        }

        if (GameController.TryGetInstance(out var controller))
        {
            controller.OnMainThread(() => controller.SetDebugLog(Text));
        }
    }

    internal static void Clear()
    {
        lock (gate)
        {
            logList.Clear();
        }
    }
}
