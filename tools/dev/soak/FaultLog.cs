using Tavren.Dev.Measuring;

namespace Tavren.Dev.Soak;

/// <summary>
/// The faults that one seed's watch found: each is reported once for each kind and each thing that differed, or once for a key, with
/// the seed, the action and what the player did before. Faults found while a run may still stop where the server stands are held.
/// </summary>
internal sealed class FaultLog(Report report, string where)
{
    private readonly HashSet<string> reported = [];
    private List<(string Check, string What)>? holding;

    public int Count { get; private set; }

    /// <summary>The action being watched, and the player's latest steps, for a report.</summary>
    public (int Action, string Story) At { get; set; } = (0, "");

    public void Fault(string check, string what, string? once = null)
    {
        if (holding is not null)
        {
            holding.Add((check, what));
            return;
        }

        if (reported.Add($"{check}: {once ?? what}"))
        {
            Count++;
            report.Fail($"{where}, action {At.Action}: {check}: {what}; after {At.Story}");
        }
    }

    /// <summary>Holds what the action finds, and gives it back once it is done.</summary>
    public List<(string Check, string What)> Held(Action action)
    {
        holding = [];
        try
        {
            action();
            return holding;
        }
        finally
        {
            holding = null;
        }
    }
}
