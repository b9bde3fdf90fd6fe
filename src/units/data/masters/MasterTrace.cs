namespace Tavren.Masters;

/// <summary>
/// Whether the traced look-ups made on this thread reach the debug log. The server that runs in the game's own process reads the same
/// tables, and what it looks up while it answers a request is its own affair and not a line of the player's log.
/// </summary>
public static class MasterTrace
{
    [ThreadStatic]
    private static bool isQuiet;

    public static bool IsQuiet => isQuiet;

    /// <summary>Does the work without tracing its look-ups, and then traces as before.</summary>
    public static T Quietly<T>(Func<T> work)
    {
        var was = isQuiet;
        isQuiet = true;
        try
        {
            return work();
        }
        finally
        {
            isQuiet = was;
        }
    }
}
