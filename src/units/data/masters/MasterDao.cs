namespace Tavren.Masters;

/// <summary>An ordered table of master records, found by their codes.</summary>
public abstract class MasterDao<T> where T : class
{
    private readonly ILookup<int, T> byCode;

    protected MasterDao(IEnumerable<T> records, Func<T, int> codeOf)
    {
        List = [.. records];
        byCode = List.ToLookup(codeOf);
    }

    public IReadOnlyList<T> List { get; }

    /// <summary>Where the look-ups that are traced write their line before they search; nowhere until it is set.</summary>
    public Action<string>? DebugLog { get; set; }

    /// <summary>The codes that more than one record has, none of which can be looked up.</summary>
    public IEnumerable<int> AmbiguousCodes => byCode.Where(records => records.Count() > 1).Select(records => records.Key);

    public IReadOnlyList<T> GetAll() => List;

    public bool Contains(int code) => byCode.Contains(code);

    protected T? FindOptional(int code) => byCode[code].Count() > 1
        ? throw new InvalidOperationException($"More than one {typeof(T).Name} has the code {code}.")
        : FindFirst(code);

    /// <summary>The first record of the code, even when others share it.</summary>
    protected T? FindFirst(int code) => byCode[code].FirstOrDefault();

    /// <summary>Writes a look-up's line to the debug log, if there is one, and hands the code on.</summary>
    protected int Traced(string line, int code)
    {
        if (!MasterTrace.IsQuiet)
        {
            DebugLog?.Invoke(line);
        }
        return code;
    }

    protected T FindRequired(int code) =>
        FindOptional(code) ?? throw new InvalidOperationException($"No {typeof(T).Name} has the code {code}.");
}
