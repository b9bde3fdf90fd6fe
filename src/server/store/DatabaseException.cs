namespace Tavren.Server;

/// <summary>Why a database file cannot be used.</summary>
public enum DatabaseProblem
{
    Damaged,
    Newer,
    Unreachable,
}

/// <summary>A database file that the server refused to use, and has left as it was.</summary>
public sealed class DatabaseException(string path, DatabaseProblem problem, Exception? cause = null)
    : Exception($"The database {path} {Describe(problem)}, and was left as it is.", cause)
{
    public string Path => path;

    public DatabaseProblem Problem => problem;

    private static string Describe(DatabaseProblem problem) => problem switch
    {
        DatabaseProblem.Damaged => "is damaged",
        DatabaseProblem.Newer => "was written by a newer version of the game",
        _ => "cannot be opened",
    };
}
